using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The set being made outlives a program that ends with changes never saved (Ctrl-C, SIGTERM or SIGHUP, the
/// window closed during a game or closed again while asked): they are kept beside the player's sets as
/// <see cref="FileName"/>, in the sets' own format, and at the next start the editor holds them again,
/// still unsaved, saying so. Once they are saved or dropped the copy goes.
/// </summary>
public static class EditorRecovery
{
    public const string FileName = "unsaved-set.recovery";
    /// <summary>The copy's first line names the file the set was opened from; a new set has none.</summary>
    private const string FromLine = "# unsaved changes of ";

    /// <summary>The copy was taken back this session, so the end removes it once nothing is left unsaved.</summary>
    public static bool TakenBack = false;

    /// <summary>At the session's start: the changes kept when the program last ended are the set being made again.</summary>
    public static void TakeBack(IDataFolder folder, ILog log)
    {
        if (!folder.List(".recovery").Contains(FileName)) return;
        var read = folder.Read(FileName);
        if (!read.Ok)
        {
            Refused(log, read.Problem);
            return;
        }
        var file = LevelFileReader.ReadSet(FileName, read.Text);
        if (file.Problems.Count > 0)
        {
            Refused(log, file.Problems[0]);
            return;
        }
        var set = file.Set;
        string first = read.Text.Split('\n', 2)[0].TrimEnd('\r');
        string from = first.StartsWith(FromLine, StringComparison.Ordinal) ? first[FromLine.Length..] : "";
        set.FileName = DataFolderNames.IsPlain(from) && from.EndsWith(LevelSetSaver.Extension, StringComparison.Ordinal) ? from : null;
        // A set never saved has no version yet (the file's header holds one from 1).
        if (set.FileName == null) set.Version = 0;
        EditorSession.Recover(set);
        TakenBack = true;
        log.Info("The level set being made when the game last ended, with changes never saved, is back in the LEVEL EDITOR.");
    }

    /// <summary>The copy is left as it is for the player to look at; the next end with unsaved changes writes over it.</summary>
    private static void Refused(ILog log, string problem) => log.Error($"The level set's unsaved changes kept last time cannot be taken back: {problem}.");

    /// <summary>At the session's end: unsaved changes are kept; none left, a copy taken back goes.</summary>
    public static void Keep(IDataFolder folder, ILog log)
    {
        if (EditorSession.Unsaved)
        {
            var set = EditorSession.Document.Set.Copy();
            string from = set.FileName ?? "";
            set.Version = Math.Max(1, set.Version);
            string text = FromLine + from + "\n" + LevelSetWriter.Write(set);
            if (folder.Write(FileName, text) is { } problem) log.Error($"Could not keep the level set's unsaved changes ({problem}).");
            else log.Info($"The level set being made had changes never saved: kept as {FileName}, back in the LEVEL EDITOR at the next start.");
        }
        else if (TakenBack && folder.Delete(FileName) is { } problem) log.Error($"Could not remove {FileName} ({problem}).");
    }
}
