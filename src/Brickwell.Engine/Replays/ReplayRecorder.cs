namespace Brickwell.Engine;

/// <summary>
/// Keeps the outside input of every step of a run, from its start, so the run can be written as a
/// replay. A run with a recorder captures its input at the top of each step (see <see cref="GameRun.Step"/>).
/// </summary>
public sealed class ReplayRecorder
{
    private readonly List<ReplayStep> steps = new();
    private readonly RandomState random;
    private readonly ScreenInfo screen;
    private readonly string scene;
    private readonly Dictionary<string, int> preferences;
    private readonly int startSeconds;

    /// <param name="preferences">The values the run starts from, read from its store before the first screen opens.</param>
    public ReplayRecorder(RandomState random, ScreenInfo screen, string scene, IReadOnlyDictionary<string, int> preferences, int startSeconds)
    {
        this.random = random;
        this.screen = screen;
        this.scene = scene;
        this.preferences = new Dictionary<string, int>(preferences, StringComparer.Ordinal);
        this.startSeconds = startSeconds;
    }

    public int StepCount => steps.Count;

    /// <summary>Goes on recording a run that has played <paramref name="replay"/>'s first <paramref name="count"/> steps.</summary>
    public static ReplayRecorder Resume(Replay replay, int count)
    {
        var recorder = new ReplayRecorder(replay.Random, replay.Screen, replay.Scene, replay.Preferences, replay.StartSeconds);
        recorder.steps.AddRange(replay.Steps.Take(count));
        return recorder;
    }

    /// <summary>The recording holds <see cref="ReplayFormat.MaxSteps"/> and keeps no more: the replay plays that far.</summary>
    public bool Full => steps.Count >= ReplayFormat.MaxSteps;

    public void Record(TouchInput input, int clockSeconds)
    {
        if (!Full) steps.Add(ReplayStep.Capture(input, clockSeconds));
    }

    /// <summary>Starts recording a run that is about to open <paramref name="scene"/>, from where it stands now.</summary>
    public static ReplayRecorder For(GameRun run, string scene, IEnumerable<string> keys)
    {
        var prefs = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string key in keys)
            if (run.Prefs.HasKey(key)) prefs[key] = run.Prefs.GetInt(key);
        return new ReplayRecorder(run.Random.State, run.Screen, scene, prefs, run.Clock.Seconds);
    }

    /// <summary>The recording so far; with <paramref name="count"/>, only its first steps.</summary>
    public Replay ToReplay(int score = 0, int? count = null) => new()
    {
        Random = random,
        Score = score,
        Screen = screen,
        Scene = scene,
        Preferences = preferences,
        StartSeconds = startSeconds,
        Steps = count is { } n ? steps.Take(n).ToArray() : steps.ToArray(),
    };
}
