/*
 * Works the options screen from stored values through to what is saved on leaving or cleared by
 * the reset. Options fills the store, opens the screen and runs two frames, so that the texts and
 * the level preview are there before a test looks. Most tests act by clicks, keys or a held mouse
 * button and read labels, while some call the screen's component directly. Settings and the chosen
 * level live on the screen until it is left, so the store is checked after BACK except where a
 * test shows that nothing was written yet.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>The options screen: its texts, the level selector and its preview, saving on leaving, and the reset.</summary>
public class OptionsScreenTests
{
    private static GameHarness Options(params (string key, int value)[] stored)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in stored) prefs.SetInt(k, v);
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MenuOptions");
        h.RunFrames(2);
        return h;
    }

    private static OptionsPanelControl Screen(GameHarness h) => h.World.Find("MenuOptions").GetComponent<OptionsPanelControl>();
    private static string Text(GameHarness h, string name) => h.World.Find(name).Label.Text;

    /// <summary>
    /// Collects the objects carrying the wall tags, which are the bricks of the miniature level.
    /// The pipes and the magnetar are looked up separately in their own test.
    /// </summary>
    private static GameObject[] Preview(GameHarness h) =>
        BuildWall.WallTags.SelectMany(h.Tagged).ToArray();

    /// <summary>
    /// Each row pairs stored values with the eight texts they should give, in the order of the
    /// labels in the test below. The empty row shows the defaults. In the last row sound is 70 and
    /// music 30, different on purpose, so that swapped volumes would be noticed.
    /// </summary>
    public static TheoryData<(string key, int value)[], string[]> Texts => new()
    {
        { [], ["000", "000", "03", "0", "Classic", "Standard", "100 %", "100 %"] },
        { [("Level", 7), ("MaxLevel", 57), ("NumJokers", 12), ("HiScore", 98765), ("BallControl", 1), ("BallSpeed", 3), ("Music", 0), ("Sound", 0)],
            ["007", "057", "012", "98765", "Crashlon", "Expert", "Off", "Off"] },
        { [("Level", 150), ("MaxLevel", 199), ("BallSpeed", 1), ("SoundVolume", 70), ("MusicVolume", 30)], ["150", "199", "03", "0", "Classic", "Rookie", "30 %", "70 %"] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_screen_shows_what_is_stored(IEnumerable<(string key, int value)> stored, string[] texts)
    {
        var h = Options(stored.ToArray());
        string[] labels = ["levelText", "HIGHEST LEVEL REACHED value", "JOKERS value", "HI SCORE value", "BALL CONTROL value", "BALL SPEED value", "MUSIC value", "SOUND value"];
        Assert.Equal(texts, labels.Select(l => Text(h, l)));
    }

    [Fact]
    public void Settings_step_through_their_values_and_an_unknown_value_stays_as_it_is()
    {
        // 5 is not one of the ball control values the screen steps through, and the test uses it
        // to see that stepping leaves it alone.
        var h = Options(("BallControl", 5));
        var o = Screen(h);
        var speeds = new List<string>();
        // With nothing stored the speed starts on Standard, so three clicks go to Expert, round to
        // Rookie and back to Standard.
        for (int i = 0; i < 3; i++)
        {
            h.Host.Click("button BALL SPEED");
            h.RunFrames(1);
            speeds.Add(Text(h, "BALL SPEED value"));
        }
        Assert.Equal(["Expert", "Rookie", "Standard"], speeds);
        h.Host.Click("button SOUND");
        h.RunFrames(1);
        Assert.Equal("Off", Text(h, "SOUND value"));
        o.setBallControl();
        h.RunFrames(1);
        Assert.Equal(5, o.ballcontrol);
        o.setVoice();
        Assert.Equal(0, o.voice);
    }

    [Fact]
    public void Volumes_step_by_ten_down_to_off_switch_back_to_where_they_were_and_are_stored_in_step_with_the_switches()
    {
        var h = Options(("MusicVolume", 20), ("Sound", 0), ("SoundVolume", 80));
        Assert.Equal(("20 %", "Off"), (Text(h, "MUSIC value"), Text(h, "SOUND value")));
        var seen = new List<string>();
        // Music goes from 20 to 10 to Off and stays there, + brings back 10, and the switch turns
        // it off and returns to 10. Sound starts switched off with 80 stored, yet + begins at 10
        // and not at 90.
        foreach (string button in new[] { "MUSIC -", "MUSIC -", "MUSIC -", "MUSIC +", "MUSIC", "MUSIC", "SOUND +", "SOUND +" })
        {
            h.Host.Click("button " + button);
            h.RunFrames(1);
            seen.Add(Text(h, button.StartsWith("MUSIC") ? "MUSIC value" : "SOUND value"));
        }
        Assert.Equal(["10 %", "Off", "Off", "10 %", "Off", "10 %", "10 %", "20 %"], seen);
        // From 10 %, nine clicks reach 100 % and the other three must not go past it.
        for (int i = 0; i < 12; i++) { h.Host.Click("button MUSIC +"); h.RunFrames(1); }
        Assert.Equal("100 %", Text(h, "MUSIC value"));
        h.Host.Click("button MUSIC");
        h.RunFrames(1);

        h.Host.Click("button BACK");
        h.RunFrames(1);
        // Music was switched off at 100 %, and both its switch and its volume are stored as 0.
        // Sound was turned up from Off, so its switch is stored as 1 beside the volume of 20.
        Assert.Equal((0, 0, 1, 20), (h.Prefs.GetInt("Music"), h.Prefs.GetInt("MusicVolume"), h.Prefs.GetInt("Sound"), h.Prefs.GetInt("SoundVolume")));
        // The mix takes the volumes as fractions: 20 % is 0.2.
        Assert.Equal((0f, 0.2f), (h.Run.Mix.Music, h.Run.Mix.Sound));
    }

    [Theory]
    [InlineData(0, 0, "<", 0)]
    [InlineData(0, 0, ">", 0)]
    [InlineData(12, 12, ">", 12)]
    [InlineData(12, 30, ">", 13)]
    [InlineData(12, 30, "<", 11)]
    public void A_step_stays_within_the_levels_reached_and_always_lays_the_preview_again(int level, int max, string button, int after)
    {
        var h = Options(("Level", level), ("MaxLevel", max));
        var first = Preview(h);
        Assert.NotEmpty(first);
        h.Host.Click("button " + button);
        h.RunFrames(3);
        Assert.Equal(after, Screen(h).levelSelected);
        // Holds even where the level could not change, as at 0 with < or at the highest level with
        // >: the old objects leave the scene and new ones are laid.
        Assert.All(first, o => Assert.False(o.IsInScene));
        Assert.NotEmpty(Preview(h));
    }

    /// <summary>A joker used to store the level it skipped to and not the highest level: one press of &lt; lost it.</summary>
    [Fact]
    public void A_stored_start_above_the_highest_level_counts_as_reached()
    {
        var h = Options(("Level", 1), ("MaxLevel", 0));
        // The store says level 1 with a highest level of 0, and the screen raises the highest to 1
        // to match.
        Assert.Equal(("001", "001"), (Text(h, "levelText"), Text(h, "HIGHEST LEVEL REACHED value")));
        // Down to 0 and up again: the second step works only if level 1 really counts as reached.
        h.Host.Click("button <");
        h.RunFrames(3);
        h.Host.Click("button >");
        h.RunFrames(3);
        Assert.Equal(1, Screen(h).levelSelected);
    }

    /// <summary>A click on a fast button used to run three levels on a tenth of a second, six on a fifth.</summary>
    [Theory]
    [InlineData(">>", 6, 21)]
    [InlineData(">>", 12, 21)]
    [InlineData(">>", 23, 21)]
    [InlineData("<<", 6, 19)]
    public void A_fast_button_steps_once_when_clicked_and_runs_on_only_when_held_past_the_delay(string button, int heldSteps, int after)
    {
        var h = Options(("Level", 20), ("MaxLevel", 57));
        h.Host.MouseDown("button " + button);
        // 6, 12 and 23 steps are all short of the repeat delay, so each hold moves one level only,
        // from 20 to 21 or 19.
        h.RunFrames(heldSteps);
        h.Host.MouseUp();
        h.RunFrames(10);
        Assert.Equal(after, Screen(h).levelSelected);

        h.Host.MouseDown("button " + button);
        // Holding for 30 steps beyond the delay must run on, by at least 3 levels and by no more
        // than 30 in all.
        h.RunFrames(FastStepControl.RepeatDelaySteps + 30);
        h.Host.MouseUp();
        h.RunFrames(10);
        int ran = Math.Abs(Screen(h).levelSelected - after);
        Assert.InRange(ran, 3, 30);
        int stopped = Screen(h).levelSelected;
        // After the release, 30 more frames must not move the level, so the repeat really ends
        // with the button.
        h.RunFrames(30);
        Assert.Equal(stopped, Screen(h).levelSelected);
    }

    [Fact]
    public void A_held_fast_forward_climbs_one_level_per_laid_preview_and_stops_at_the_highest_level_reached()
    {
        var h = Options(("Level", 0), ("MaxLevel", 57));
        var o = Screen(h);
        h.Host.MouseDown("button >>");
        var seen = new List<int> { o.levelSelected };
        int frames = 0;
        // Notes the level each time it changes. Comparing with 0 to 57 then fails on a skipped
        // level, a step back or a run past the limit, and 400 frames leave time to reach the top
        // and wait there.
        while (frames++ < 400)
        {
            h.RunFrames(1);
            if (o.levelSelected != seen[^1]) seen.Add(o.levelSelected);
        }
        Assert.Equal(Enumerable.Range(0, 58), seen);
        Assert.Equal("057", Text(h, "levelText"));
        // Held at the limit it keeps laying the same preview again.
        var laid = Preview(h);
        h.RunFrames(10);
        Assert.All(laid, b => Assert.False(b.IsInScene));
        Assert.NotEmpty(Preview(h));

        h.Host.MouseUp();
        h.RunFrames(3);
        // Letting go must clear the flag that keeps the fast forward running.
        Assert.False(o.FFwd);
    }

    [Fact]
    public void The_preview_of_level_18_is_73_shrunk_objects_nine_of_them_steel()
    {
        var h = Options(("Level", 18), ("MaxLevel", 18));
        var preview = Preview(h);
        Assert.Equal(73, preview.Length);
        // The size is compared without its sign, so a piece mirrored by a negative x scale passes
        // as well.
        Assert.All(preview, o => Assert.Equal(0.57f, Math.Abs(o.Transform.LocalScale.X), 3));
        Assert.Equal(9, preview.Count(o => o.Name == "brick_46"));
        Assert.All(preview, o => Assert.InRange(o.Transform.Position.X, -2.01f, 2.01f));
    }

    [Theory]
    [InlineData(181, false)]
    [InlineData(24, true)]
    public void The_preview_shows_the_pipes_on_its_small_grid_and_only_the_first_magnetar(int level, bool pipes)
    {
        var h = Options(("Level", level), ("MaxLevel", level));
        // The magnetar is left out by name, so that only real pipe pieces are held against the
        // grid and scale below.
        var pieces = h.Tagged("pipe").Concat(h.Tagged("tube")).Where(o => o.Name != "magnetar").ToArray();
        Assert.Equal(pipes, pieces.Length > 0);
        Assert.All(pieces, p =>
        {
            // Each piece must stand exactly on one of the grid's columns and rows; no tolerance is
            // given here.
            Assert.Contains(p.Transform.Position.X, BuildMiniPipeline.ColumnX);
            Assert.Contains(p.Transform.Position.Y, BuildMiniPipeline.RowY);
            Assert.Equal(0.6324f, p.Transform.LocalScale.X, 4);
        });
        var magnetars = h.World.Objects.Where(o => o.Name == "magnetar" && o.IsInScene).ToArray();
        // Level 24 has pipes and no magnetar. Level 181 has no pipes and shows a single magnetar,
        // whose height is checked too.
        Assert.Equal(pipes ? 0 : 1, magnetars.Length);
        if (!pipes) Assert.Equal(3.2042891f, magnetars[0].Transform.Position.Y, 4);
    }

    [Fact]
    public void Leaving_saves_the_settings_and_the_chosen_level_and_closing_there_saves_nothing()
    {
        var h = Options(("Level", 5), ("MaxLevel", 9));
        Screen(h).forwardLevel();
        Screen(h).setMusic();
        h.RunFrames(2);
        // Both changes show on the screen by now, but the store has no Music entry and still holds
        // level 5: nothing is written before the screen is left.
        Assert.False(h.Prefs.HasKey("Music"));
        Assert.Equal(5, h.Prefs.GetInt("Level"));

        h.Host.Click("button BACK");
        h.RunFrames(1);
        Assert.Equal("MainMenu", h.Run.SceneName);
        // Level 5 went one forward to 6, and music was switched off. Sound and ball speed were
        // neither stored nor touched, yet leaving writes their defaults of 1 and 2.
        Assert.Equal((6, 9, 0, 1, 2), (h.Prefs.GetInt("Level"), h.Prefs.GetInt("MaxLevel"), h.Prefs.GetInt("Music"), h.Prefs.GetInt("Sound"), h.Prefs.GetInt("BallSpeed")));
    }

    [Fact]
    public void The_reset_asks_on_its_panel_with_no_selected_and_then_clears_the_progress_but_keeps_the_settings_and_the_advert_answer()
    {
        // Mixes progress (levels, high score, jokers, stars) with settings and the advert answer,
        // so the end of the test can tell what the reset clears from what it keeps.
        var h = Options(("Level", 40), ("MaxLevel", 80), ("HiScore", 5000), ("NumJokers", 1), ("FiveStars", 1), ("Sound", 0), ("BallSpeed", 3),
            (ConsentService.Key, ConsentService.Refused));
        var panel = h.World.Find("ResetPanel").GetComponent<PanelResetController>();
        h.Host.Click("button RESET");
        // The panel moves into place, so its contents and the selected button are looked at only
        // when it rests.
        h.RunUntil(() => panel.IsResting, 120, "the reset panel is up");
        Assert.False(h.World.Find("controlsOptions").ActiveSelf);
        Assert.True(h.World.Find("textAreYouSure").ActiveSelf);

        // NO comes up selected: one Enter keeps the progress.
        Assert.Equal("button NO", h.Run.Buttons.Focused.GameObject.Name);
        h.Host.PressKey(Key.Enter);
        h.RunUntil(() => panel.abajo, 120, "the reset panel is gone");
        Assert.True(h.World.Find("controlsOptions").ActiveSelf);
        // Answering NO leaves the stored progress as it was.
        Assert.Equal(80, h.Prefs.GetInt("MaxLevel"));

        h.Host.Click("button RESET");
        h.RunUntil(() => panel.IsResting, 120, "the reset panel is up again");
        h.Host.Click("button YES");
        h.RunFrames(4);
        Assert.True(h.World.Find("textDone").ActiveSelf);
        Assert.Equal(["000", "000", "03", "0", "Off", "Expert"],
            new[] { "levelText", "HIGHEST LEVEL REACHED value", "JOKERS value", "HI SCORE value", "SOUND value", "BALL SPEED value" }.Select(l => Text(h, l)));
        // The fallback of -1 tells a stored 0 from a missing entry: both levels must be written as
        // 0, while the high score, jokers and stars below must be gone.
        Assert.Equal((0, 0, 0, 3), (h.Prefs.GetInt("Level", -1), h.Prefs.GetInt("MaxLevel", -1), h.Prefs.GetInt("Sound", -1), h.Prefs.GetInt("BallSpeed", -1)));
        Assert.False(h.Prefs.HasKey("HiScore") || h.Prefs.HasKey("NumJokers") || h.Prefs.HasKey("FiveStars"));
        // The answer about adverts is not progress: the question does not come back.
        Assert.Equal(ConsentService.Refused, h.Prefs.GetInt(ConsentService.Key));
        h.RunUntil(() => panel.abajo, 120, "the panel folds away");
        h.RunFrames(5);
        // A second laying over the first would show here as 132 objects.
        Assert.Equal(66, Preview(h).Length); // level 0's miniature, laid once
    }

    [Theory]
    [InlineData(1, "rewLevel")]
    [InlineData(4, "SOUND")]
    [InlineData(14, "CONTROLS")]
    [InlineData(15, "BACK")]
    public void The_keys_reach_every_button_in_reading_order(int tabs, string what)
    {
        var h = Options(("Level", 3), ("MaxLevel", 9));
        // Counts Tab presses from the button selected as the screen opens: one press leads to the
        // level's step back, fifteen to BACK.
        for (int i = 0; i < tabs; i++)
        {
            h.Host.PressKey(Key.Tab);
            h.RunFrames(1);
        }
        h.Host.PressKey(Key.Enter);
        h.RunFrames(2);
        // Each button is known by what it does and not by its name: one step back takes level 3 to
        // 2, and BACK falls to the default case.
        switch (what)
        {
            case "rewLevel": Assert.Equal(2, Screen(h).levelSelected); break;
            case "SOUND": Assert.Equal("Off", Text(h, "SOUND value")); break;
            case "CONTROLS": Assert.Equal(ControlsScene.Name, h.Run.SceneName); break;
            default: Assert.Equal("MainMenu", h.Run.SceneName); break;
        }
    }
}
