using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The games a session keeps for the player in the data folder, and what the menus do with them: the
/// high-score table (names asked at game over, WATCH) and the game left to continue (CONTINUE). A replay
/// played in the run (a continue, or the earlier games of a watched one) is caught up without drawing
/// or sound; the host asks <see cref="CatchingUp"/> and runs those steps as fast as it can.
/// </summary>
public sealed class SavedGames
{
    private readonly GameRun run;
    private readonly StepClock clock;
    private readonly BestGameRecorder recorder;
    private readonly ILog log;
    private readonly ClassLevelState.Snapshot sessionStart;
    private ReplayWatch? watch;
    private ReplayInRun? continuing;
    private bool pauseNext, wasOver;
    private int continuedGameStart;

    /// <param name="keepScores">False in a tester's session (a capsule forced): its games are left to continue, never put in the table.</param>
    public SavedGames(GameRun run, StepClock clock, BestGameRecorder recorder, SavedGameFiles files, ILog log, Func<DateTime> now,
        string set = HighScoreStore.BuiltInSet, bool keepScores = true)
    {
        this.run = run;
        this.clock = clock;
        this.recorder = recorder;
        this.log = log;
        // A game left is continued from the class-level values this session started with (its options among them).
        sessionStart = ClassLevelState.Take(typeof(GameClassState).Assembly);
        Scores = new HighScoreStore(files, log, set);
        Keeper = keepScores ? new HighScoreKeeper(run, recorder, Scores, now) : null;
        Left = new LeftGameKeeper(run, recorder, files, log);
    }

    public HighScoreStore Scores { get; }
    /// <summary>Asks for names and keeps the games that make the table; null in a tester's session.</summary>
    /// <summary>None in a session that keeps no high scores.</summary>
    public HighScoreKeeper? Keeper { get; }
    public LeftGameKeeper Left { get; }
    public bool CanWatch => true;
    public bool Watching => watch != null;

    /// <summary>Steps of a replay to be played without drawing before the run can be shown; 0 when none.</summary>
    public int CatchingUp => continuing is { } c ? c.Steps - c.Played : watch?.CatchingUp ?? 0;
    /// <summary>How far the catching up has come, 0 to 1.</summary>
    public double CatchUpProgress => continuing is { } c ? (double)c.Played / Math.Max(1, c.Steps) : watch is { } w ? (double)w.Played / Math.Max(1, w.StartStep) : 1.0;
    /// <summary>What is being caught up, for the progress card.</summary>
    public string CatchUpTitle => continuing != null ? "CONTINUING" : "REPLAY";

    /// <summary>WATCH: plays the entry's game in the run; the table comes back at its end or at the player's first input.</summary>
    public void Watch(GameRun stepped, HighScoreEntry entry)
    {
        if (watch != null || continuing != null) return;
        var replay = Scores.ReplayOf(entry, out string? problem);
        if (replay == null)
        {
            log.Error($"{entry.Name}'s game of {entry.Score} points cannot be watched: {problem}.");
            return;
        }
        recorder.Ignoring = true;
        Shut();
        watch = new ReplayWatch(stepped, clock, replay, entry.StartStep, entry.Name, WatchEnded);
    }

    private void WatchEnded(GameRun stepped)
    {
        watch = null;
        recorder.Ignoring = false;
        Open();
        stepped.OpenScene(HighScoresScene.Name);
    }

    /// <summary>CONTINUE: the game left is played again from its start without drawing, up to where it was left.</summary>
    public void Continue(GameRun stepped)
    {
        if (Left.Offer is not { } left || watch != null || continuing != null) return;
        recorder.Ignoring = true;
        Shut();
        continuing = new ReplayInRun(stepped, clock, left.Replay, sessionStart);
        continuedGameStart = 0;
        wasOver = false;
    }

    /// <summary>Before each step, after the player's input is set.</summary>
    public void BeforeStep()
    {
        Keeper?.BeforeStep();
        if (!pauseNext) return;
        pauseNext = false;
        run.Input.Press(Key.Escape);
    }

    /// <summary>After each step.</summary>
    public void AfterStep()
    {
        if (continuing is { } c)
        {
            FollowContinue(c);
            return;
        }
        if (watch != null)
        {
            NameEntryController.Given = null;
            if (watch.CatchingUp == 0) Open();
            return;
        }
        Keeper?.AfterStep();
        Left.AfterStep();
    }

    private void FollowContinue(ReplayInRun c)
    {
        bool over = GameDirector.inGOver;
        if (!over && wasOver) continuedGameStart = c.Played;
        wasOver = over;
        NameEntryController.Given = null;
        if (!c.Finished) return;

        // The offer stays until the continue ends: Continue started from it.
        var left = Left.Offer ?? throw new InvalidOperationException("a continued game without the game it continues");
        continuing = null;
        ulong reached = LeftGameKeeper.Fingerprint(run);
        if (reached != left.Fingerprint || run.SceneName != "Game")
        {
            c.PutBack();
            recorder.Ignoring = false;
            Open();
            Left.Refuse($"its {c.Steps} steps do not lead back to where it was left (level {left.Level}, {left.Score} points)");
            run.OpenScene(GameScenes.First);
            return;
        }
        c.Keep();
        recorder.Adopt(ReplayRecorder.Resume(c.Replay, c.Steps));
        Keeper?.Resumed(continuedGameStart);
        Left.Continued();
        Open();
        // The game comes back paused, unless a card already holds it (the pause, a completed level).
        var director = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        pauseNext = director is { CanPause: true } && run.Time.TimeScale != 0f;
        log.Info($"Continued the game left at level {left.Level} with {left.Score} points ({c.Steps} steps caught up).");
    }

    /// <summary>When the program ends.</summary>
    public void Leave()
    {
        Keeper?.Leave();
        // A continue still catching up leaves its file as it was.
        if (continuing == null) Left.Leave();
    }

    private void Shut() => (run.Audio as AudioGate)?.Close();
    private void Open() => (run.Audio as AudioGate)?.Open(run.World);
}
