namespace Brickwell.Engine;

/// <summary>
/// The replay of the player's best game, in one file of the data folder: replaced only by a replay of a
/// higher score, and always whole through <see cref="SafeFiles"/>, so a crash or a full disk leaves the
/// old one whole. A damaged or foreign file counts as no best game yet (and is replaced by the next one,
/// logged); anything but a regular file is never read or replaced.
/// </summary>
public sealed class BestReplayFile(string path, ILog log, SafeFiles? files = null)
{
    public const string FileName = "best-game.replay";

    private readonly SafeFiles files = files ?? SafeFiles.Disk;

    public string FilePath => path;

    /// <summary>The kept game's score, or -1 when there is none that can be played.</summary>
    public int BestScore()
    {
        var read = files.ReadBytes(path, ReplayFormat.MaxFileBytes);
        if (read.Outcome == ReadOutcome.Missing) return -1;
        if (!read.Ok)
        {
            log.Error($"Best game replay {path} cannot be read ({read.Problem}).");
            return -1;
        }
        var replay = ReplayFormat.Read(read.Content, out string? problem);
        if (replay != null) return replay.Score;
        log.Error($"Best game replay {path} cannot be played ({problem}); the next game replaces it.");
        return -1;
    }

    /// <summary>Keeps the replay when its score beats the kept one's; true when it was written.</summary>
    public bool Offer(Replay replay)
    {
        if (replay.Score <= BestScore()) return false;
        if (files.Write(path, ReplayFormat.Write(replay)) is { } problem)
        {
            log.Error($"Could not keep the best game's replay in {path} ({problem}).");
            return false;
        }
        log.Info($"Kept the replay of the best game so far ({replay.Score} points) in {path}.");
        return true;
    }

    /// <summary>
    /// Moves a best game kept by an earlier version beside the preferences into this file's place, once:
    /// only when this file does not exist yet, and the old one is removed only once its copy is whole.
    /// </summary>
    public void TakeOver(string oldPath)
    {
        if (Path.GetFullPath(oldPath) == Path.GetFullPath(path) || files.KindOf(path) != FileKind.Missing) return;
        var old = files.ReadBytes(oldPath, ReplayFormat.MaxFileBytes);
        if (old.Outcome == ReadOutcome.Missing) return;
        if ((old.Ok ? files.Write(path, old.Content) : old.Problem) is { } problem)
            log.Error($"Could not move the best game's replay from {oldPath} to {path} ({problem}); it stays where it is.");
        else if (files.Delete(oldPath) is { } notRemoved)
            log.Error($"Copied the best game's replay from {oldPath} to {path}, but the old file stays ({notRemoved}).");
        else
            log.Info($"Moved the best game's replay from {oldPath} to {path}.");
    }
}
