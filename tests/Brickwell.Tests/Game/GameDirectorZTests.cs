using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>The second director on its screen: the delayed completion test, the end of its 100 levels, and the link that lets the rest of the game play with it.</summary>
public class GameDirectorZTests
{
    private static GameHarness OpenZ(int level = 0)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        var h = new GameHarness(prefs: prefs);
        h.Host.Open(GameSceneZ.Name);
        h.RunFrames(2);
        return h;
    }

    private static GameDirectorZ Z(GameHarness h) => h.World.Find("GameDirectorZ").GetComponent<GameDirectorZ>();

    /// <summary>Takes every breakable brick and guardian off the field without a request, as if the last one had just gone.</summary>
    private static void ClearBreakables(GameHarness h)
    {
        // A brick without a BrickAux counts as breakable here, so only bricks marked unbreakable
        // stay standing.
        foreach (var brick in h.Tagged("brick"))
            if (brick.GetComponent<BrickAux>() is not { unbreakable: true }) h.World.Destroy(brick);
        foreach (var guardian in h.Tagged("guardian")) h.World.Destroy(guardian);
    }

    /// <summary>
    /// The wait is for equality, so the pass asked for must not have gone by already.
    /// </summary>
    private static void RunToPass(GameHarness h, int pass) => h.RunUntil(() => Z(h).cont == pass, 200, $"pass {pass}");

    [Theory]
    [InlineData(new[] { 40 }, 55)]
    [InlineData(new[] { 40, 50 }, 65)]
    public void A_completion_request_is_tested_15_passes_after_the_last_one(int[] requests, int completedAt)
    {
        // One request served in pass 40 is tested in pass 55 (40 + 15). A second in pass 50 starts
        // the delay again, so the test moves to 65.
        var h = OpenZ();
        ClearBreakables(h);
        Assert.Equal(0, Z(h).brickNumber());
        foreach (int pass in requests)
        {
            // Raised after the pass before, served in the request's own pass.
            RunToPass(h, pass - 1);
            GameDirectorZ.countBricks();
        }
        // Stopping one pass short and then running a single frame pins the completion to its exact
        // pass.
        RunToPass(h, completedAt - 1);
        Assert.False(Z(h).levelCompleted);
        h.RunFrames(1);
        Assert.True(Z(h).levelCompleted);
        Assert.Empty(h.Tagged("ball"));
    }

    [Fact]
    public void A_breakable_brick_left_at_the_test_keeps_the_level_going()
    {
        var h = OpenZ();
        int left = Z(h).brickNumber();
        Assert.True(left > 0);
        GameDirectorZ.countBricks();
        // Thirty frames are twice the delay of 15 passes, so the test has been made and has found
        // bricks.
        h.RunFrames(30);
        Assert.False(Z(h).levelCompleted);
        Assert.Equal(left, Z(h).brickNumber());
    }

    [Fact]
    public void Completing_level_99_completes_the_game_and_stores_it()
    {
        var h = OpenZ(level: 99);
        ClearBreakables(h);
        GameDirectorZ.countBricks();
        h.RunUntil(() => Z(h).levelCompleted, 30, "level 99 completed");
        Z(h).nextLevel();
        h.RunFrames(2);
        var z = Z(h);
        Assert.True(z.inGEnded);
        Assert.True(GameDirectorZ.inGOver);
        Assert.Equal((99, 99), (GameDirectorZ.level, z.maxLevel));
        Assert.Equal((99, 99), (h.Prefs.GetInt("Level", 0), h.Prefs.GetInt("MaxLevel", 0)));
        Assert.True(z.gameoverCover.GetComponent<SlidingPanelController>().IsUp);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Through_the_link_a_touch_serves_and_the_last_ball_lost_costs_a_life_unless_the_wall_is_clear(bool wallCleared, int livesAfter)
    {
        var h = OpenZ(level: 4);
        h.Host.Tap();
        h.RunFrames(3);
        Assert.False(GameDirector.startingBall);
        var ball = Assert.Single(h.Tagged("ball"));
        Assert.True(ball.Transform.Position.Y > -4.1f, "the ball left the paddle");

        if (wallCleared)
        {
            ClearBreakables(h);
            // As the last brick asks the game's director, whose request the link hands on.
            GameDirector.eraseBrickFromMatrix(0, 0);
        }
        ball.Transform.Position = new Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        h.RunFrames(20);

        Assert.Equal(livesAfter, GameDirectorZ.lives);
        Assert.Equal(livesAfter, GameDirector.lives);
        Assert.Equal(wallCleared, Z(h).levelCompleted);
        Assert.False(GameDirector.countbrick || GameDirector.checkballs);
    }

    [Fact]
    public void Through_the_link_a_life_lost_and_a_life_caught_in_the_same_step_leave_as_many_lives_as_before()
    {
        var h = OpenZ(level: 4);
        h.Host.Tap();
        h.RunFrames(3);
        var ball = Assert.Single(h.Tagged("ball"));
        ball.Transform.Position = new Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        h.RunFrames(1); // the bottom edge takes the last ball; the link hands the count of balls on
        GameDirector.increaseLive(); // an extra-life capsule caught in the step the director takes a life
        h.RunFrames(5);
        Assert.Equal((3, 3), (GameDirectorZ.lives, GameDirector.lives));
    }

    [Fact]
    public void Points_a_brick_adds_to_the_game_s_score_count_for_the_second_director_and_its_high_score()
    {
        var h = OpenZ();
        GameDirector.increaseScore(250);
        // The 250 points pass to the second director, exceed its high score of 0, and the new high
        // score comes back to the first.
        h.RunFrames(2);
        Assert.Equal((250, 250), (GameDirectorZ.score, GameDirectorZ.hiscore));
        Assert.Equal(250, GameDirector.hiscore);
    }
}
