using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>The buttons of the game screen's panels: joker, play again.</summary>
public class GameCommandTests
{
    private static GameHarness Open(params (string key, int value)[] values)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in values) prefs.SetInt(k, v);
        return new GameHarness(prefs: prefs).OpenGame();
    }

    [Fact]
    public void The_joker_takes_two_presses_and_resume_cancels_the_first()
    {
        var h = Open(("Level", 5), ("MaxLevel", 5), ("NumJokers", 2));
        var d = h.Director;
        d.pauseGame();
        d.useJoker();
        Assert.True(d.inJoker);
        d.resumeGame();
        Assert.False(d.inJoker);
        d.useJoker();
        h.RunFrames(2);
        Assert.Equal((5, 2), (GameDirector.level, GameDirector.jokers));

        d.useJoker();
        h.RunFrames(3);
        Assert.Equal((6, 1), (GameDirector.level, GameDirector.jokers));
        Assert.Equal(1f, h.Run.Time.timeScale);
        Assert.False(d.pauseCover.activeSelf);
    }

    [Fact]
    public void Clicking_a_panel_button_does_not_also_serve_the_ball()
    {
        var h = Open(("Level", 3), ("MaxLevel", 3));
        for (int c = 0; c < 11; c++)
            for (int r = 0; r < 17; r++)
                GameDirector.matrix1[c, r] = 0;
        GameDirector.eraseBrickFromMatrix(0, 0);
        h.RunFrames(2);
        Assert.True(h.Director.levelcompletedCover.activeSelf);

        h.Host.Click("button NEXT LEVEL");
        h.RunFrames(2);
        Assert.Equal(4, GameDirector.level);
        Assert.True(GameDirector.startingBall);

        // An ordinary lift of the finger still serves it.
        h.Host.Click(0f, -7f);
        h.RunFrames(1);
        Assert.False(GameDirector.startingBall);
    }

    [Fact]
    public void With_no_jokers_the_button_only_shows_the_message()
    {
        var h = Open(("Level", 5), ("NumJokers", 0));
        h.World.Find("Scoreboard").SetActive(false);
        h.Director.useJoker();
        Assert.True(ScoreboardController.scNoJokers);
        Assert.False(h.Director.inJoker);
        Assert.False(h.Director.usingJoker);
    }

    [Theory]
    [InlineData(57, false, 57)]
    [InlineData(199, true, 0)]
    public void Play_again_restarts_the_saved_level_with_three_lives(int level, bool completed, int restartsAt)
    {
        var h = Open(("Level", level), ("MaxLevel", level));
        GameDirector.lives = 1;
        GameDirector.score = 300;
        if (completed) h.Director.inGEnded = true;
        GameDirector.inGOver = true;
        h.Director.cleanBalls(); // the game ended with no ball in play
        h.RunFrames(1);
        h.Director.playAgainSam();
        h.RunFrames(3);
        Assert.Equal(restartsAt, GameDirector.level);
        Assert.Equal((3, 0), (GameDirector.lives, GameDirector.score));
        Assert.False(GameDirector.inGOver);
        Assert.Single(h.Tagged("ball"));
        Assert.Equal(restartsAt, h.Prefs.GetInt("Level"));
    }
}
