using System.Globalization;

namespace Brickwell.Game;

/// <summary>
/// One game of the high-score table: who played it, what it scored, how far it went, how it was played
/// and when, and the replay it can be watched from (<see cref="Replay"/> is a file of the table's folder,
/// null when it is gone; <see cref="StartStep"/> is where this game begins in it, after the earlier games
/// of the same visit to the game screen).
/// </summary>
public sealed record HighScoreEntry(string Name, int Score, int Level, int BallControl, int BallSpeed, string Date, string? Replay = null, int StartStep = 0)
{
    public const int MaxNameLength = 10;
    public const string DefaultName = "PLAYER";
    /// <summary>The letters a name is made of, in the order a pad's stick turns through them.</summary>
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-.";

    /// <summary>Why the entry cannot stand in a table, or null.</summary>
    public string? Problem()
    {
        if (!IsName(Name)) return $"a name \"{Name}\" (1 to {MaxNameLength} of {Letters})";
        if (Score <= 0) return $"a score of {Score}";
        if (Level is < 0 or > 199) return $"a level of {Level}";
        if (BallControl is not (0 or 1)) return $"a paddle mode of {BallControl}";
        if (BallSpeed is < 1 or > 3) return $"a ball speed of {BallSpeed}";
        if (!DateOnly.TryParseExact(Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) return $"a date \"{Date}\"";
        if (Replay != null && !IsReplayName(Replay)) return $"a replay named \"{Replay}\"";
        if (StartStep < 0) return $"a start at step {StartStep}";
        return null;
    }

    public static bool IsName(string? name) => !string.IsNullOrEmpty(name) && name.Length <= MaxNameLength && name.All(Letters.Contains);

    /// <summary>A replay is a plain file of the table's own folder, never a path elsewhere.</summary>
    public static bool IsReplayName(string name) =>
        name.Length is > 7 and <= 40 && name.EndsWith(".replay", StringComparison.Ordinal) && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '.') && !name.StartsWith('.');

    public string ModeText => BallControl == 1 ? "CRASHLON" : "CLASSIC";
    public string SpeedText => BallSpeed switch { 1 => "ROOKIE", 3 => "EXPERT", _ => "STANDARD" };
}
