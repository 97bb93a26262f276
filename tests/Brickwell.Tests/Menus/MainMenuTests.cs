/*
 * Opens the main menu over a store filled by the test and follows its buttons, by click and by
 * key, to the scene each one leads to. Menu writes the stored values before the harness is built,
 * because the menu shows them as it opens. Scene changes are read after a frame has run.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>The main menu: it starts a game at the stored level, leads to the other screens and quits.</summary>
public class MainMenuTests
{
    private static GameHarness Menu(params (string key, int value)[] stored)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in stored) prefs.SetInt(k, v);
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MainMenu");
        h.RunFrames(1);
        return h;
    }

    [Fact]
    public void Play_opens_the_game_screen_after_the_frame_with_the_start_flags_and_the_level_message()
    {
        // The level differs from the highest level, so the test can tell that the game starts at
        // 57 and not at 60.
        var h = Menu(("Level", 57), ("MaxLevel", 60), ("HiScore", 4200));
        Assert.Equal("LEVEL 057", h.World.Find("levelText").Label.Text);
        Assert.Equal("4200", h.World.Find("hiscoreText").Label.Text);
        // These statics are given values that a fresh game must not start with, so that PLAY has
        // to put them right and cannot pass by leaving them alone.
        GameDirector.startingWell = false;
        GameDirector.cleaningWell = true;
        PowerController.ballSpeed = 1.4f;

        h.Host.Click("button PLAY");
        h.RunFrames(1);
        Assert.Equal("Game", h.Run.SceneName);
        Assert.Equal(1f, PowerController.ballSpeed);
        Assert.False(GameDirector.cleaningWell);
        // The stored level and the scoreboard message are checked after two more frames in the new
        // scene.
        h.RunFrames(2);
        Assert.Equal(57, GameDirector.level);
        Assert.True(GameDirector.startingBall);
        Assert.Equal("LEVEL 057", h.World.Find("Scoreboard").Label.Text);
    }

    [Theory]
    [InlineData(0, "Game")]
    [InlineData(1, "HiScores")]
    [InlineData(2, "LevelSets")]
    [InlineData(3, "LevelEditor")]
    [InlineData(4, "MenuOptions")]
    [InlineData(5, "MenuHelp")]
    public void The_keys_reach_every_button(int downs, string scene)
    {
        var h = Menu();
        // Zero downs is a case too: the first button is selected as the menu opens, so Enter alone
        // starts the game.
        for (int i = 0; i < downs; i++)
        {
            h.Host.PressKey(Key.Down);
            h.RunFrames(1);
        }
        h.Host.PressKey(Key.Enter);
        h.RunFrames(1);
        Assert.Equal(scene, h.Run.SceneName);
    }

    [Fact]
    public void Exit_quits_the_program()
    {
        var h = Menu();
        h.Host.Click("button EXIT");
        h.RunFrames(1);
        // Quitting only raises a request on the run, which is why the test can go on to read it.
        Assert.True(h.Run.QuitRequested);
    }
}
