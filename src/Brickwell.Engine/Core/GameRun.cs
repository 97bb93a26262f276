namespace Brickwell.Engine;

/// <summary>Everything a run of the program is bound to; the desktop binds real services, tests fake ones.</summary>
public sealed record RunServices
{
    public IPreferenceStore Prefs { get; init; } = new InMemoryPreferenceStore();
    public IWallClock Clock { get; init; } = new FakeWallClock();
    public ILog Log { get; init; } = new MemoryLog();
    public IAudioOutput Audio { get; init; } = new SilentAudio();
    public ILinkOpener Links { get; init; } = new RecordingLinks();
    public ScreenInfo Screen { get; init; } = new(540, 1245);
    public ulong Seed { get; init; } = 1;
    /// <summary>Where services do their slow work; the default runs it at once, so a run stays reproducible.</summary>
    public IBackgroundWork Work { get; init; } = new InlineWork();
    /// <summary>The advertising and consent services, made for the run they serve (they draw on its screen).</summary>
    public Func<GameRun, IAdService> Ads { get; init; } = run => new NoAdService(run.MainThread);
    public Func<GameRun, IConsentService> Consent { get; init; } = run => new NoConsentService(run.MainThread);
    /// <summary>The folder of the player's level sets.</summary>
    public IDataFolder LevelSets { get; init; } = new InMemoryDataFolder();
}

/// <summary>
/// One run of the program: the current scene and the engine services, advanced in fixed steps.
/// A step, in this order:
/// 0. completions that services posted to the main thread run, then a click and Escape go to the buttons;
///    the time scale asked for by then holds for the whole step;
/// 1. objects created since the last step run their first-frame code (Start);
/// 2. trigger contacts are tested and begin / stay / end delivered;
/// 3. the per-frame pass (Update) of every live, shown object;
/// 4. the late pass (LateUpdate);
/// 5. destruction (immediate requests and expired delayed ones), then a pending scene switch;
/// 6. what the step changed in the preferences is saved, in one write.
/// A paused step (time scale 0) runs 1, 3 and 4 only for behaviours marked <see cref="RunsInPauseAttribute"/>
/// and tests no contacts: the play holds still, and goes on from the same state when the pause ends.
/// </summary>
public sealed class GameRun
{
    private readonly SceneRegistry scenes;
    private string? pendingScene;

    public GameRun(SceneRegistry scenes, RunServices services)
    {
        this.scenes = scenes;
        Prefs = services.Prefs;
        Clock = services.Clock;
        Log = services.Log;
        Audio = services.Audio;
        Links = services.Links;
        Screen = services.Screen;
        Random = new RandomSource(services.Seed);
        Work = services.Work;
        LevelSets = services.LevelSets;
        World = new World(this);
        PlayClock = new PlayTimeClock(Time);
        Current = this;
        Ads = services.Ads(this);
        Consent = services.Consent(this);
    }

    /// <summary>
    /// The run being stepped. Class-level request operations of the rules (which have no object to ask)
    /// reach the clock and the random source through it; behaviours use their own object's run.
    /// </summary>
    public static GameRun? Current { get; private set; }

    public World World { get; }
    public FrameTime Time { get; } = new();
    public TouchInput Input { get; } = new();
    /// <summary>The store the rules read and write; the attract mode lends a demo a copy and puts the player's back.</summary>
    public IPreferenceStore Prefs { get; set; }
    public IWallClock Clock { get; }
    /// <summary>
    /// The seconds the timed effects of the play count: the play's own time, which a pause stops. A replay
    /// recorded when they counted the wall clock is played with <see cref="Clock"/> here.
    /// </summary>
    public IWallClock PlayClock { get; set; }
    public ILog Log { get; }
    public IAudioOutput Audio { get; }
    /// <summary>The player's effects and music volumes, which every screen sets from the store as it opens.</summary>
    public AudioMix Mix { get; } = new();
    public ILinkOpener Links { get; }
    public ScreenInfo Screen { get; }
    public RandomSource Random { get; }
    public CursorState Cursor { get; } = new();
    public IBackgroundWork Work { get; }
    public IDataFolder LevelSets { get; }
    public MainThreadQueue MainThread { get; } = new();
    public IAdService Ads { get; }
    public IConsentService Consent { get; }

    /// <summary>Runs work off the main thread and hands its result to a completion on the main thread.</summary>
    public void RunInBackground<T>(Func<T> work, Action<T> then) => Work.Start(() =>
    {
        T result = work();
        MainThread.Post(() => then(result));
    });

    public ButtonInput Buttons { get; } = new();

    public string SceneName { get; private set; } = "";
    public bool QuitRequested { get; private set; }

    /// <summary>Loads a screen by name after the current step.</summary>
    public void LoadScene(string name)
    {
        scenes.Get(name);
        pendingScene = name;
    }

    /// <summary>Replaces the scene at once; for hosts, before the first step.</summary>
    public void OpenScene(string name)
    {
        var builder = scenes.Get(name);
        World.Clear();
        // Each screen says for itself whether it wants typed text: a name card the last one closed on does not carry over.
        Input.WantsText = false;
        SceneOpening?.Invoke(name);
        SceneName = name;
        builder(this);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Each keeps the outside input of every step (for a replay file): a whole session, a single game.</summary>
    public List<ReplayRecorder> Recorders { get; } = new();

    /// <summary>Raised when a screen is about to be built, the old one gone; <see cref="SceneName"/> still names the old one.</summary>
    public event Action<string>? SceneOpening;

    /// <summary>
    /// Runs after the step's outside input is recorded and before anything reads it: the attract mode
    /// puts its autopilot's finger here. Whatever it does follows from recorded input, so replays hold.
    /// </summary>
    public Action<GameRun>? InputOverride { get; set; }

    public void Step()
    {
        Current = this;
        MainThread.RunPending();
        foreach (var recorder in Recorders) recorder.Record(Input, Clock.Seconds);
        InputOverride?.Invoke(this);
        // A click or key that a button takes is the button's: the finger lifted on it does not also serve a ball.
        if (Buttons.Step(World, Input, Screen)) Input.ConsumeTouchEnd();
        Time.BeginStep();
        World.HoldStill(Time.IsPaused);
        World.RunStarts();
        if (!Time.IsPaused) World.contacts.Step();
        World.RunUpdates(late: false);
        World.RunUpdates(late: true);
        World.RunDestruction();
        Time.Advance();
        if (pendingScene != null)
        {
            string next = pendingScene;
            pendingScene = null;
            OpenScene(next);
        }
        Prefs.Save();
    }
}
