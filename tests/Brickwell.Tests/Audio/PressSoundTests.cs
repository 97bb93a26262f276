/*
 * Opens a screen, presses its buttons one at a time and counts the "press" clips recorded. Buttons
 * are found by scanning the active objects for enabled click areas, so no list of them is kept
 * here. Each press gets a newly opened screen, because the one before may have left the screen or
 * changed the sound. Buttons are picked by index, so a screen must list them in the same order
 * each time it opens.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Audio;

/// <summary>Every button of the menus, cards and panels is heard once as it acts, at the effects' volume as it then stands, and not at all with the sound off.</summary>
[Collection("game")]
public class PressSoundTests
{
    /// <summary>
    /// Not a scene name: Open takes it to mean a running game with Escape pressed.
    /// </summary>
    private const string PausedGame = "Game, paused";

    public static TheoryData<string> Screens => new()
    {
        "MainMenu", "MenuOptions", ControlsScene.Name, "MenuHelp", "MoreGames", HighScoresScene.Name,
        LevelSetsControl.SceneName, LevelEditorControl.SceneName, PausedGame,
    };

    private static List<RecordingAudio.Played> Presses(GameHarness h) => h.Host.Audio.Plays.Where(p => p.Clip == "press").ToList();

    private static GameHarness Open(string screen, IPreferenceStore prefs = null)
    {
        var h = new GameHarness(prefs: prefs);
        if (screen == PausedGame)
        {
            h.OpenGame();
            h.Host.PressKey(Key.Escape);
        }
        else h.Host.Open(screen);
        h.RunFrames(60);
        return h;
    }

    /// <summary>Every button shown: what takes a click or a press, but a card's shade and the editor's wall.</summary>
    private static List<(string name, ClickArea area)> Buttons(GameHarness h) => h.World.Objects
        .Where(o => o.ActiveInHierarchy && o.GetComponent<ClickArea>() is { Modal: false, Enabled: true } a && (a.OnClick != null || a.OnPress != null))
        .Select(o => (o.Name, o.GetComponent<ClickArea>()))
        .ToList();

    /// <summary>
    /// A held button gets its press and release in separate frames, so that one frame runs with it
    /// down; others take a plain click. The last frame lets the press act before the plays are
    /// read.
    /// </summary>
    private static void Press(GameHarness h, int index)
    {
        var (_, area) = Buttons(h)[index];
        var at = area.GameObject.Transform.Position;
        if (area.IsHeldButton)
        {
            h.Host.MouseDown(at.X, at.Y);
            h.RunFrames(1);
            h.Host.MouseUp();
        }
        else h.Host.Click(at.X, at.Y);
        h.RunFrames(1);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_a_screen_is_heard_once_as_it_is_pressed(string screen)
    {
        int count = Buttons(Open(screen)).Count;
        Assert.True(count > 0, $"{screen} shows no button");
        for (int i = 0; i < count; i++)
        {
            var h = Open(screen);
            string name = Buttons(h)[i].name;
            // Opening the screen, Escape in the paused game included, must not have made a press
            // sound itself.
            Assert.Empty(Presses(h));
            Press(h, i);
            var heard = Presses(h);
            // The options' SOUND switch turns the sound off by this very press.
            int expected = h.Run.Mix.Sound > 0f ? 1 : 0;
            Assert.True(heard.Count == expected, $"{screen}: {name} was heard {heard.Count} times");
            // Mix.Sound is read after the press, so a button that changes the volume must be heard
            // at the new level.
            if (expected == 1) Assert.Equal(h.Run.Mix.Sound, heard[0].Heard);
        }
    }

    [Fact]
    public void With_the_sound_off_nothing_is_heard_and_the_options_switch_is_heard_as_it_is_set()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Sound", 0);
        var h = Open("MainMenu", prefs);
        h.Host.Click("button OPTIONS");
        h.RunFrames(3);
        // Stricter than a volume of 0: with the sound off, no play of the clip may be recorded.
        Assert.Empty(Presses(h));

        h.Host.Click("button SOUND");
        h.RunFrames(1);
        Assert.Equal([1f], Presses(h).Select(p => p.Heard));
        h.Host.Click("button SOUND -");
        h.RunFrames(1);
        // The list holds both presses so far: the switch at 1, then the minus button at its
        // lowered 0.9. Rounding absorbs float error in the step.
        Assert.Equal([1f, 0.9f], Presses(h).Select(p => MathF.Round(p.Heard, 3)));
        h.Host.Click("button SOUND");
        h.RunFrames(1);
        // This press turns the sound off again, so the count stays at the two already heard.
        Assert.Equal(2, Presses(h).Count);
    }
}
