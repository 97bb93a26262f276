using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The main menu's demo: a game played by the autopilot behind a "DEMO" label, on a copy of the stored
/// values (quiet, the rating prompt answered), so nothing the player has is read back changed. Any key,
/// click, touch or pointer motion (a pad's buttons and stick arrive as keys), the end of the demo's level or game, or two minutes, bring the menu
/// back with every class-level value, the time scale and the cursor as they were when the demo began.
/// </summary>
public sealed class AttractMode
{
    /// <summary>A demo game is on the screen (the best-game recording leaves it alone).</summary>
    public static bool Playing;

    public const int MaxSteps = 120 * 60;
    /// <summary>How long the demo's game over or completed level stays up before the menu comes back.</summary>
    public const int EndingSteps = 3 * 60;
    public const string LabelName = "demoLabel";

    private readonly ClassLevelState.Snapshot classState;
    private readonly IPreferenceStore playerPrefs;
    private readonly float timeScale;
    private readonly bool cursorShown;
    private readonly AutopilotFinger finger = new();
    private readonly PlayerActivity player = new();
    private int steps, endingSteps;

    private AttractMode(GameRun run)
    {
        classState = ClassLevelState.Take(typeof(GameClassState).Assembly);
        playerPrefs = run.Prefs;
        timeScale = run.Time.TimeScale;
        cursorShown = run.Cursor.Visible;
    }

    /// <summary>Starts the demo from the main menu's pass: the game screen opens after this step, as PLAY opens it.</summary>
    public static AttractMode Begin(GameRun run, MainPanelControl menu)
    {
        var demo = new AttractMode(run);
        run.Prefs = DemoPreferences(run.Prefs);
        run.InputOverride = demo.Step;
        Playing = true;
        menu.launchGame();
        return demo;
    }

    private static InMemoryPreferenceStore DemoPreferences(IPreferenceStore player)
    {
        var copy = new InMemoryPreferenceStore();
        foreach (string key in GameReplays.Keys)
            if (player.HasKey(key)) copy.SetInt(key, player.GetInt(key));
        foreach (string quiet in new[] { "Sound", "Music", "Voice" }) copy.SetInt(quiet, 0);
        copy.SetInt("FiveStars", 1);
        return copy;
    }

    /// <summary>At the top of each step: the player's input ends the demo, else the autopilot's finger is the step's input.</summary>
    private void Step(GameRun run)
    {
        steps++;
        if (player.Seen(run.Input) || steps > MaxSteps || Ended(run))
        {
            End(run);
            return;
        }
        run.Input.Set(finger.Next(run), 0f, ReadOnlySpan<Key>.Empty, ReadOnlySpan<Key>.Empty);
        run.Input.SetPointer(null, false);
        if (run.World.Find("GameDirector") != null && run.World.Find(LabelName) == null) AddLabel(run.World);
    }

    private bool Ended(GameRun run)
    {
        var director = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        bool over = director != null && (GameDirector.inGOver || director.interLevel);
        endingSteps = over ? endingSteps + 1 : 0;
        return endingSteps > EndingSteps;
    }

    private static void AddLabel(World world)
    {
        var root = new GameObject(LabelName);
        Widgets.Label(root, "demoText", "DEMO", new Vector2(0f, 1.6f), 1.2f, Palette.NeonPink, order: 400);
        world.Add(root);
    }

    private void End(GameRun run)
    {
        ClassLevelState.Put(classState);
        run.Prefs = playerPrefs;
        run.Time.TimeScale = timeScale;
        run.Cursor.Visible = cursorShown;
        SpendInput(run);
        run.OpenScene(GameScenes.First);
    }

    /// <summary>
    /// What brought a screen back (the end of a demo or of a watched replay) is spent on that: the screen
    /// sees none of it, keys not until released, and a press not until its release (else the release
    /// clicks the button under the pointer).
    /// </summary>
    public static void SpendInput(GameRun run)
    {
        bool pressing = run.Input.PointerDown || run.Input.TouchCount > 0 && run.Input.GetTouch(0).Phase == TouchPhase.Began;
        run.InputOverride = pressing ? new PressSwallow().Step : null;
        var held = PlayerActivity.HeldKeys(run.Input);
        run.Input.Set(null, 0f, ReadOnlySpan<Key>.Empty, ReadOnlySpan<Key>.Empty);
        run.Input.SetPointer(null, false);
        foreach (var key in held) run.Input.ConsumeKey(key);
    }

    /// <summary>Takes the touch and click of each step away until the press that ended the demo is released.</summary>
    private sealed class PressSwallow
    {
        // A press that never comes up (the pointer left the window) lets go after a second.
        private const int MaxSteps = 60;
        private int steps;

        public void Step(GameRun run)
        {
            var input = run.Input;
            bool released = input.Click != null || input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Ended;
            if (released || !input.PointerDown || ++steps > MaxSteps) run.InputOverride = null;
            var pointer = input.Pointer;
            input.Set(null, input.PointerAxisX, ReadOnlySpan<Key>.Empty, ReadOnlySpan<Key>.Empty);
            input.SetPointer(pointer, false);
        }
    }
}
