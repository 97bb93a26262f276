using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Hours of headless play across every screen with a <see cref="SoakFinger"/>, the real preference file
/// (in a folder of its own), the house advertisements and the consent forms, checking after every step
/// that no exception escapes, that <see cref="SoakChecks"/> hold and that the preference file stays valid.
/// The program is started again when the player quits, now and then as if it were killed, and after an
/// exception (class-level state is reset, as a new process would start).
/// </summary>
public sealed class Soak
{
    public const int FramesPerMinute = 60 * 60;
    // A kill about every 40 minutes of play: the program stops between two steps, saving nothing.
    private const int KillChance = 40 * FramesPerMinute;
    private const int MaxFaultsKept = 20;
    // Steps on the main menu before its memory is measured: its objects have all started.
    private const int MenuRest = 30;

    public sealed record Figures(
        long Frames, int Runs, int Kills, int Quits, int Exceptions, int Faults, IReadOnlyList<string> FirstFaults,
        int PeakObjects, string PeakWhat, int PeakBalls, int LevelsCompleted, int GamesOver, int Jokers, int Interstitials, int Demos, int Presses, int PausesChecked, IReadOnlyList<(int Level, bool Crashlon)> GivenUp,
        IReadOnlyDictionary<string, int> ScreensOpened, int PreferenceChecks, int LogErrors,
        long MemoryAtStart, long MemoryAfterFirstLevel, long MemoryAtEnd, IReadOnlyList<(long Minute, long Bytes)> MemoryAtRests);

    private readonly string prefsPath;
    private readonly int seed;
    private readonly Random random;
    private readonly SoakFinger finger;
    private readonly SoakChecks checks;
    private readonly CheckedPreferences.Ledger ledger = new();
    private readonly CountingLog log = new();
    private readonly List<string> firstFaults = new();
    private readonly Dictionary<string, int> screens = new(StringComparer.Ordinal);
    private readonly List<(long, long)> rests = new();
    // Start() makes the host before Play takes its first step; the preferences are null until then.
    private HeadlessHost host = null!;
    private CheckedPreferences? prefs;
    private long frame;
    private int runs, kills, quits, exceptions, faults, checksBefore;
    private int levelsCompleted, gamesOver, jokers, interstitials, demos;
    private bool wasDemo;
    private string? lastScene;
    private bool wasCompleted, wasOver, adUp;
    private int lastLevel = -1;
    private int menuFrames;

    public Soak(int seed, string prefsPath)
    {
        this.seed = seed;
        this.prefsPath = prefsPath;
        random = new Random(seed);
        finger = new SoakFinger(seed);
        checks = new SoakChecks(Fault);
    }

    /// <summary>
    /// Plays the given number of steps, then on to the next rest on the main menu (at most another hour of
    /// play), where the memory is measured: a screen that holds the same objects at every visit, so the
    /// figure at the end compares with the one taken at the first such rest after a completed level.
    /// `progress` hears a line every `reportEvery` steps.
    /// </summary>
    public Figures Play(long frames, Action<long, int>? progress = null, long reportEvery = 60 * FramesPerMinute)
    {
        WarmUp();
        Start();
        long atStart = Memory(), afterFirst = -1, atEnd = -1;
        long last = frames + 60 * FramesPerMinute;
        for (frame = 0; frame < last && atEnd < 0; frame++)
        {
            finger.HeadForPlay = levelsCompleted == 0;
            // After the first level, back to the main menu for the figure the end is judged against.
            finger.HeadForTheMenu = frame >= frames || (levelsCompleted > 0 && afterFirst < 0);
            finger.Next(host);
            try
            {
                host.Step();
            }
            catch (Exception e)
            {
                exceptions++;
                Fault($"exception on {host.Run.SceneName}: {e.GetType().Name}: {e.Message} {FirstFrames(e)}");
                Start();
                continue;
            }
            if (frame % 60 == 59) host.AdvanceClock(1);
            checks.AfterStep(host.Run);
            Tally();
            if (menuFrames == MenuRest)
            {
                rests.Add((frame / FramesPerMinute, Memory()));
                if (afterFirst < 0 && levelsCompleted > 0) afterFirst = Memory();
                else if (frame >= frames) atEnd = Memory();
            }
            if (host.Run.QuitRequested)
            {
                quits++;
                Start();
            }
            else if (frame < frames && random.Next(KillChance) == 0)
            {
                kills++;
                Start();
            }
            if (progress != null && (frame + 1) % reportEvery == 0) progress(frame + 1, host.World.Count);
        }
        if (atEnd < 0) atEnd = Memory();
        return new Figures(frame, runs, kills, quits, exceptions, faults, firstFaults, checks.PeakObjects, checks.PeakWhat, checks.PeakBalls,
            levelsCompleted, gamesOver, jokers, interstitials, demos, finger.Presses, checks.PausesChecked, finger.GivenUp, screens, checksBefore + (prefs?.Writes ?? 0), log.Errors,
            atStart, afterFirst < 0 ? atStart : afterFirst, atEnd, rests);
    }

    /// <summary>
    /// The game builds the art of a kind of brick, pipe or card the first time one is laid, and a sound the first
    /// time it is asked for, and keeps them. Every sound is made and every screen and every wall (and its
    /// miniature) opened once before the first figure, and the pause check's snapshot of the play taken,
    /// so that figure already
    /// holds all of it and the later ones show what play itself leaves behind.
    /// </summary>
    private static void WarmUp()
    {
        foreach (var clip in typeof(SoundBank).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(AudioClip)))
            clip.GetValue(null);
        foreach (string scene in GameScenes.Registry().Names)
            for (int level = 0; level < (scene is "Game" or "MenuOptions" ? 200 : 1); level++)
            {
                GameClassState.Reset();
                var prefs = new InMemoryPreferenceStore();
                prefs.SetInt("Level", level);
                prefs.SetInt("MaxLevel", level);
                var warm = new HeadlessHost(GameScenes.Registry(), new RunServices { Prefs = prefs, Links = new CountingLinks() });
                warm.Open(scene);
                warm.RunFrames(3);
                if (scene == "Game") PlaySnapshot.Take(warm.Run, typeof(GameDirector).Assembly);
            }
        PlaySnapshot.Prepare(typeof(GameDirector).Assembly);
    }

    /// <summary>A new run of the program on the same preference file.</summary>
    private void Start()
    {
        checksBefore += prefs?.Writes ?? 0;
        GameClassState.Reset();
        prefs?.Dispose();
        prefs = new CheckedPreferences(prefsPath, log, ledger, Fault);
        host = new HeadlessHost(GameScenes.Registry(), new RunServices
        {
            Seed = (ulong)(seed * 1000L + runs),
            Prefs = prefs,
            Log = log,
            Links = new CountingLinks(),
            Ads = run => new HouseAdService(run, AdSettings.Build),
            Consent = run => new ConsentService(run),
        });
        runs++;
        lastScene = null;
        lastLevel = -1;
        (wasCompleted, wasOver, adUp) = (false, false, false);
        try
        {
            host.Open(GameScenes.First);
        }
        catch (Exception e)
        {
            // A program that cannot open its first screen cannot be played on: stop with the reason.
            throw new InvalidOperationException($"the main menu does not open: {e.Message}", e);
        }
    }

    private void Tally()
    {
        var run = host.Run;
        if (AttractMode.Playing && !wasDemo) demos++;
        wasDemo = AttractMode.Playing;
        if (run.SceneName != lastScene)
        {
            lastScene = run.SceneName;
            screens[lastScene] = screens.GetValueOrDefault(lastScene) + 1;
            wasCompleted = wasOver = adUp = false;
            lastLevel = -1;
            menuFrames = 0;
        }
        if (lastScene == GameScenes.First) menuFrames++;
        if (lastScene != "Game") return;
        var director = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        if (director == null) return;
        if (director.levelCompleted && !wasCompleted) levelsCompleted++;
        wasCompleted = director.levelCompleted;
        if (GameDirector.inGOver && !wasOver) gamesOver++;
        wasOver = GameDirector.inGOver;
        if (lastLevel >= 0 && GameDirector.level == lastLevel + 1 && !director.levelCompleted && director.comeFromJoker) jokers++;
        lastLevel = GameDirector.level;
        bool ad = run.World.Find("HouseAd") != null;
        if (ad && !adUp) interstitials++;
        adUp = ad;
    }

    private void Fault(string message)
    {
        faults++;
        if (firstFaults.Count < MaxFaultsKept) firstFaults.Add($"step {frame}: {message}");
    }

    private static string FirstFrames(Exception e) =>
        string.Join(" < ", (e.StackTrace ?? "").Split('\n').Take(4).Select(line => line.Trim()));

    private static long Memory() => GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>Counts the log's lines and keeps none, so hours of play hold no growing list.</summary>
    private sealed class CountingLog : ILog
    {
        public int Infos, Errors;
        public void Info(string message) => Infos++;
        public void Error(string message) => Errors++;
    }

    private sealed class CountingLinks : ILinkOpener
    {
        public int Opened;
        public string? Open(string url)
        {
            Opened++;
            return null;
        }
    }
}
