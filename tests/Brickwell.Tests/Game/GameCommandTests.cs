/*
 * Drives the game screen through its commands and checks level, lives, jokers, preferences, panels
 * and time afterwards. Open fills an in-memory preference store and opens the game scene on a
 * GameHarness. Tests then act either through h.Host, as a player's clicks and keys, or by calling
 * h.Director's commands directly. Much of the effect comes only in later frames, so RunFrames or
 * RunUntil has to stand between a command and its check. Panels slide: IsResting tells that one
 * has arrived, abajo that it has folded away, and buttons are clicked once their panel is in
 * place.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>The game screen's commands: pause, joker, play again, back to the menu, next level and the rating prompt.</summary>
public class GameCommandTests
{
    /// <summary>
    /// The values are stored before the scene opens because the game takes its starting level and
    /// jokers from them. A key not passed is absent, not zero.
    /// </summary>
    private static GameHarness Open(params (string key, int value)[] values)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in values) prefs.SetInt(k, v);
        return new GameHarness(prefs: prefs).OpenGame();
    }

    private static SlidingPanelController Pause(GameHarness h) => h.Director.pauseCover.GetComponent<SlidingPanelController>();

    [Fact]
    public void Pause_stops_time_music_and_effects_under_the_sliding_panel_and_resume_brings_them_back()
    {
        var h = Open(("Level", 4));
        // Drops what opening the scene logged, so the events found below come from the pause and
        // the resume.
        h.Host.Audio.Events.Clear();
        h.Host.Click("button II");
        h.RunFrames(1);
        Assert.Equal(0f, h.Run.Time.TimeScale);
        Assert.Contains("pause " + SoundBank.MusicTheme1.Name, h.Host.Audio.Events);
        // Time is already stopped while the panel slides in, so its movement must not depend on
        // the time scale.
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests");
        Assert.False(h.Director.pauseButton.ActiveSelf);
        Assert.True(h.World.Find("button RESUME").ActiveInHierarchy);

        h.Host.Click("button RESUME");
        h.RunFrames(1);
        // Time runs again one frame after the click, while the panel is still on its way out; the
        // pause button returns only when the panel is gone.
        Assert.Equal(1f, h.Run.Time.TimeScale);
        Assert.Contains("resume " + SoundBank.MusicTheme1.Name, h.Host.Audio.Events);
        h.RunUntil(() => Pause(h).abajo, 60, "the pause panel is gone");
        Assert.True(h.Director.pauseButton.ActiveSelf);
        Assert.False(h.World.Find("button RESUME").ActiveInHierarchy);
    }

    /// <summary>Escape and P opened the pause card but did not close it: only RESUME did.</summary>
    [Fact]
    public void Escape_on_the_pause_card_resumes_and_the_same_press_held_on_does_not_pause_again()
    {
        var h = Open(("Level", 4));
        h.Host.PressKey(Key.Escape);
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests");
        Assert.Equal(0f, h.Run.Time.TimeScale);

        h.Host.PressKey(Key.Escape);
        // The key stays down while the panel folds, so a pause that answered a held key as it does
        // a new press would stop time again.
        h.Host.HoldKey(Key.Escape);
        h.RunFrames(1);
        Assert.Equal(1f, h.Run.Time.TimeScale);
        h.RunUntil(() => Pause(h).abajo, 60, "the pause panel is gone");
        Assert.Equal(1f, h.Run.Time.TimeScale);
        // Only after a release does the next press count as a new one and pause again.
        h.Host.ReleaseKey(Key.Escape);
        h.RunFrames(1);

        h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.Equal(0f, h.Run.Time.TimeScale);
    }

    /// <summary>The first joker press changed only the scoreboard, and with none left the button looked as with three.</summary>
    [Theory]
    [InlineData(3, 0, "JOKER (3 LEFT)")]
    [InlineData(3, 1, "PRESS AGAIN TO SKIP")]
    [InlineData(1, 1, "PRESS AGAIN TO SKIP")]
    [InlineData(0, 0, "NO JOKERS LEFT")]
    [InlineData(0, 1, "NO JOKERS LEFT")]
    public void The_joker_button_says_what_a_press_will_do(int jokers, int presses, string caption)
    {
        var h = Open(("Level", 4), ("NumJokers", jokers));
        h.Director.pauseGame();
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests");
        // One click at most, so a joker is armed but never spent here. With none left the click
        // arms nothing and the caption stays.
        for (int i = 0; i < presses; i++) h.Host.Click("button JOKER");
        h.RunFrames(1);
        var button = h.World.Find("button JOKER");
        Assert.Equal(caption, button.Label.Text);
        // The colour depends on the number of jokers alone, not on whether one is armed.
        Assert.Equal(jokers > 0 ? Color.White : JokerButtonControl.DimText, button.Label.Color);

        // Resume drops a first press: the next pause offers the joker afresh.
        h.Director.resumeGame();
        h.RunUntil(() => Pause(h).abajo, 60, "the pause panel is gone");
        h.Director.pauseGame();
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests again");
        // For 3 jokers and one press, the caption goes back from PRESS AGAIN TO SKIP to JOKER (3
        // LEFT).
        Assert.Equal(JokerButtonControl.Caption(jokers, armed: false), button.Label.Text);
    }

    [Fact]
    public void A_held_escape_pauses_every_frame_without_shaking_the_panel()
    {
        var h = Open(("Level", 4));
        h.Host.HoldKey(Key.Escape);
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests");
        float rest = Pause(h).Transform.Position.Y;
        h.RunFrames(10);
        // Compared exactly: the held key asks for a pause in these frames too, and a slide started
        // afresh would move the panel off its resting place.
        Assert.Equal(rest, Pause(h).Transform.Position.Y);
        Assert.Equal(0f, h.Run.Time.TimeScale);
    }

    /// <summary>
    /// Two pauses, each with the joker pressed: twice in the first, once in the second. Every joker takes
    /// two presses, and with none left a press only shows the message and leaves the wall alone.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 1, "asks")]
    [InlineData(1, 6, 0, "none left")]
    [InlineData(0, 5, 0, "none left")]
    public void Every_joker_takes_two_presses_and_none_left_touches_nothing(int jokers, int levelAfter, int jokersAfter, string secondPause)
    {
        var h = Open(("Level", 5), ("MaxLevel", 5), ("NumJokers", jokers));
        h.World.Find("Scoreboard").SetActive(false); // keeps the message requests where the test can see them
        var d = h.Director;
        d.pauseGame();
        d.useJoker();
        // The second press confirms, but the skip is carried out in the frames that follow. From
        // level 5 with 2 jokers this gives level 6 and 1 joker; with 0 jokers nothing changes.
        d.useJoker();
        h.RunFrames(3);
        Assert.Equal((levelAfter, jokersAfter), (GameDirector.level, GameDirector.jokers));
        // Spending a joker ends the pause by itself. With none left the game stays paused, which
        // is why that row is resumed by hand below.
        Assert.Equal(jokers > 0 ? 1f : 0f, h.Run.Time.TimeScale);
        // The level a joker skips to is stored as reached, so the options can start there again.
        if (jokers > 0) Assert.Equal((levelAfter, levelAfter), (h.Prefs.GetInt("Level"), h.Prefs.GetInt("MaxLevel")));
        if (jokers == 0) d.resumeGame();

        // Waits for both: the bricks are counted next, and the second pause should start from a
        // folded panel.
        h.RunUntil(() => Pause(h).abajo && h.Tagged("brick").Length > 0, 60, "the next level is laid, the pause panel gone");
        int bricks = h.Tagged("brick").Length;
        // The first pause raised these requests and the inactive scoreboard has not taken them, so
        // they would still be set and hide what the second pause does.
        ScoreboardController.scJokers = ScoreboardController.scNoJokers = false;
        d.pauseGame();
        d.useJoker();
        h.RunFrames(3);
        Assert.Equal((levelAfter, jokersAfter), (GameDirector.level, GameDirector.jokers));
        Assert.Equal(bricks, h.Tagged("brick").Length);
        Assert.False(BuildWall.delete);
        // Starting with 2 jokers leaves 1, so a single press asks for confirmation. Starting with
        // 1 leaves 0, so the same press only reports that none are left.
        Assert.Equal(secondPause == "asks", d.inJoker);
        Assert.Equal(secondPause == "asks", ScoreboardController.scJokers);
        Assert.Equal(secondPause == "none left", ScoreboardController.scNoJokers);
    }

    /// <summary>
    /// The end-of-level and end-of-game cards have their own buttons. Escape over them used to bring the pause
    /// card up anyway, and its joker then laid the next wall under the level-completed card (NEXT LEVEL laid
    /// another on top of it) or brought a lost game back with three lives.
    /// </summary>
    [Theory]
    [InlineData("level completed")]
    [InlineData("game over")]
    public void Escape_over_the_end_of_a_level_or_of_a_game_does_not_pause_nor_offer_a_joker(string card)
    {
        var h = Open(("Level", 5), ("MaxLevel", 5), ("NumJokers", 2));
        if (card == "level completed") h.CompleteLevel();
        else
        {
            // On the last life, removing the balls and having them checked ends the game without
            // playing it out.
            GameDirector.lives = 1;
            h.Director.cleanBalls();
            GameDirector.checkBalls();
            h.RunUntil(() => h.Director.gameoverCover.GetComponent<SlidingPanelController>().IsResting, 60, "the game-over card rests");
        }
        h.Host.PressKey(Key.Escape);
        // Leaves time for a pause panel to start rising, so its absence below means that the key
        // was ignored and not merely that it is early.
        h.RunFrames(30);
        Assert.False(Pause(h).IsUp);
        Assert.Equal(1f, h.Run.Time.TimeScale);
        Assert.False(h.World.Find("button JOKER").ActiveInHierarchy);

        if (card == "level completed")
        {
            h.Host.Click("button NEXT LEVEL");
            h.RunFrames(3);
            Assert.Equal(6, GameDirector.level);
            // Counts the bricks standing on cells that level 6 fills and expects that to be the
            // whole wall. Bricks left from another level's wall on cells that are empty in level 6
            // would make the numbers differ.
            Assert.Equal(h.Tagged("brick").Length, h.Tagged("brick").Count(b => b.GetComponent<BrickAux>() is { } aux && LevelTables.WallCode(6, aux.crdX, aux.crdY) != 0));
        }
        Assert.Equal((card == "level completed" ? 6 : 5, 2), (GameDirector.level, GameDirector.jokers));
    }

    [Fact]
    public void Resume_cancels_a_first_joker_press()
    {
        var h = Open(("Level", 5), ("MaxLevel", 5), ("NumJokers", 2));
        var d = h.Director;
        d.pauseGame();
        d.useJoker();
        d.resumeGame();
        d.pauseGame();
        // The second press in all, but the first since the resume, so it arms the joker again. Had
        // the resume kept the first press, the result would be level 6 with 1 joker.
        d.useJoker();
        h.RunFrames(2);
        Assert.Equal((5, 2), (GameDirector.level, GameDirector.jokers));
        Assert.True(d.inJoker);
    }

    [Fact]
    public void Clicking_a_panel_button_does_not_also_serve_the_ball()
    {
        var h = Open(("Level", 3), ("MaxLevel", 3));
        h.CompleteLevel();

        h.Host.Click("button NEXT LEVEL");
        h.RunFrames(2);
        Assert.Equal(4, GameDirector.level);
        // The click ends with a lifted finger, which also serves a waiting ball; startingBall
        // still true shows that the panel took the click for itself.
        Assert.True(GameDirector.startingBall);

        // An ordinary lift of the finger still serves it, once the panel is gone.
        h.RunUntil(() => h.Director.levelcompletedCover.GetComponent<SlidingPanelController>().abajo, 60, "panel down");
        // The counterpart: the same gesture away from any panel must serve, or the check above
        // would also pass with serving broken.
        h.Host.Click(0f, -7f);
        h.RunFrames(1);
        Assert.False(GameDirector.startingBall);
    }

    [Theory]
    [InlineData(57, false, 57)]
    [InlineData(199, true, 0)]
    public void Play_again_restarts_the_saved_level_with_three_lives(int level, bool completed, int restartsAt)
    {
        var h = Open(("Level", level), ("MaxLevel", level));
        GameDirector.lives = 1;
        GameDirector.score = 300;
        // Marks the game as played through to its end. Play again then starts from level 0 instead
        // of the stored 199, while a plain game over restarts its own level 57.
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
        // The restart level is stored too, so 199 in the preferences becomes 0.
        Assert.Equal(restartsAt, h.Prefs.GetInt("Level"));
    }

    [Fact]
    public void Back_to_the_menu_saves_the_progress_but_not_the_score()
    {
        var h = Open(("Level", 12), ("MaxLevel", 20), ("HiScore", 900), ("NumJokers", 3));
        GameDirector.score = 1500;
        GameDirector.jokers = 2;
        h.RunFrames(1);
        h.Director.pauseGame();
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests");
        h.Host.Click("button MAIN MENU");
        h.RunFrames(1);
        Assert.Equal("MainMenu", h.Run.SceneName);
        // The menu was reached from a pause, so time has to be started again or the menu would
        // stand still.
        Assert.Equal(1f, h.Run.Time.TimeScale);
        // The high score rises from 900 to 1500 because the score beat it, and the jokers fall to
        // the 2 left. MaxLevel stays 20, though the level played is only 12.
        Assert.Equal((12, 20, 1500, 2), (h.Prefs.GetInt("Level"), h.Prefs.GetInt("MaxLevel"), h.Prefs.GetInt("HiScore"), h.Prefs.GetInt("NumJokers")));
        Assert.False(h.Prefs.HasKey("Score"));
        Assert.False(GameDirector.inGOver);
    }

    [Fact]
    public void The_interstitial_comes_with_the_third_seventh_and_eleventh_next_level_command()
    {
        // FiveStars at 1 is what YES and NEVER store, so the rating prompt stays out of the way.
        var h = Open(("Level", 0), ("FiveStars", 1));
        var shownAt = new List<int>();
        for (int n = 1; n <= 12; n++)
        {
            h.CompleteLevel();
            // The log is counted just before and just after the command, with no frame in between,
            // so a new line belongs to this very call.
            int before = h.Host.Log.Lines.Count(l => l.Contains("interstitial", StringComparison.Ordinal));
            h.Director.nextLevel();
            if (h.Host.Log.Lines.Count(l => l.Contains("interstitial", StringComparison.Ordinal)) > before) shownAt.Add(n);
            h.RunFrames(2);
        }
        Assert.Equal(new[] { 3, 7, 11 }, shownAt);
    }

    /// <summary>
    /// Columns: the button pressed, the FiveStars value stored, whether the store opens, and the
    /// level at which the prompt first comes again, or -1 if it does not.
    /// </summary>
    public static TheoryData<string, int, bool, int> RatingAnswers => new()
    {
        { "YES", 1, true, -1 },
        { "LATER", 0, false, 51 },
        { "NEVER", 1, false, -1 },
    };

    [Theory]
    [MemberData(nameof(RatingAnswers))]
    public void The_rating_prompt_comes_after_levels_26_50_75_and_99_until_it_is_answered(string answer, int stored, bool opensStore, int comesAgainAt)
    {
        var h = Open(("Level", 26), ("MaxLevel", 26));
        // YES needs a link to open, and the test compares the opened links with this one.
        StoreLinks.Brickwell = "https://store.example.org/brickwell";
        var prompt = h.Director.fiveStarsCover.GetComponent<SlidingPanelController>();
        h.CompleteLevel();
        h.Director.nextLevel();
        h.RunUntil(() => prompt.IsResting, 60, "the rating prompt is up at level 27");
        Assert.Equal(27, GameDirector.level);
        h.Host.Click("button " + answer);
        h.RunUntil(() => prompt.abajo, 60, "the prompt folds");
        Assert.Equal(stored, h.Prefs.GetInt("FiveStars"));
        Assert.Equal(opensStore ? new[] { StoreLinks.Brickwell } : Array.Empty<string>(), h.Host.Links.Opened);

        var comes = new List<int>();
        foreach (int from in new[] { 50, 75, 99 })
        {
            // Jumps straight to the level before a prompt; completing it and going on gives 51, 76
            // and 100.
            GameDirector.level = from;
            h.CompleteLevel();
            h.Director.nextLevel();
            h.RunFrames(3);
            // A prompt that has left its folded place after three frames is coming up, so the
            // level counts as one that asks.
            if (!prompt.abajo) comes.Add(GameDirector.level);
            h.RunUntil(() => prompt.abajo || prompt.IsResting, 60, "the prompt settles");
            // Folds the prompt without settling the question. Left up, it would be counted again
            // in the next round whether or not it had been asked for.
            if (prompt.IsResting) h.Director.buttonFIVE_STARS_LATER();
            h.RunUntil(() => prompt.abajo, 60, "the prompt folds");
        }
        Assert.Equal(comesAgainAt < 0 ? Array.Empty<int>() : new[] { 51, 76, 100 }, comes);
    }

    [Fact]
    public void A_ball_served_under_the_rating_prompt_waits_on_the_paddle_as_a_new_ball_does_once_the_prompt_folds()
    {
        var h = Open(("Level", 26), ("MaxLevel", 26));
        var prompt = h.Director.fiveStarsCover.GetComponent<SlidingPanelController>();
        h.CompleteLevel();
        h.Director.nextLevel();
        h.RunUntil(() => prompt.IsResting, 60, "the rating prompt is up at level 27");
        // The tap lands while the prompt is up and still serves the ball, which is what the
        // folding prompt has to undo.
        h.Host.Tap();
        h.RunFrames(20);
        var ball = Assert.Single(h.Tagged("ball"));
        // Half a unit above the waiting height tells a flying ball from one resting on the paddle.
        Assert.True(ball.Transform.Position.Y > BallController.WaitY + 0.5f, "served under the prompt, the ball flies");

        h.Host.Click("button LATER");
        h.RunUntil(() => prompt.abajo, 60, "the prompt folds");
        h.RunFrames(30);
        Assert.True(GameDirector.startingBall);
        // The same ball object is back at the waiting height, to three decimals, instead of being
        // lost or replaced.
        Assert.Equal(BallController.WaitY, ball.Transform.Position.Y, 3);
        h.Host.Tap();
        h.RunFrames(20);
        Assert.True(ball.Transform.Position.Y > BallController.WaitY + 0.5f, "a tap serves it");
    }

    [Fact]
    public void The_activate_button_hides_and_shows_its_three_buttons_together()
    {
        var h = Open();
        var d = h.Director;
        (d.boton1, d.boton2, d.boton3) = (new GameObject("b1"), new GameObject("b2"), new GameObject("b3"));
        d.buttonACTIVATE();
        Assert.False(d.boton1.ActiveSelf || d.boton2.ActiveSelf || d.boton3.ActiveSelf);
        d.buttonACTIVATE();
        Assert.True(d.boton1.ActiveSelf && d.boton2.ActiveSelf && d.boton3.ActiveSelf);
    }

    [Fact]
    public void The_panels_buttons_answer_the_keys()
    {
        var h = Open(("Level", 5), ("NumJokers", 1));
        h.Host.PressKey(Key.Escape);
        h.RunUntil(() => Pause(h).IsResting, 60, "the pause panel rests");
        // RESUME has the selection first and JOKER lies below it. The keys get a frame each, so
        // the selection has moved before the next key presses a button.
        h.Host.PressKey(Key.Down);
        h.RunFrames(1);
        h.Host.PressKey(Key.Enter);
        h.RunFrames(1);
        // One press only arms the joker, so the single one is still unspent when RESUME drops it
        // below.
        Assert.True(h.Director.inJoker);
        h.Host.PressKey(Key.Up);
        h.RunFrames(1);
        h.Host.PressKey(Key.Space);
        h.RunFrames(1);
        Assert.Equal(1f, h.Run.Time.TimeScale);
        Assert.False(h.Director.inJoker);
    }

    /// <summary>The space bar serves and presses the selected button: under the prompt it rated the game.</summary>
    [Fact]
    public void The_space_bar_pressed_to_serve_under_the_rating_prompt_neither_rates_nor_opens_the_store()
    {
        var h = Open(("Level", 26), ("MaxLevel", 26));
        StoreLinks.Brickwell = "https://store.example.org/brickwell";
        var prompt = h.Director.fiveStarsCover.GetComponent<SlidingPanelController>();
        h.CompleteLevel();
        h.Director.nextLevel();
        h.RunUntil(() => prompt.IsResting, 60, "the rating prompt is up at level 27");
        h.Host.PressKey(Key.Space);
        h.RunFrames(1);
        // The selection rests on LATER, so the space bar folds the prompt without storing an
        // answer, and the question can come again.
        h.RunUntil(() => prompt.abajo, 60, "the prompt folds as LATER folds it");
        Assert.Empty(h.Host.Links.Opened);
        Assert.Equal(0, h.Prefs.GetInt("FiveStars"));
    }

    [Fact]
    public void A_panel_that_comes_up_takes_the_selection_from_one_already_up()
    {
        var h = Open(("Level", 26), ("MaxLevel", 26));
        StoreLinks.Brickwell = "https://store.example.org/brickwell";
        var prompt = h.Director.fiveStarsCover.GetComponent<SlidingPanelController>();
        h.CompleteLevel();
        h.Director.nextLevel();
        h.RunUntil(() => prompt.IsResting, 60, "the rating prompt is up");
        // Gives the resting prompt a frame to take the selection before it is checked.
        h.RunFrames(1);
        Assert.Equal("button LATER", h.Run.Buttons.Focused?.GameObject.Name);

        // The prompt left unanswered, the next level is completed: Enter goes on, it does not rate.
        h.CompleteLevel();
        // Two panels are up now. Enter has to reach NEXT LEVEL on the newer one, which takes level
        // 27 to 28 and leaves FiveStars at 0.
        h.Host.PressKey(Key.Enter);
        h.RunFrames(3);
        Assert.Equal(28, GameDirector.level);
        Assert.Empty(h.Host.Links.Opened);
        Assert.Equal(0, h.Prefs.GetInt("FiveStars"));
    }
}
