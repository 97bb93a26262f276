/*
 * Runs the game director through a headless harness and checks what each pass makes of lost balls,
 * jokers, touches, pauses and finished levels. A test fills an in-memory store, opens the game
 * screen, changes static state or moves an object, steps some frames and then reads the result.
 * Requests are only flags or calls until a frame runs, so the frames between an act and its
 * assertion matter. Lives, level, score and matrix are static on GameDirector and are set anew
 * when a game opens, so a test that overrides them does so after OpenGame. Stored progress is read
 * back from the same store the harness was given.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>The game director's pass: starts, lost balls, lives, completion, the next level, the end of the game.</summary>
public class GameFlowTests
{
    /// <summary>
    /// The values must be in the store before the harness opens the game, since the director takes
    /// its start from them. A key left out stays absent, and the game then uses its own default.
    /// </summary>
    private static InMemoryPreferenceStore Prefs(params (string key, int value)[] values)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in values) prefs.SetInt(k, v);
        return prefs;
    }

    /// <summary>Leaves one counted cell in the matrix and erases it, as the last brick of a level would.</summary>
    private static void BreakLastBrick(GameHarness h)
    {
        // Emptying all 11 columns by 17 rows first makes the cell set below the only one counted.
        // The brick objects on the field stay, as completion goes by the matrix.
        for (int c = 0; c < 11; c++)
            for (int r = 0; r < 17; r++)
                GameDirector.matrix1[c, r] = 0;
        GameDirector.matrix1[5, 5] = 3;
        // Erasing through the director, rather than writing 0 into the cell, is what raises the
        // completion request; the frames that follow let a pass serve it.
        GameDirector.eraseBrickFromMatrix(5, 5);
        h.RunFrames(2);
    }

    /// <summary>
    /// Puts the ball 0.2 below the bottom edge instead of waiting for it to fall. The two frames
    /// cover both the taking of the ball and the director's count of the balls left.
    /// </summary>
    private static void DropBall(GameHarness h, GameObject ball)
    {
        ball.Transform.Position = new Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        h.RunFrames(2);
    }

    [Fact]
    public void An_empty_store_starts_level_zero_with_three_lives_and_three_jokers()
    {
        var h = new GameHarness().OpenGame();
        Assert.Equal((0, 3, 3, 0, 0), (GameDirector.level, GameDirector.lives, GameDirector.jokers, GameDirector.score, GameDirector.hiscore));
        Assert.Single(h.Tagged("ball"));
    }

    /// <summary>
    /// Level 12 under MaxLevel 30 shows that a start below the highest level reached is kept and
    /// not raised to it.
    /// </summary>
    [Fact]
    public void The_stored_progress_is_where_a_game_starts()
    {
        var h = new GameHarness(prefs: Prefs(("Level", 12), ("MaxLevel", 30), ("HiScore", 999), ("NumJokers", 1))).OpenGame();
        Assert.Equal((12, 30, 999, 1), (GameDirector.level, h.Director.maxLevel, GameDirector.hiscore, GameDirector.jokers));
    }

    [Fact]
    public void Losing_one_of_two_balls_costs_nothing_and_losing_the_last_costs_a_life()
    {
        var h = new GameHarness().OpenGame();
        // The height is the one a served ball rests at. The frame after it lets the new ball join
        // the field before the balls are counted.
        h.World.Instantiate(PlayerTemplates.Ball, new Vector2(1f, -4.15f));
        h.RunFrames(1);
        var balls = h.Tagged("ball");
        Assert.Equal(2, balls.Length);

        DropBall(h, balls[0]);
        Assert.Equal(3, GameDirector.lives);
        // The ball-out message is asked for with the last ball only, so the flag has to be still
        // down here.
        Assert.False(ScoreboardController.scBallOut);

        DropBall(h, balls[1]);
        Assert.Equal(2, GameDirector.lives);
        // The replacement is served within the same two frames and rests on the paddle until a
        // touch releases it.
        Assert.Single(h.Tagged("ball"));
        Assert.True(GameDirector.startingBall);
    }

    [Fact]
    public void The_last_ball_with_the_last_life_ends_the_game_and_saves_the_level()
    {
        var prefs = Prefs(("Level", 57), ("MaxLevel", 57));
        var h = new GameHarness(prefs: prefs).OpenGame();
        // Opening the game sets three lives, so the single life has to be set afterwards.
        GameDirector.lives = 1;
        GameDirector.score = 4200;
        // This frame lets the high-score step take up 4200 while the game still runs; the store is
        // expected to hold it once the game is over.
        h.RunFrames(1);
        DropBall(h, h.Tagged("ball")[0]);

        Assert.True(GameDirector.inGOver);
        Assert.True(BallController.stopPaddle);
        Assert.Empty(h.Tagged("ball"));
        Assert.True(h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.Equal(57, prefs.GetInt("Level"));
        Assert.Equal(4200, prefs.GetInt("HiScore"));

        // A touch that ends during game over does not release a ball.
        GameDirector.startingBall = true;
        // In play this tap would turn startingBall to false. The flag was forced to true so that a
        // release during game over would show.
        h.Host.Tap();
        h.RunFrames(1);
        Assert.True(GameDirector.startingBall);
    }

    [Fact]
    public void Completing_a_level_clears_the_field_and_waits_for_the_next_level_command()
    {
        var h = new GameHarness(prefs: Prefs(("Level", 4), ("MaxLevel", 4))).OpenGame();
        GameDirector.score = 700;
        BreakLastBrick(h);

        var director = h.Director;
        Assert.True(director.levelCompleted);
        Assert.True(director.interLevel);
        Assert.Empty(h.Tagged("ball"));
        Assert.True(director.levelcompletedCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.Equal(17 * 11, director.countMatrixBricks()); // every cell holds 1 until the next wall

        // A late completion request finds the matrix full and completes nothing more.
        GameDirector.countBricks();
        h.RunFrames(3);
        Assert.Equal(4, GameDirector.level);

        // Stands for the player's command on the level-completed panel. Until it comes the level
        // stays 4; then level and maxLevel both go to 5 and the score of 700 is carried over.
        director.nextLevel();
        h.RunFrames(2);
        Assert.Equal(5, GameDirector.level);
        Assert.Equal(5, director.maxLevel);
        Assert.False(director.levelCompleted);
        Assert.Equal(700, GameDirector.score);
        Assert.Equal(0f, Assert.Single(h.Tagged("ball")).Transform.Position.X);
        Assert.Equal(4, h.Prefs.GetInt("Level")); // completing a level does not save
    }

    [Fact]
    public void The_next_levels_ball_is_served_at_the_centre_the_paddle_goes_back_to()
    {
        var h = new GameHarness(prefs: Prefs(("Level", 4), ("MaxLevel", 4))).OpenGame();
        var paddle = h.World.Find("paddle");
        // An off-centre paddle is what makes a ball served at the paddle's old place tell apart
        // from one served at the centre.
        paddle.Transform.Position = new Vector2(2.5f, paddle.Transform.Position.Y);
        h.RunFrames(1);
        BreakLastBrick(h);
        Assert.Equal(2.5f, paddle.Transform.Position.X);

        h.Director.nextLevel();
        // Each frame is checked, not just the last, because a ball that waits at 2.5 for a single
        // frame would otherwise go unseen. A frame with no ball yet passes.
        for (int frame = 0; frame < 4; frame++)
        {
            h.RunFrames(1);
            foreach (var ball in h.Tagged("ball"))
                Assert.True(ball.Transform.Position.X == 0f, $"frame {frame}: the ball waits at x {ball.Transform.Position.X}, the paddle at {paddle.Transform.Position.X}");
        }
        Assert.Equal(0f, paddle.Transform.Position.X);
    }

    [Fact]
    public void A_run_that_ends_after_completing_a_level_restarts_at_the_last_saved_level()
    {
        var prefs = Prefs(("Level", 8), ("MaxLevel", 8));
        var h = new GameHarness(prefs: prefs).OpenGame();
        BreakLastBrick(h);
        h.Director.nextLevel();
        h.RunFrames(2);
        Assert.Equal(9, GameDirector.level);

        // The second harness shares the store but not the run. Opening it replaces the static
        // level, 9 by now, with the stored 8.
        var next = new GameHarness(prefs: prefs).OpenGame();
        Assert.Equal(8, GameDirector.level);
        _ = next;
    }

    [Fact]
    public void Completing_the_last_level_completes_the_game()
    {
        // Levels count from 0, so 199 is the last of 200. Neither the level nor the stored
        // progress may step on to 200.
        var prefs = Prefs(("Level", 199), ("MaxLevel", 199));
        var h = new GameHarness(prefs: prefs).OpenGame();
        h.World.Find("Scoreboard").SetActive(false); // keep the message request visible to the test
        BreakLastBrick(h);
        h.Director.nextLevel();
        h.RunFrames(2);

        Assert.True(h.Director.inGEnded);
        Assert.True(GameDirector.inGOver);
        Assert.Equal((199, 199), (GameDirector.level, h.Director.maxLevel));
        Assert.Equal((199, 199), (prefs.GetInt("Level"), prefs.GetInt("MaxLevel")));
        Assert.True(h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.True(ScoreboardController.scGameCompleted);
        Assert.Empty(h.Tagged("ball"));
    }

    /// <summary>
    /// FiveStars 0 means the prompt is still unanswered. Level 26 prompts with 0 but not with 1,
    /// and level 27 does not prompt even with 0, so both the level and the missing answer are
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(26, 0, true)]
    [InlineData(26, 1, false)]
    [InlineData(27, 0, false)]
    [InlineData(50, 0, true)]
    [InlineData(75, 0, true)]
    [InlineData(99, 0, true)]
    public void The_rating_prompt_comes_after_levels_26_50_75_and_99_until_answered(int completed, int fiveStars, bool prompted)
    {
        var h = new GameHarness(prefs: Prefs(("Level", completed), ("MaxLevel", completed), ("FiveStars", fiveStars))).OpenGame();
        BreakLastBrick(h);
        h.Director.nextLevel();
        h.RunFrames(2);
        Assert.Equal(prompted, h.Director.fiveStarsCover.GetComponent<SlidingPanelController>().IsUp);
    }

    [Fact]
    public void Holding_escape_pauses_in_every_frame_and_skips_the_rest_of_the_pass()
    {
        var h = new GameHarness().OpenGame();
        h.Host.HoldKey(Key.Escape);
        // Set while the key is held: a pass that ran to its end would copy 50 into the high score,
        // so a high score of 0 proves that it stopped early.
        GameDirector.score = 50;
        h.RunFrames(3);
        Assert.Equal(0f, h.Run.Time.TimeScale);
        Assert.True(h.Director.pauseCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.Equal(0, GameDirector.hiscore); // the high-score step was skipped

        // The key is let go before the resume, because a key still held would pause the game again
        // in the next frame.
        h.Host.ReleaseKey(Key.Escape);
        h.Director.resumeGame();
        h.RunFrames(1);
        Assert.Equal(1f, h.Run.Time.TimeScale);
        Assert.Equal(50, GameDirector.hiscore);
        Assert.False(h.Director.pauseCover.GetComponent<SlidingPanelController>().IsUp);
    }

    [Fact]
    public void A_confirmed_joker_moves_on_one_level_and_saves()
    {
        var prefs = Prefs(("Level", 10), ("MaxLevel", 10), ("NumJokers", 2));
        var h = new GameHarness(prefs: prefs).OpenGame();
        // The flag is the whole request; the director's pass spends the joker. From level 10 with
        // 2 jokers it reaches 11 with 1, and unlike a completed level this is stored at once.
        h.Director.usingJoker = true;
        h.RunFrames(2);
        Assert.Equal(11, GameDirector.level);
        Assert.Equal(1, GameDirector.jokers);
        // The level skipped to is reached: stored as the start alone, one press of < on the options lost it.
        Assert.Equal((11, 1, 11), (prefs.GetInt("Level"), prefs.GetInt("NumJokers"), prefs.GetInt("MaxLevel")));
        Assert.Single(h.Tagged("ball"));
        Assert.True(GameDirector.startingBall);
    }

    /// <summary>
    /// Both rows end with 199 stored and one joker left. From 199 there is nowhere to go, so the
    /// game is completed and no ball is served; from 198 the joker leads to 199, where a ball
    /// waits.
    /// </summary>
    [Theory]
    [InlineData(199, true)]
    [InlineData(198, false)]
    public void A_joker_spent_on_the_last_level_completes_the_game_and_one_before_it_plays_the_last(int level, bool completes)
    {
        var prefs = Prefs(("Level", level), ("MaxLevel", level), ("NumJokers", 2));
        var h = new GameHarness(prefs: prefs).OpenGame();
        h.Director.usingJoker = true;
        h.RunFrames(2);
        Assert.Equal(completes, h.Director.inGEnded);
        Assert.Equal((199, 199, 1), (prefs.GetInt("Level"), prefs.GetInt("MaxLevel"), prefs.GetInt("NumJokers")));
        Assert.Equal(completes, h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.Equal(completes ? 0 : 1, h.Tagged("ball").Length);
    }

    /// <summary>A player's set ends with its own last level, not the built-in set's 200th.</summary>
    [Fact]
    public void Completing_the_last_level_of_a_players_set_completes_the_game()
    {
        // Two levels make index 1 the last one, far below the built-in 199.
        var set = new LevelSet { Name = "Mine", FileName = "mine.txt", Levels = { new SetLevel { Name = "One" }, new SetLevel { Name = "Two" } } };
        foreach (var l in set.Levels) l.Wall[3, 5] = 2;
        // Progress in a player's set is kept under keys that end in @ and the set's file name,
        // apart from the built-in set's keys.
        var prefs = Prefs(("Level@mine.txt", 1), ("MaxLevel@mine.txt", 1));
        var harness = new GameHarness(prefs: prefs);
        // The set must be chosen before the screen opens, or the director would start from the
        // built-in set's keys and level.
        PlayingSet.Choose(set);
        var h = harness.OpenGame();
        Assert.Equal(1, GameDirector.level);
        BreakLastBrick(h);
        h.Director.nextLevel();
        h.RunFrames(2);

        Assert.True(h.Director.inGEnded);
        Assert.Equal(1, GameDirector.level);
        Assert.True(h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsUp);
    }

    [Fact]
    public void A_joker_with_none_left_shows_the_message_and_does_not_block_completion()
    {
        var h = new GameHarness(prefs: Prefs(("Level", 10), ("MaxLevel", 10), ("NumJokers", 0))).OpenGame();
        h.World.Find("Scoreboard").SetActive(false); // keep the message request visible to the test
        h.Director.usingJoker = true;
        h.RunFrames(1);
        Assert.True(ScoreboardController.scNoJokers);
        // The refused request has to be taken back. The brick broken below shows that completion
        // still works after it.
        Assert.False(h.Director.usingJoker);
        Assert.Equal(10, GameDirector.level);
        BreakLastBrick(h);
        Assert.True(h.Director.levelCompleted);
    }

    [Fact]
    public void The_end_of_the_first_touch_releases_the_resting_ball()
    {
        var h = new GameHarness().OpenGame();
        Assert.True(GameDirector.startingBall);
        // Three frames of a held touch leave the ball resting; only the lift releases it, so a
        // player can place the paddle first.
        h.Host.TouchBegin(0f, -7f);
        h.RunFrames(3);
        Assert.True(GameDirector.startingBall);
        h.Host.TouchEnd();
        h.RunFrames(1);
        Assert.False(GameDirector.startingBall);
    }

    [Fact]
    public void A_cleaning_request_removes_bricks_capsules_and_pipes()
    {
        var h = new GameHarness().OpenGame();
        // Bare objects with a tag and no behaviour are enough, because the cleaning finds what to
        // remove by tag.
        foreach (var tag in new[] { "brick", "guardian", "valve W", "powerup", "tube", "pipe" })
            h.World.Add(new GameObject(tag, tag));
        GameDirector.cleanWell();
        h.RunFrames(1);
        foreach (var tag in new[] { "brick", "guardian", "valve W", "powerup", "tube", "pipe" })
            Assert.Empty(h.Tagged(tag));
    }
}
