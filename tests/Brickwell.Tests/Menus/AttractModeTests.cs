/*
 * Drives the main menu in a GameHarness until the idle time runs out, then checks the demo and the
 * return to the menu. The demo plays the real game, which keeps its state in class-level values,
 * so the first test takes a snapshot of them and of the stored preferences before the demo and
 * compares both afterwards. Times are counted in frames from AttractModeController.IdleSteps.
 */
using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>The demo after 30 s on an idle main menu: the autopilot plays behind "DEMO", and the player's first input brings the menu back as it was.</summary>
public class AttractModeTests
{
    private static GameHarness Menu()
    {
        // The values are stored before the harness is built, so that the menu opens with them; the
        // high score of 1500 is looked for again after the demo.
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in new[] { ("Level", 4), ("MaxLevel", 9), ("HiScore", 1500), ("NumJokers", 2), ("Sound", 1), ("Music", 1), ("FiveStars", 0) })
            prefs.SetInt(k, v);
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MainMenu");
        h.RunFrames(1);
        return h;
    }

    /// <summary>
    /// The scene alone would not do, since the player's own game is also "Game"; the label tells
    /// the two apart.
    /// </summary>
    private static bool DemoShown(GameHarness h) => h.Run.SceneName == "Game" && h.World.Find(AttractMode.LabelName) != null;

    /// <summary>Every class-level value of the game, arrays by their contents.</summary>
    private static List<string> ClassValues() =>
        ClassLevelState.StateTypes(typeof(GameClassState).Assembly)
            .SelectMany(ClassLevelState.WritableStatics)
            .Select(f => $"{f.DeclaringType}.{f.Name}={Show(f.GetValue(null))}")
            .ToList();

    /// <summary>
    /// An array's own text is just its type name, which would match whatever it held, so the
    /// contents are joined.
    /// </summary>
    private static string Show(object value) => value is Array a ? string.Join(",", a.Cast<object>()) : $"{value}";

    [Fact]
    public void After_30_idle_seconds_the_autopilot_plays_a_demo_that_leaves_the_menu_values_and_stored_ones_as_they_were()
    {
        var h = Menu();
        // Must exist before the demo starts, or there would be nothing that could record it.
        var best = new BestGameRecorder(h.Run, new BestReplayFile(Path.Combine(Path.GetTempPath(), "never-written", BestReplayFile.FileName), new MemoryLog()));
        h.RunFrames(AttractModeController.IdleSteps - 10);
        Assert.Equal("MainMenu", h.Run.SceneName);
        var before = ClassValues();
        // ToDictionary makes a copy, so later writes to the store cannot alter the snapshot.
        var stored = ((InMemoryPreferenceStore)h.Prefs).Values.ToDictionary();

        h.RunFrames(12);
        Assert.True(DemoShown(h), "no demo after 30 s");
        Assert.Equal("DEMO", h.World.Find("demoText").Label.Text);
        h.RunFrames(1500);
        Assert.True(DemoShown(h));
        // A score above 0 also shows that the class-level values did change, which gives the
        // comparison after the demo its meaning.
        Assert.True(GameDirector.score > 0, "the autopilot broke nothing in the demo");
        Assert.False(best.Recording, "the demo was recorded as the player's game");

        h.Host.PressKey(Key.Enter);
        h.RunFrames(1);
        Assert.Equal("MainMenu", h.Run.SceneName);
        Assert.Null(h.World.Find(AttractMode.LabelName));
        Assert.Equal(before, ClassValues());
        Assert.Equal(stored, ((InMemoryPreferenceStore)h.Prefs).Values);
        Assert.Equal("1500", h.World.Find("hiscoreText").Label.Text);
        Assert.Equal((1f, true), (h.Run.Time.TimeScale, h.Run.Cursor.Visible));

        // The key that ended the demo pressed nothing on the menu, and the wait starts again.
        h.RunFrames(60);
        Assert.Equal("MainMenu", h.Run.SceneName);
    }

    /// <summary>
    /// Movement is the difference between two frames, so the mouse case runs a frame between its
    /// two points; x stays at 1 to leave only the vertical change.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Inputs => new()
    {
        { "a key", host => host.PressKey(Key.A) },
        { "a click", host => host.Click(3f, 7f) },
        { "a touch", host => host.TouchBegin(1f, -3f) },
        { "the pointer moving sideways", host => host.PointerAxis(0.3f) },
        { "the mouse moving up or down", host => { host.PointAt(1f, 2f); host.RunFrames(1); host.PointAt(1f, 2.5f); } },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Any_input_puts_off_the_demo_and_ends_one_that_plays(string what, Action<HeadlessHost> act)
    {
        var h = Menu();
        h.RunFrames(AttractModeController.IdleSteps - 100);
        act(h.Host);
        // 100 frames were left and 150 run, so without the input the demo would be showing by now.
        h.RunFrames(150);
        Assert.True(h.Run.SceneName == "MainMenu", $"{what} did not put the demo off");

        // The touch case leaves a finger down; it is lifted so that the idle time can run in full.
        h.Host.TouchEnd();
        h.RunFrames(AttractModeController.IdleSteps + 2);
        Assert.True(DemoShown(h), what);
        act(h.Host);
        h.RunFrames(1);
        Assert.True(h.Run.SceneName == "MainMenu", $"{what} did not end the demo");
    }

    [Fact]
    public void The_press_that_ends_the_demo_does_not_click_the_menu_button_under_the_pointer_when_it_is_released()
    {
        var h = Menu();
        // Read while the menu is open, as the button's place is needed during the demo.
        var exit = h.World.Find("button EXIT").Transform.Position;
        h.RunFrames(AttractModeController.IdleSteps + 5);
        Assert.True(DemoShown(h));
        h.Host.MouseDown(exit.X, exit.Y);
        h.Host.TouchBegin(exit.X, exit.Y);
        h.RunFrames(1);
        Assert.Equal("MainMenu", h.Run.SceneName);
        // The button stays held for some frames on the menu, so the press must be remembered
        // across the change of scene.
        h.RunFrames(5);
        h.Host.MouseUp();
        // MouseUp and this click together play the release. It is swallowed once; the next click
        // must work.
        h.Host.Click(exit.X, exit.Y);
        h.RunFrames(2);
        Assert.False(h.Run.QuitRequested, "the release pressed EXIT");

        // The next click is the player's own.
        h.Host.Click(exit.X, exit.Y);
        h.RunFrames(2);
        Assert.True(h.Run.QuitRequested);
    }

    [Fact]
    public void The_demo_ends_by_itself_after_its_game_or_level_is_over()
    {
        var h = Menu();
        h.RunFrames(AttractModeController.IdleSteps + 5);
        Assert.True(DemoShown(h));
        // Setting the flag by hand saves playing a game to its end. It must be false again
        // afterwards, as the menu's values are put back.
        GameDirector.inGOver = true;
        h.RunFrames(AttractMode.EndingSteps + 2);
        Assert.Equal("MainMenu", h.Run.SceneName);
        Assert.False(GameDirector.inGOver);
    }
}
