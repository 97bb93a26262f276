namespace Brickwell.Engine;

/// <summary>
/// The replay of the player's best game, in one file: replaced only by a replay of a higher score, and
/// always through a temporary file and a rename, so a crash or a full disk leaves the old one whole. A
/// damaged or foreign file counts as no best game yet (and is replaced by the next one, logged).
/// </summary>
public sealed class BestReplayFile(string path, ILog log)
{
    public const string FileName = "best-game.replay";

    public string FilePath => path;

    /// <summary>The kept game's score, or -1 when there is none that can be played.</summary>
    public int BestScore()
    {
        if (!File.Exists(path)) return -1;
        try
        {
            var replay = ReplayFormat.Read(File.ReadAllBytes(path), out string problem);
            if (replay != null) return replay.Score;
            log.Error($"Best game replay {path} cannot be played ({problem}); the next game replaces it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Best game replay {path} cannot be read ({e.Message}).");
        }
        return -1;
    }

    /// <summary>Keeps the replay when its score beats the kept one's; true when it was written.</summary>
    public bool Offer(Replay replay)
    {
        if (replay.Score <= BestScore()) return false;
        try
        {
            Save(path, replay);
            log.Info($"Kept the replay of the best game so far ({replay.Score} points) in {path}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not keep the best game's replay in {path} ({e.Message}).");
            return false;
        }
    }

    /// <summary>Writes a replay file whole or not at all: a temporary file, flushed, then renamed over the old one.</summary>
    /// <exception cref="IOException">The folder or the disk refused.</exception>
    public static void Save(string path, Replay replay)
    {
        string temp = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(ReplayFormat.Write(replay));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
