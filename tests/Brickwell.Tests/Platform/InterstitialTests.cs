/*
 * Follows interstitial ads through the game's log and the "HouseAd" card in the world. Opening the
 * game asks for a first load; the third press of NEXT LEVEL and each fourth one after it, as far
 * as the tests go, is a show point, which tries to show an ad and then loads another whether or
 * not that worked. CompleteAndGoOn makes one such press. The two tests at the end call the ad
 * service directly in an empty scene, where a load's result arrives with the host's next step.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Platform;

/// <summary>The ad director on the game screen, with the house advertisements reachable and not.</summary>
public class InterstitialTests
{
    private static GameHarness Open(bool reachable, int level = 3)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", level);
        // Copies the build's settings and changes only Reachable, so the ad unit stays the one the
        // game asks for.
        var settings = AdSettings.Build with { Reachable = reachable };
        return new GameHarness(prefs: prefs, ads: run => new HouseAdService(run, settings)).OpenGame();
    }

    /// <summary>Empties the wall, waits for the level-completed panel and presses NEXT LEVEL.</summary>
    private static void CompleteAndGoOn(GameHarness h)
    {
        h.CompleteLevel();
        h.Host.Click("button NEXT LEVEL");
        h.RunFrames(3);
    }

    private static string Title(GameObject card) => card.Transform.Find("poster").Find("title").GameObject.GetComponent<TextLabel>().Text;

    /// <summary>
    /// The first letter is left out because Contains minds case and the log has both "Interstitial"
    /// and "interstitial".
    /// </summary>
    private static List<string> AdLines(GameHarness h) =>
        h.Host.Log.Lines.Where(l => l.Contains("nterstitial ad")).ToList();

    [Fact]
    public void Unreachable_every_show_point_logs_not_ready_then_the_load_and_its_failure_and_the_game_goes_on()
    {
        var h = Open(reachable: false);
        const string Failure = "ERROR interstitial ad failed to load an ad with error : the house advertisements cannot be reached (the build's HouseAdsReachable setting is off)";
        Assert.Equal(["INFO Loading the interstitial ad.", Failure], AdLines(h));

        for (int press = 1; press <= 7; press++)
        {
            // Emptied before each press, so the lines compared below belong to that press alone.
            h.Host.Log.Lines.Clear();
            CompleteAndGoOn(h);
            // Presses 3 and 7 are show points; the others must log nothing about ads.
            Assert.Equal(press is 3 or 7 ? ["ERROR Interstitial ad is not ready yet.", "INFO Loading the interstitial ad.", Failure] : [], AdLines(h));
        }
        // Seven presses from level 3 lead to level 10: the failed ads held up none of them.
        Assert.Equal(10, GameDirector.level);
        Assert.Null(h.World.Find("HouseAd"));
    }

    public static TheoryData<string> Closings => new() { "click", "Escape" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_third_next_level_puts_up_a_house_ad_that_a_click_or_escape_closes_and_nothing_else_takes(string closing)
    {
        var h = Open(reachable: true);
        Assert.Equal(["INFO Loading the interstitial ad.", "INFO Interstitial ad loaded with response : house advertisement \"CRASHLON\" for brickwell-desktop-interstitial"], AdLines(h));
        CompleteAndGoOn(h);
        CompleteAndGoOn(h);
        h.Host.Log.Lines.Clear();
        CompleteAndGoOn(h);

        // The shown ad is released at once by the next load, but its card stays until the player closes it.
        Assert.Equal(["INFO Showing interstitial ad.", "INFO Loading the interstitial ad.", "INFO Interstitial ad loaded with response : house advertisement \"CRASHLON VR\" for brickwell-desktop-interstitial"], AdLines(h));
        var card = h.World.Find("HouseAd");
        Assert.NotNull(card);
        // The card shows the ad loaded when the game opened, though "CRASHLON VR" has been loaded
        // since.
        Assert.Equal("CRASHLON", Title(card));
        // Half a second of play shows that the card doesn't close by itself and that the ball is
        // held beneath it.
        h.RunFrames(30);
        Assert.True(card.IsInScene);
        Assert.True(GameDirector.startingBall);

        if (closing == "click") h.Host.Click(0f, -7f);
        else h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.False(card.IsInScene);
        // The click or key was the card's: the ball still waits, the game is not paused.
        Assert.True(GameDirector.startingBall);
        Assert.False(h.Director.pauseCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.Equal(1f, h.Run.Time.TimeScale);
    }

    [Fact]
    public void Never_two_cards_at_once_and_the_next_one_shows_after_the_first_is_closed()
    {
        var h = Open(reachable: true);
        // The third press puts up the card. The four rounds below reach the seventh, the next show
        // point, with that card still open.
        for (int i = 0; i < 3; i++) CompleteAndGoOn(h);
        var first = h.World.Find("HouseAd");
        // The panel's button stays pressable through the script, so the next show point comes with the card still up.
        for (int i = 0; i < 4; i++)
        {
            h.Host.Log.Lines.Clear();
            h.CompleteLevel();
            h.Director.nextLevel();
            h.RunFrames(3);
        }
        // The log holds only the last round. An ad had been loaded by then, yet it counts as not
        // ready while a card is up.
        Assert.Contains("ERROR Interstitial ad is not ready yet.", AdLines(h));
        Assert.Single(h.World.Objects, o => o.Name == "HouseAd");

        h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.False(first.IsInScene);
        // Four more presses make eleven, the third show point. The seventh press loaded a new ad
        // although it showed none, so the third title appears here and the second is passed over.
        for (int i = 0; i < 4; i++) CompleteAndGoOn(h);
        Assert.Equal("THARNELS", Title(h.World.Find("HouseAd")));
    }

    [Fact]
    public void A_load_that_completes_after_its_screen_has_closed_is_still_logged_and_harms_nothing()
    {
        var settings = AdSettings.Build with { Reachable = false };
        var h = new GameHarness(ads: run => new HouseAdService(run, settings));
        // Opened without running a frame, so the load is still unanswered when the main menu
        // replaces the game; its result comes in the frames after that.
        h.Host.Open("Game");
        h.Run.OpenScene("MainMenu");
        h.RunFrames(2);
        Assert.Equal(["INFO Loading the interstitial ad.", "ERROR interstitial ad failed to load an ad with error : the house advertisements cannot be reached (the build's HouseAdsReachable setting is off)"], AdLines(h));
        Assert.Equal("MainMenu", h.Run.SceneName);
    }

    /// <summary>Runs the work on another thread and waits for it, so the test knows it has run.</summary>
    private sealed class OtherThreadWork : IBackgroundWork
    {
        /// <summary>
        /// Null until the work has run, which lets the test tell "never started" from "ran on some
        /// thread".
        /// </summary>
        public int? WorkThread;

        public void Start(Action work)
        {
            var thread = new Thread(() =>
            {
                WorkThread = Environment.CurrentManagedThreadId;
                work();
            });
            thread.Start();
            // Waiting here means the work is over when Start returns, so the test can check for a
            // missing callback without a race.
            thread.Join();
        }
    }

    [Fact]
    public void A_load_prepared_on_another_thread_completes_on_the_main_thread_at_the_next_step()
    {
        GameClassState.Reset();
        var work = new OtherThreadWork();
        var host = new HeadlessHost(new SceneRegistry().Add("Empty", _ => { }), new RunServices { Work = work, Ads = run => new HouseAdService(run, AdSettings.Build) });
        host.Open("Empty");
        int? completedOn = null;
        host.Run.Ads.LoadInterstitial(AdSettings.Build.AdUnitId, new AdRequest(), (ad, error) => completedOn = Environment.CurrentManagedThreadId);

        Assert.NotNull(work.WorkThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, work.WorkThread);
        // The work is done, but its result is only waiting for the main thread: a callback made
        // straight from the worker would have set this already.
        Assert.Null(completedOn);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
    }

    [Fact]
    public void A_load_for_another_ad_unit_fails_with_its_name()
    {
        GameClassState.Reset();
        var host = new HeadlessHost(new SceneRegistry().Add("Empty", _ => { }), new RunServices { Ads = run => new HouseAdService(run, AdSettings.Build) });
        host.Open("Empty");
        AdError failure = null;
        // The refusal comes through the callback as an error, not as an exception, and only once
        // the host has stepped.
        host.Run.Ads.LoadInterstitial("someone-else", new AdRequest(), (ad, error) => failure = error);
        host.Step();
        // If the callback never came, failure is null and the comparison fails with a readable
        // message instead of a null reference.
        Assert.Equal("no ad unit \"someone-else\" in this build", failure?.Message);
    }
}
