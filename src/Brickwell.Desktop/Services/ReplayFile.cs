using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>Replay files on disk for `--record` and `--replay`.</summary>
public static class ReplayFile
{
    /// <summary>Larger than hours of play: a bigger file is not one of ours and is not read into memory.</summary>
    public const long MaxBytes = 64 << 20;

    /// <summary>The replay in the file, or null and why it cannot be played (by the format, or by this game).</summary>
    public static Replay Load(string path, out string problem)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "no such file";
                return null;
            }
            if (info.Length > MaxBytes)
            {
                problem = $"{info.Length} bytes is too large for a replay";
                return null;
            }
            var replay = ReplayFormat.Read(File.ReadAllBytes(path), out problem);
            problem ??= replay == null ? null : GameReplays.Problem(replay);
            return problem == null ? replay : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes the replay whole or not at all; the reason on failure.</summary>
    public static string Save(string path, Replay replay)
    {
        try
        {
            BestReplayFile.Save(path, replay);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
