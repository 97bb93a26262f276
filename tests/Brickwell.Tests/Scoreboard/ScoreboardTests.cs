/*
 * Checks what the scoreboard label reads over time, driven by static print requests on
 * ScoreboardController and a clock the tests move by hand. A request is only noted when called and
 * is taken by the next frame, so a frame is run before the label is read. Timeline then moves the
 * clock a second at a time and gathers equal readings into runs. Its first reading comes before
 * the clock moves, so the run lengths add up to the seconds asked for plus one, and the last run
 * is usually cut short.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Scoreboard;

/// <summary>
/// The scoreboard label on a fake wall clock: texts, the request order, every mode and cycle. A timeline
/// reads the label once per change of the clock's seconds and is written as runs of (text, length).
/// </summary>
public class ScoreboardTests
{
    /// <summary>
    /// Runs beforeScreen after the harness exists but before the game screen opens, so a request
    /// raised in it is already pending at the screen's first frame.
    /// </summary>
    private static GameHarness Open(Action beforeScreen = null, int clockStart = 10)
    {
        var h = new GameHarness(clockStart: clockStart);
        beforeScreen?.Invoke();
        return h.OpenGame(frames: 1);
    }

    private static string Label(GameHarness h) => h.World.Find("Scoreboard").Label.Text;

    /// <summary>The label now, then after each of the next seconds (three frames per second).</summary>
    private static List<(string text, int length)> Timeline(GameHarness h, int seconds)
    {
        var runs = new List<(string text, int length)>();
        void Add(string text)
        {
            // Lengthens the last run while the text stays the same and otherwise starts a new one,
            // so a text that comes back later gets a run of its own.
            if (runs.Count > 0 && runs[^1].text == text) runs[^1] = (text, runs[^1].length + 1);
            else runs.Add((text, 1));
        }
        Add(Label(h));
        for (int s = 0; s < seconds; s++)
        {
            h.Host.AdvanceClock(1);
            h.RunFrames(3);
            Add(Label(h));
        }
        return runs;
    }

    /// <summary>
    /// Scores from 0 to 999999999 are padded with zeros to nine digits. Outside that range the
    /// result is null, which the label treats as nothing to write.
    /// </summary>
    [Theory]
    [InlineData(0, "000000000")]
    [InlineData(9, "000000009")]
    [InlineData(10, "000000010")]
    [InlineData(123, "000000123")]
    [InlineData(99999, "000099999")]
    [InlineData(100000, "000100000")]
    [InlineData(99999999, "099999999")]
    [InlineData(100000000, "100000000")]
    [InlineData(999999999, "999999999")]
    [InlineData(1000000000, null)]
    [InlineData(-1, null)]
    public void The_score_reads_as_nine_digits(int score, string text) =>
        Assert.Equal(text, ScoreboardController.ScoreText(score));

    [Theory]
    [InlineData(0, "LEVEL 000")]
    [InlineData(7, "LEVEL 007")]
    [InlineData(10, "LEVEL 010")]
    [InlineData(42, "LEVEL 042")]
    [InlineData(100, "LEVEL 100")]
    [InlineData(150, "LEVEL 150")]
    [InlineData(999, "LEVEL 999")]
    [InlineData(1000, "LEVEL  1000")]
    public void The_level_reads_with_three_digits(int level, string text) =>
        Assert.Equal(text, ScoreboardController.LevelText(level));

    [Fact]
    public void The_label_follows_the_score_and_writes_nothing_for_a_score_out_of_range()
    {
        var h = Open();
        GameDirector.score = 123;
        h.RunFrames(1);
        Assert.Equal("000000123", Label(h));
        // Out of range, so no text is made and the label keeps the earlier score.
        GameDirector.score = 1_500_000_000;
        h.RunFrames(1);
        Assert.Equal("000000123", Label(h));
        GameDirector.score = 999_999_999; // back in range, the label follows again
        h.RunFrames(1);
        Assert.Equal("999999999", Label(h));
    }

    [Fact]
    public void A_game_screen_opened_from_the_menu_shows_the_level_then_the_score_then_alternates()
    {
        var h = Open(ScoreboardController.printLevel);
        GameDirector.score = 4321;
        // The score holds for 20 straight after the level message, but for 15 once the plain
        // alternation is running; the level takes 5 each time. The runs add up to 51 readings for
        // 50 seconds.
        Assert.Equal(new List<(string, int)>
        {
            ("LEVEL 000", 5), ("000004321", 20), ("LEVEL 000", 5), ("000004321", 15), ("LEVEL 000", 5), ("000004321", 1),
        }, Timeline(h, 50));
    }

    [Fact]
    public void Without_a_level_request_the_first_screen_starts_on_the_score_for_15()
    {
        var h = Open();
        // With no message before it, the score starts directly on its regular 15, not on the 20
        // that follows a message.
        Assert.Equal(new List<(string, int)> { ("000000000", 15), ("LEVEL 000", 5), ("000000000", 1) }, Timeline(h, 20));
    }

    [Fact]
    public void The_clock_counts_changes_of_the_seconds_field_not_frames_nor_seconds()
    {
        var h = Open(ScoreboardController.printLevel, clockStart: 58);
        h.RunFrames(600); // ten seconds of frames, but the clock does not move
        Assert.Equal("LEVEL 000", Label(h));
        var board = h.World.Find("Scoreboard").GetComponent<ScoreboardController>();
        h.Host.AdvanceClock(1);  // 59
        h.RunFrames(1);
        // From 59, 61 seconds more lead to a seconds field of 0. The board sees one changed value
        // and counts 1, giving 2 in all.
        h.Host.AdvanceClock(61); // a jump that shows as one change (to 0)
        h.RunFrames(1);
        Assert.Equal(2, board.MessageSeconds.Count);
        Assert.Equal(0, board.MessageSeconds.Last);
    }

    [Fact]
    public void A_lost_ball_shows_the_balls_left_for_3_then_the_score_for_20()
    {
        var h = Open();
        GameDirector.score = 77;
        // Puts the ball just below the bottom edge so that the game itself loses it and raises the
        // message; the test makes no request of its own.
        h.Tagged("ball")[0].Transform.Position = new System.Numerics.Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        h.RunFrames(2);
        Assert.Equal(2, GameDirector.lives);
        var runs = Timeline(h, 29);
        // The text shows the lives after the loss, 2. As after a level message, the score then
        // gets 20 before the usual alternation goes on.
        Assert.Equal(new List<(string, int)> { ("BALLS LEFT: 2", 3), ("000000077", 20), ("LEVEL 000", 5), ("000000077", 2) }, runs);
    }

    [Fact]
    public void Game_over_cycles_through_the_scores_until_the_next_request()
    {
        var h = Open();
        GameDirector.hiscore = 5000;
        GameDirector.score = 1234;
        ScoreboardController.printGameOver();
        h.RunFrames(1);
        // GAME OVER holds for 5 the first time and for 3 whenever the cycle comes round again. The
        // scores are written here without the leading zeros of the normal display.
        Assert.Equal(new List<(string, int)>
        {
            ("GAME OVER", 5), ("HI-SCORE:", 3), ("5000", 3), ("YOUR SCORE:", 3), ("1234", 3),
            ("GAME OVER", 3), ("HI-SCORE:", 3), ("5000", 1),
        }, Timeline(h, 23));

        ScoreboardController.printLevel(); // play again
        h.RunFrames(1);
        Assert.Equal("LEVEL 000", Label(h));
    }

    [Fact]
    public void Game_completed_cycles_through_seven_steps_of_3()
    {
        var h = Open();
        GameDirector.hiscore = 90;
        GameDirector.score = 80;
        ScoreboardController.printGameCompleted();
        h.RunFrames(1);
        // Seven steps of 3 fill the 21 seconds, and the extra reading already shows the first step
        // again.
        Assert.Equal(new List<(string, int)>
        {
            ("GAME COMPLETED", 3), ("MORE LEVELS", 3), ("COMMING SOON", 3), ("HI-SCORE:", 3), ("90", 3),
            ("YOUR SCORE:", 3), ("80", 3), ("GAME COMPLETED", 1),
        }, Timeline(h, 21));
    }

    [Fact]
    public void The_joker_prompt_loops_and_starts_over_on_every_request()
    {
        var h = Open();
        GameDirector.jokers = 2;
        ScoreboardController.printUseJoker();
        h.RunFrames(1);
        // One round is 3 + 1 + 1 = 5 seconds, so the 9 readings cover a full round and most of the
        // next.
        Assert.Equal(new List<(string, int)>
        {
            ("JOKERS LEFT: 2", 3), ("PRESS AGAIN", 1), ("TO CONFIRM", 1), ("JOKERS LEFT: 2", 3), ("PRESS AGAIN", 1),
        }, Timeline(h, 8));

        // The label stands on PRESS AGAIN here. A full run of 3 for JOKERS LEFT shows that the
        // request goes back to the first step with a new count.
        ScoreboardController.printUseJoker(); // left unconfirmed, asked again mid-cycle
        h.RunFrames(1);
        Assert.Equal(("JOKERS LEFT: 2", 3), Timeline(h, 3)[0]);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("complete")]
    public void Paused_and_level_complete_hold_until_the_next_request(string which)
    {
        var h = Open();
        if (which == "pause") ScoreboardController.printGamePaused();
        else ScoreboardController.printLevelCompleted();
        h.RunFrames(1);
        string text = which == "pause" ? "GAME PAUSED" : "LEVEL COMPLETE";
        // 100 seconds are far longer than any timed message, and all 101 readings must be the same
        // text.
        Assert.Equal(new List<(string, int)> { (text, 101) }, Timeline(h, 100));

        ScoreboardController.printLevel(); // resume, or the next level
        h.RunFrames(1);
        Assert.Equal(("LEVEL 000", 5), Timeline(h, 6)[0]);
    }

    [Theory]
    [InlineData(3, "000000055")]  // the score's face
    [InlineData(17, "LEVEL 000")] // the level's face
    public void After_no_jokers_left_the_label_freezes_on_the_current_face_until_the_next_request(int secondsIn, string frozen)
    {
        var h = Open();
        GameDirector.score = 55;
        // Picks the face to be frozen: the score holds for the first 15 seconds, so 3 falls within
        // it and 17 falls within the level's 5.
        Timeline(h, secondsIn);
        ScoreboardController.printGamePaused();
        h.RunFrames(1);
        ScoreboardController.printNoJoker();
        h.RunFrames(1);
        // The message takes 5 of the 81 readings and the frozen face the other 76, with no
        // alternation in between.
        Assert.Equal(new List<(string, int)> { ("NO JOKERS LEFT", 5), (frozen, 76) }, Timeline(h, 80));

        // The level message hands back to the frozen face with a new end, so the alternation resumes from it.
        ScoreboardController.printLevel();
        h.RunFrames(1);
        // The face gets 20 seconds after the level message's 5. When that face is the level, both
        // read the same and merge into one run of 25; the score then follows with its regular 15.
        var resumed = frozen == "LEVEL 000"
            ? new List<(string, int)> { ("LEVEL 000", 25), ("000000055", 15), ("LEVEL 000", 1) }
            : new List<(string, int)> { ("LEVEL 000", 5), ("000000055", 20), ("LEVEL 000", 1) };
        // Subtracts 1 because Timeline takes one reading before the first second.
        Assert.Equal(resumed, Timeline(h, resumed.Sum(r => r.Item2) - 1));
    }

    [Theory]
    [InlineData("ballout+level", "LEVEL 000")]
    [InlineData("level+jokers", "JOKERS LEFT: 3")]
    [InlineData("paused+nojokers", "NO JOKERS LEFT")]
    [InlineData("gameover+paused", "GAME PAUSED")]
    [InlineData("completed+gamecompleted", "GAME COMPLETED")]
    public void Of_requests_pending_together_the_last_in_the_fixed_order_wins(string requests, string shown)
    {
        var h = Open();
        foreach (var request in requests.Split('+'))
        {
            Action raise = request switch
            {
                "ballout" => ScoreboardController.printLeftBalls,
                "level" => ScoreboardController.printLevel,
                "jokers" => ScoreboardController.printUseJoker,
                "paused" => ScoreboardController.printGamePaused,
                "nojokers" => ScoreboardController.printNoJoker,
                "gameover" => ScoreboardController.printGameOver,
                "completed" => ScoreboardController.printLevelCompleted,
                _ => ScoreboardController.printGameCompleted,
            };
            raise();
        }
        // A single frame has to deal with both requests.
        h.RunFrames(1);
        Assert.Equal(shown, Label(h));
        // The request that lost is cleared along with the one shown, so it can't turn up in a
        // later frame.
        Assert.False(ScoreboardController.scLevel || ScoreboardController.scJokers || ScoreboardController.scBallOut || ScoreboardController.scGamePaused);
    }

    [Fact]
    public void Messages_run_on_the_wall_clock_while_the_game_is_paused()
    {
        var h = Open();
        h.Run.Time.TimeScale = 0f;
        ScoreboardController.printLeftBalls();
        // Set after the request but before the frame that takes it. The label reads 4, so the text
        // is built when the request is taken, not when it is raised.
        GameDirector.lives = 4;
        h.RunFrames(1);
        Assert.Equal(new List<(string, int)> { ("BALLS LEFT: 4", 3), ("000000000", 1) }, Timeline(h, 3));
    }
}
