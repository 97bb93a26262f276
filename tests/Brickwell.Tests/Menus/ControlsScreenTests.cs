/*
 * Drives the controls page through a headless harness the way a player would: click a button, run
 * frames, then read the labels and the preference store. Rebind covers the two-step exchange of
 * asking for a key and answering it, and the tests compare what the page shows with what Controls
 * reads back from the store. One test carries the store into a second harness, and another records
 * a session and plays it back. Frames must run after each input before its result is read.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>The controls page: rebinding a key (swaps, cancel, keys the game keeps), the two speeds, the reset, and what is stored.</summary>
public class ControlsScreenTests
{
    /// <summary>
    /// Goes in through the options screen instead of opening the page directly, so each test that
    /// uses it also checks that the CONTROLS button leads here. Passing a store lets a test look
    /// into it later or hand it to a second harness.
    /// </summary>
    private static GameHarness Page(IPreferenceStore prefs = null)
    {
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MenuOptions");
        h.RunFrames(2);
        h.Host.Click("button CONTROLS");
        h.RunFrames(2);
        Assert.Equal(ControlsScene.Name, h.Run.SceneName);
        return h;
    }

    private static ControlsPanelControl Control(GameHarness h) => h.World.Find(ControlsScene.Name).GetComponent<ControlsPanelControl>();
    private static string Text(GameHarness h, string name) => h.World.Find(name).Label.Text;
    /// <summary>
    /// The texts come in the order of Controls.ActionNames, which the expected arrays follow: move
    /// left, move right, serve, pause.
    /// </summary>
    private static string[] KeyTexts(GameHarness h) => Controls.ActionNames.Select(a => Text(h, a + " value")).ToArray();
    private static bool Asking(GameHarness h) => h.World.Find("AskKey").ActiveSelf;

    /// <summary>Presses the action's button, then the key in a later step.</summary>
    private static void Rebind(GameHarness h, string action, int code)
    {
        // The frame between click and key matters: the card has to be asking before the key
        // arrives, and the assertion stops the test here if it is not.
        h.Host.Click("button " + action);
        h.RunFrames(1);
        Assert.True(Asking(h));
        h.Host.PressKeyCode(code);
        h.RunFrames(1);
    }

    /// <summary>
    /// A row holds the action, the key code pressed, the four key texts afterwards and whether the
    /// card is still asking. For example, MOVE LEFT given the right arrow hands its old LEFT to
    /// MOVE RIGHT, and both lose their second keys A and D. SERVE given A only takes it from MOVE
    /// LEFT, which still has LEFT, so SPACE goes to nobody.
    /// </summary>
    public static TheoryData<string, int, string[], bool> Rebinds => new()
    {
        // Moving has A and D beside the arrows; a new key for an action takes its second key away.
        { "MOVE LEFT", 'J', ["J", "RIGHT / D", "SPACE", "P"], false },
        { "MOVE RIGHT", KeyCodes.D, ["LEFT / A", "D", "SPACE", "P"], false },
        // A key another action has changes places with the old one.
        { "MOVE LEFT", KeyCodes.Right, ["RIGHT", "LEFT", "SPACE", "P"], false },
        { "PAUSE", KeyCodes.Space, ["LEFT / A", "RIGHT / D", "P", "SPACE"], false },
        { "SERVE", KeyCodes.Enter, ["LEFT / A", "RIGHT / D", "ENTER", "P"], false },
        // A second key given to another action is that action's alone.
        { "SERVE", KeyCodes.A, ["LEFT", "RIGHT / D", "A", "P"], false },
        // Escape cancels; F11 and F3 are the game's own, and the card goes on asking.
        { "SERVE", KeyCodes.Escape, ["LEFT / A", "RIGHT / D", "SPACE", "P"], false },
        { "SERVE", KeyCodes.F11, ["LEFT / A", "RIGHT / D", "SPACE", "P"], true },
        { "MOVE RIGHT", 999, ["LEFT / A", "RIGHT / D", "SPACE", "P"], true },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_pressed_key_binds_the_action_swapping_with_the_action_that_had_it(string action, int code, string[] keys, bool stillAsking)
    {
        var h = Page();
        Rebind(h, action, code);
        Assert.Equal(keys, KeyTexts(h));
        Assert.Equal(stillAsking, Asking(h));
        // Read while the page is still open, so a binding has to reach the store at once. For the
        // cancelled and refused rows the same comparison shows that the defaults still hold.
        var stored = Controls.Bindings(h.Prefs);
        Assert.Equal(keys, KeyBindings.Actions.Select(stored.Names));
        Assert.True(stored.IsValid);
    }

    [Fact]
    public void The_key_that_asked_is_not_the_answer_and_a_pad_or_a_click_beside_the_card_cancels()
    {
        var h = Page();
        // Enter on the selected first row asks; the same Enter binds nothing.
        h.Host.PressKey(Key.Enter);
        // Both presses go in before the next frame runs, one as the menu key and one as the raw
        // key code, as a single Enter on a keyboard would arrive.
        h.Host.PressKeyCode(KeyCodes.Enter);
        h.RunFrames(2);
        Assert.Equal(KeyAction.MoveLeft, Control(h).Waiting);
        Assert.Equal("LEFT / A", Text(h, "MOVE LEFT value"));

        // A pad's back button is Escape without a keyboard key.
        h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.False(Asking(h));
        // Escape closes only the card. With no card up, the same key leaves for the options, as
        // the end of the speeds test shows.
        Assert.Equal(ControlsScene.Name, h.Run.SceneName);

        h.Host.Click("button SERVE");
        h.RunFrames(1);
        // This point lies outside the card, so the click counts as a cancel and not as an answer.
        h.Host.Click(0f, -8.5f);
        h.RunFrames(1);
        Assert.False(Asking(h));
        Assert.Null(Control(h).Waiting);
        Assert.Equal(KeyBindings.Defaults, Controls.Bindings(h.Prefs));
    }

    [Fact]
    public void The_speeds_step_round_and_everything_is_stored_at_once_kept_by_a_reset_of_the_progress_and_put_back_by_reset_controls()
    {
        var prefs = new InMemoryPreferenceStore();
        var h = Page(prefs);
        Assert.Equal(("NORMAL", "x1"), (Text(h, "PADDLE SPEED value"), Text(h, "MOUSE SENSITIVITY value")));
        var speeds = new List<string>();
        // There are four speeds, so four clicks end on NORMAL again; the fifth click below leaves
        // the paddle on FAST.
        for (int i = 0; i < 4; i++)
        {
            h.Host.Click("button PADDLE SPEED");
            h.RunFrames(1);
            speeds.Add(Text(h, "PADDLE SPEED value"));
        }
        Assert.Equal(["FAST", "FASTEST", "SLOW", "NORMAL"], speeds);
        h.Host.Click("button PADDLE SPEED");
        h.RunFrames(1);
        h.Host.Click("button MOUSE SENSITIVITY");
        h.RunFrames(1);
        Rebind(h, "MOVE LEFT", 'J');
        Rebind(h, "MOVE RIGHT", 'L');
        // One step up from the defaults of 9 and 1 that the reset restores below: FAST is 13 and
        // x1.25 is a gain of 1.25.
        Assert.Equal((13f, 1.25f), (Controls.PaddleSpeed(prefs), Controls.MouseGain(prefs)));

        // A reset of the progress empties the store but keeps the controls; the next visit shows them.
        h.Host.Click("button BACK");
        h.RunFrames(2);
        Assert.Equal("MenuOptions", h.Run.SceneName);
        // Calls the answer directly, without bringing up the reset panel first.
        h.World.Find("MenuOptions").GetComponent<OptionsPanelControl>().resetGameYES();
        h.RunFrames(2);
        // A new harness over the same store object, so the bindings and speeds have to come back
        // from what was stored.
        var again = Page(prefs);
        Assert.Equal(["J", "L", "SPACE", "P"], KeyTexts(again));
        Assert.Equal(("FAST", "x1.25"), (Text(again, "PADDLE SPEED value"), Text(again, "MOUSE SENSITIVITY value")));

        again.Host.Click("button RESET CONTROLS");
        again.RunFrames(1);
        Assert.Equal(["LEFT / A", "RIGHT / D", "SPACE", "P"], KeyTexts(again));
        Assert.Equal((KeyBindings.Defaults, 9f, 1f), (Controls.Bindings(prefs), Controls.PaddleSpeed(prefs), Controls.MouseGain(prefs)));
        again.Host.PressKey(Key.Escape);
        again.RunFrames(2);
        Assert.Equal("MenuOptions", again.Run.SceneName);
    }

    [Fact]
    public void A_recorded_session_binds_the_same_key_when_it_is_played_back()
    {
        var h = new GameHarness();
        var recorder = ReplayRecorder.For(h.Run, ControlsScene.Name, GameReplays.Keys);
        // The recorder joins before the scene is opened, so that it is there from the first step.
        h.Run.Recorders.Add(recorder);
        h.Host.Open(ControlsScene.Name);
        h.RunFrames(2);
        Rebind(h, "MOVE LEFT", 'J');
        h.Host.Click("button BACK");
        h.RunFrames(2);
        // The replay goes through its written form and back, which puts the format under test
        // along with the recording.
        var replay = ReplayFormat.Read(ReplayFormat.Write(recorder.ToReplay()), out string problem);
        Assert.Null(problem);

        // The recording has just run in this same process, so the reset has to come before the
        // playback starts.
        GameClassState.Reset();
        var (run, playback) = GameReplays.Start(replay, new RunServices());
        while (playback.Feed(run)) run.Step();
        // The scene shows that the BACK click was replayed too, and the binding that the J
        // answered the card at the right step.
        Assert.Equal(("MenuOptions", (int)'J'), (run.SceneName, Controls.Bindings(run.Prefs).MoveLeft));
    }

    [Fact]
    public void The_help_page_shows_the_bound_keys()
    {
        var prefs = new InMemoryPreferenceStore();
        // Each Bind returns the changed bindings, so the calls chain. They are stored before the
        // harness is built, and the help page finds them when it opens.
        Controls.Store(prefs, KeyBindings.Defaults.Bind(KeyAction.MoveLeft, 'J').Bind(KeyAction.MoveRight, 'L').Bind(KeyAction.Serve, 'K'));
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MenuHelp");
        h.RunFrames(1);
        var lines = h.World.Find("pageHelp_01").Transform.Children.Select(c => c.GameObject.Label?.Text).ToList();
        Assert.Contains("J and L move the", lines);
        Assert.Contains("Click (or press K) to", lines);
        // PAUSE was not rebound, so its line still names P.
        Assert.Contains("Escape or P pauses the game (the", lines);
    }
}
