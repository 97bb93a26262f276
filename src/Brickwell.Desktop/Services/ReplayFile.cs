using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>Replay files on disk for `--record` and `--replay`, through the file layer.</summary>
public static class ReplayFile
{
    /// <summary>The replay in the file, or null and why it cannot be played (by the format, or by this game).</summary>
    public static Replay? Load(string path, out string? problem)
    {
        var read = SafeFiles.Disk.ReadBytes(path, ReplayFormat.MaxFileBytes);
        if (!read.Ok)
        {
            problem = read.Problem;
            return null;
        }
        var replay = ReplayFormat.Read(read.Content, out problem);
        if (replay == null) return null;
        problem = GameReplays.Problem(replay);
        return problem == null ? replay : null;
    }

    /// <summary>Writes the replay whole or not at all; the reason on failure.</summary>
    public static string? Save(string path, Replay replay) => SafeFiles.Disk.Write(path, ReplayFormat.Write(replay));
}
