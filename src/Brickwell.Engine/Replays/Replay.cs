namespace Brickwell.Engine;

/// <summary>
/// A recorded game: how the run started (where its random draws stood, screen size, first screen, the
/// preferences it read, the clock's seconds) and the outside input of every step. The same start and
/// steps give the same game.
/// </summary>
public sealed class Replay
{
    /// <summary>
    /// The file version it was read from. Before version 3 the timed effects counted the wall clock's
    /// seconds, so such a replay is played with the play clock on the recorded wall clock.
    /// </summary>
    public int Version { get; init; } = ReplayFormat.Version;
    public bool TimersOnWallClock => Version <= ReplayFormat.WallClockTimersVersion;
    public RandomState Random { get; init; }
    public required ScreenInfo Screen { get; init; }
    public required string Scene { get; init; }
    public required IReadOnlyDictionary<string, int> Preferences { get; init; }
    public int StartSeconds { get; init; }
    /// <summary>The score the recorded game reached (what the best-game replay is kept by); 0 when not known.</summary>
    public int Score { get; init; }
    public required IReadOnlyList<ReplayStep> Steps { get; init; }

    /// <summary>The preferences the recorded game started from, in a store of their own: a replay never touches the player's.</summary>
    public InMemoryPreferenceStore StartingPreferences()
    {
        var store = new InMemoryPreferenceStore();
        foreach (var (key, value) in Preferences) store.SetInt(key, value);
        return store;
    }
}
