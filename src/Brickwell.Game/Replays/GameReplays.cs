using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>How this game records and opens replays: the stored keys a replay starts from, and its first screen.</summary>
public static class GameReplays
{
    /// <summary>Every key the game stores; a replay carries what the store held of them.</summary>
    public static IEnumerable<string> Keys => PreferenceRanges.Keys.Select(range => range.Key);

    /// <summary>Opens a replay's first screen; the game screen opens as PLAY opens it, with the start flags raised.</summary>
    public static void Open(GameRun run, string scene)
    {
        if (scene == "Game") GameScenes.StartGame(run);
        else run.OpenScene(scene);
    }

    /// <summary>
    /// Why a well-formed replay cannot be played by this game, or null: a screen it does not have, or a
    /// stored value outside what the game can use (a recorded game only ever starts from repaired values).
    /// </summary>
    public static string? Problem(Replay replay)
    {
        if (!GameScenes.Registry().Contains(replay.Scene)) return $"starts on a screen this game does not have, \"{replay.Scene}\"";
        foreach (var range in PreferenceRanges.Keys)
            if (replay.Preferences.TryGetValue(range.Key, out int value) && (value < range.Min || value > range.Max))
                return $"starts with \"{range.Key}\" = {value}, outside {range.Min}..{range.Max}";
        return null;
    }

    /// <summary>A run that plays the replay: its own preferences (the player's are never touched), clock and random state.</summary>
    public static (GameRun run, ReplayPlayback playback) Start(Replay replay, RunServices services)
    {
        var clock = new StepClock(replay.StartSeconds);
        var run = new GameRun(GameScenes.Registry(), services with
        {
            Prefs = replay.StartingPreferences(),
            Clock = clock,
            Screen = replay.Screen,
            Work = new InlineWork(),
        });
        run.Random.State = replay.Random;
        if (replay.TimersOnWallClock) run.PlayClock = clock;
        Open(run, replay.Scene);
        return (run, new ReplayPlayback(replay, clock));
    }
}
