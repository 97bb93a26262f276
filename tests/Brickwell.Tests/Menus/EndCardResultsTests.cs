/*
 * Plays games to their end, or to a completed level, and reads the result texts on the card that
 * slides in, then checks the score band during play. Open stores a level, a high score and a joker
 * count before the game starts. The tests then set the static score and lives on GameDirector, so
 * these must be set after the game is open and before the event that brings up the card.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>What the player reads of a game on the end cards and in the band under the scoreboard.</summary>
public class EndCardResultsTests
{
    private static GameHarness Open(int storedHiscore, int jokers = 3)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 5);
        prefs.SetInt("MaxLevel", 5);
        prefs.SetInt("HiScore", storedHiscore);
        prefs.SetInt("NumJokers", jokers);
        return new GameHarness(prefs: prefs).OpenGame();
    }

    /// <summary>
    /// Looks only below the given card, because both end cards have children named results and
    /// newHighScore.
    /// </summary>
    private static string Text(GameObject card, string name) => card.Transform.Find(name).GameObject.Label.Text;

    [Theory]
    [InlineData("game over", 2200, 980, "SCORE 980    HI SCORE 2200", "")]
    [InlineData("game over", 2200, 4100, "SCORE 4100    HI SCORE 4100", "NEW HIGH SCORE")]
    [InlineData("game over", 0, 0, "SCORE 0    HI SCORE 0", "")]
    [InlineData("level completed", 2200, 980, "SCORE 980    HI SCORE 2200", "")]
    [InlineData("level completed", 500, 980, "SCORE 980    HI SCORE 980", "NEW HIGH SCORE")]
    public void An_end_card_shows_the_score_and_the_high_score_together_and_says_when_the_game_beat_it(
        string card, int storedHiscore, int score, string results, string newHigh)
    {
        var h = Open(storedHiscore);
        GameDirector.score = score;
        GameObject shown;
        if (card == "level completed")
        {
            h.CompleteLevel();
            shown = h.Director.levelcompletedCover;
        }
        else
        {
            // With one life left and no ball in play, checkBalls ends the game instead of serving
            // again.
            GameDirector.lives = 1;
            h.Director.cleanBalls();
            GameDirector.checkBalls();
            // The card slides in, so the texts are read only once it rests; the limit of 60 makes
            // a card that never arrives fail the test.
            h.RunUntil(() => h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsResting, 60, "the game-over card rests");
            shown = h.Director.gameoverCover;
        }
        Assert.Equal(results, Text(shown, "results"));
        // The line appears only when the score is above the stored one: 4100 against 2200 shows
        // it, while 0 against 0 leaves it empty.
        Assert.Equal(newHigh, Text(shown, "newHighScore"));
    }

    [Fact]
    public void Play_again_after_a_new_high_score_measures_the_next_game_against_it()
    {
        var h = Open(storedHiscore: 1000);
        GameDirector.score = 3000;
        GameDirector.lives = 1;
        h.Director.cleanBalls();
        GameDirector.checkBalls();
        h.RunUntil(() => h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsResting, 60, "the game-over card rests");
        Assert.Equal("NEW HIGH SCORE", Text(h.Director.gameoverCover, "newHighScore"));

        h.Host.Click("button PLAY AGAIN");
        h.RunFrames(3);
        // 2000 lies between the first stored high score of 1000 and the new one of 3000. Measured
        // against the old value it would wrongly count as a new high score.
        GameDirector.score = 2000;
        GameDirector.lives = 1;
        h.Director.cleanBalls();
        GameDirector.checkBalls();
        h.RunUntil(() => h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsResting, 60, "the second game-over card rests");
        Assert.Equal("SCORE 2000    HI SCORE 3000", Text(h.Director.gameoverCover, "results"));
        Assert.Equal("", Text(h.Director.gameoverCover, "newHighScore"));
    }

    [Fact]
    public void The_band_under_the_scoreboard_shows_the_score_and_the_jokers_left_while_the_scoreboard_shows_its_messages()
    {
        var h = Open(storedHiscore: 0, jokers: 2);
        var band = h.World.Find("TallyBand").Label;
        Assert.Equal("SCORE 0\nJOKERS 2", band.Text);
        // From 0 points and 2 jokers, these calls lead to 450 and 3; the band follows within one
        // frame.
        GameDirector.increaseScore(450);
        GameDirector.increaseJokers();
        h.RunFrames(1);
        Assert.Equal("SCORE 450\nJOKERS 3", band.Text);
        h.Host.Click("button II");
        h.RunFrames(2);
        Assert.Equal("GAME PAUSED", h.World.Find("Scoreboard").Label.Text);
        // The pause changes the scoreboard's message but must leave the band's text alone.
        Assert.Equal("SCORE 450\nJOKERS 3", band.Text);
    }
}
