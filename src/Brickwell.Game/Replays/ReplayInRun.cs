using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A recorded visit to the game screen played again in the session's own run, as a replay run would play
/// it: every class-level value as at a fresh start (or as the session began, for a game of this session's
/// kind), the replay's stored values (but the player's sound and music settings), random state and clock,
/// the game screen opened as PLAY opens it, then each recorded step fed in turn. What the player had
/// (class-level values, stored values, random state, time scale, cursor) is taken first and can be put back.
/// </summary>
public sealed class ReplayInRun
{
    private readonly GameRun run;
    private readonly Replay replay;
    private readonly ReplayPlayback playback;
    private readonly StepClock clock;
    private readonly int seconds;
    private readonly ClassLevelState.Snapshot classState;
    private readonly ClassLevelState.Snapshot? start;
    private readonly IPreferenceStore playerPrefs;
    private readonly RandomState random;
    private readonly float timeScale;
    private readonly bool cursorShown;

    /// <summary>Runs at the top of every step fed, before the recorded input replaces the player's.</summary>
    public Action<GameRun>? BeforeFeed;
    /// <summary>Runs once the replay's start is set, before its first screen is built.</summary>
    public Action? Opened;

    public int Played { get; private set; }
    public int Steps => replay.Steps.Count;
    public bool Finished => playback.Finished;
    public Replay Replay => replay;

    /// <summary>From a screen's pass: the game screen opens after this step, and the steps are fed from the next.</summary>
    /// <param name="start">The class-level values the replay starts from; null for those of a fresh start.</param>
    public ReplayInRun(GameRun run, StepClock clock, Replay replay, ClassLevelState.Snapshot? start = null)
    {
        this.start = start;
        this.run = run;
        this.replay = replay;
        playback = new ReplayPlayback(replay, clock);
        this.clock = clock;
        seconds = clock.Seconds;
        classState = ClassLevelState.Take(typeof(GameClassState).Assembly);
        playerPrefs = run.Prefs;
        random = run.Random.State;
        timeScale = run.Time.TimeScale;
        cursorShown = run.Cursor.Visible;
        run.SceneOpening += Opening;
        run.LoadScene(replay.Scene);
    }

    private void Opening(string scene)
    {
        run.SceneOpening -= Opening;
        if (start != null) ClassLevelState.Put(start);
        else GameClassState.Reset();
        if (scene == "Game") MainPanelControl.PrepareGame();
        var prefs = replay.StartingPreferences();
        Volumes.Carry(playerPrefs, prefs);
        run.Prefs = prefs;
        run.Random.State = replay.Random;
        clock.Seconds = replay.StartSeconds;
        run.Time.TimeScale = 1f;
        run.InputOverride = Feed;
        Opened?.Invoke();
    }

    private void Feed(GameRun stepped)
    {
        BeforeFeed?.Invoke(stepped);
        if (run.InputOverride != Feed) return;
        if (playback.Feed(stepped)) Played++;
        else stepped.Input.Set(null, 0f, ReadOnlySpan<Key>.Empty, ReadOnlySpan<Key>.Empty);
    }

    /// <summary>The replayed game goes on as the player's: their stored values from here, their input from the next step.</summary>
    public void Keep()
    {
        run.Prefs = playerPrefs;
        if (run.InputOverride == Feed) run.InputOverride = null;
    }

    /// <summary>Everything as it was before the replay began; the caller opens the screen to go back to.</summary>
    public void PutBack()
    {
        run.SceneOpening -= Opening;
        if (run.InputOverride == Feed) run.InputOverride = null;
        ClassLevelState.Put(classState);
        run.Prefs = playerPrefs;
        run.Random.State = random;
        clock.Seconds = seconds;
        run.Time.TimeScale = timeScale;
        run.Cursor.Visible = cursorShown;
    }
}
