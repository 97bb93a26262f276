/*
 * Opens the help, more-games and options screens and works them by button clicks and keys,
 * checking which page, card or scene comes up. Screen opens a scene and Press clicks a button with
 * a frame after each click, so every press is handled before the next one. The store links are
 * static, and the tests set them after the screen is open. The host records the links it was asked
 * to open, so no browser is involved.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>The help screen's pages, its about text and privacy button, and the more-games screen's links.</summary>
public class HelpAndMoreGamesTests
{
    private static GameHarness Screen(string name)
    {
        var h = new GameHarness();
        h.Host.Open(name);
        h.RunFrames(1);
        return h;
    }

    /// <summary>
    /// Looks at pageHelp_01 to pageHelp_11 and fails unless exactly one is showing, so each call
    /// also checks that no two pages overlap and that the card is not empty.
    /// </summary>
    private static int ShownPage(GameHarness h)
    {
        var shown = Enumerable.Range(1, 11).Where(n => h.World.Find($"pageHelp_{n:00}").ActiveInHierarchy).ToArray();
        return Assert.Single(shown);
    }

    private static void Press(GameHarness h, string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            h.Host.Click("button " + button);
            h.RunFrames(1);
        }
    }

    [Fact]
    public void Next_pages_through_to_the_eleventh_and_stops_there_and_previous_stops_at_the_first()
    {
        var h = Screen("MenuHelp");
        Assert.Equal(1, ShownPage(h));
        // Ten presses lead from page 1 to page 11; the eleventh below must change nothing.
        Press(h, ">", 10);
        Assert.Equal(11, ShownPage(h));
        Assert.Equal("PAGE 11 OF 11", h.World.Find("pageText").Label.Text);
        Press(h, ">");
        Assert.Equal(11, ShownPage(h));
        // Ten of these twelve presses lead back to page 1, and the other two must stop there.
        Press(h, "<", 12);
        Assert.Equal(1, ShownPage(h));
    }

    [Fact]
    public void The_about_text_takes_the_pages_place_and_paging_waits_until_help_is_shown_again()
    {
        var h = Screen("MenuHelp");
        Press(h, ">", 3);
        Press(h, "ABOUT");
        Assert.False(h.World.Find("textHelp").ActiveSelf);
        Assert.True(h.World.Find("textAbout").ActiveSelf);
        var help = h.World.Find("MenuHelp").GetComponent<HelpPanelControl>();
        // Calls the paging directly while the about text is up. Page 4, reached by the three
        // presses above, must still be the page when the help comes back.
        help.showNextPage();
        Press(h, "HOW TO PLAY");
        Assert.Equal(4, ShownPage(h));

        h.Host.Click("button BACK");
        h.RunFrames(1);
        // Coming back to the screen starts at page 1 again; the page is not remembered from the
        // last visit.
        h.Run.LoadScene("MenuHelp");
        h.RunFrames(1);
        Assert.Equal(1, ShownPage(h));
    }

    [Fact]
    public void Every_page_and_the_about_text_fit_inside_the_card()
    {
        var h = Screen("MenuHelp");
        var card = h.World.Find("card").Sprite.Sprite;
        // The card is centred at x 0 and y 1.1, so its edges lie half its width and half its
        // height from there.
        float left = -card.Width / 2f, top = 1.1f + card.Height / 2f, bottom = 1.1f - card.Height / 2f;
        foreach (var o in h.World.Objects.Where(o => o.Label != null && (o.Name.StartsWith("line", StringComparison.Ordinal) || o.Name.StartsWith("about", StringComparison.Ordinal))))
        {
            Assert.InRange(o.Transform.Position.Y, bottom + 0.3f, top - 0.3f);
            Assert.True(o.Transform.Position.X >= left + 0.2f, o.Name);
            // A generous width for bold capitals: the line must end inside the card's right edge.
            float width = o.Label.Text.Length * o.Label.Size * 0.75f;
            // A left-aligned label starts at its position; any other is taken as centred and
            // starts half its width to the left. A centred text 4 wide at x 0 runs from -2 to 2.
            float start = o.Label.Align == TextAlign.Left ? o.Transform.Position.X : o.Transform.Position.X - width / 2f;
            Assert.True(start + width <= card.Width / 2f, $"\"{o.Label.Text}\" runs out of the card");
        }
    }

    [Fact]
    public void The_privacy_button_asks_the_consent_service_for_its_privacy_options_form()
    {
        var h = Screen("MenuHelp");
        Press(h, "PRIVACY");
        h.RunFrames(1);
        // The run has no consent service: the button says what it asked for, and the failure is logged.
        Assert.Equal(["INFO Showing privacy options form.", "ERROR Error showing privacy options form with error: this run has no consent service"],
            h.Host.Log.Lines.Where(l => l.Contains("privacy", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The store buttons opened made-up addresses, and when no browser could be started the window showed
    /// nothing. Now a build names its store pages or none, and the window says when one cannot be opened.
    /// </summary>
    [Theory]
    [InlineData("", null, "CRASHLON", "store page for CRASHLON.")]
    [InlineData("https://store.example.org/crashlon", "xdg-open found no web browser to start (exit status 3)", "NO WEB BROWSER", "https://store.example.org/crashlon")]
    [InlineData("https://store.example.org/crashlon", null, null, null)]
    public void A_store_button_says_in_the_window_when_there_is_no_page_or_no_browser(string link, string failure, string title, string line)
    {
        var h = Screen("MoreGames");
        // Set after the screen has opened, so the button has to look the address up when it is
        // pressed.
        StoreLinks.Crashlon1 = link;
        h.Host.Links.Failure = failure;
        Press(h, "GET CRASHLON", 1);
        h.RunFrames(2);
        // An empty link must not reach the host at all, whereas a link that fails to open is still
        // listed as tried.
        Assert.Equal(link == "" ? [] : new[] { link }, h.Host.Links.Opened);
        var notice = h.World.Find(StorePage.NoticeName);
        if (title == null)
        {
            // When the browser starts, the window has nothing to say and no notice is made.
            Assert.Null(notice);
            return;
        }
        var form = notice.Transform.Find("form");
        Assert.Equal(title, form.Find("title").GameObject.Label.Text);
        // The text may stand on any of the form's four lines, and a line that does not exist
        // counts as null instead of stopping the test.
        Assert.Contains(line, Enumerable.Range(1, 4).Select(i => form.Find($"line{i}")?.GameObject.Label.Text));
        // A second press while it is up puts up no second card; Enter on OK closes it.
        Press(h, "GET CRASHLON", 1);
        Assert.Single(h.World.Objects, o => o.Name == StorePage.NoticeName && o.IsInScene);
        h.Host.PressKey(Key.Enter);
        h.RunFrames(1);
        Assert.False(notice.IsInScene);
        // Enter was taken by the notice alone, and the screen under it stays.
        Assert.Equal("MoreGames", h.Run.SceneName);
    }

    [Fact]
    public void The_more_games_buttons_open_the_three_store_pages_and_back_goes_to_the_options()
    {
        var h = Screen("MoreGames");
        (StoreLinks.Crashlon1, StoreLinks.CrashlonVR, StoreLinks.Tharnels) = ("https://a.example.org/c", "https://a.example.org/v", "https://a.example.org/t");
        Press(h, "GET CRASHLON");
        Press(h, "GET CRASHLON VR");
        Press(h, "GET THARNELS");
        // The order matters as well: each button must open its own address, in the order of the
        // presses.
        Assert.Equal(new[] { StoreLinks.Crashlon1, StoreLinks.CrashlonVR, StoreLinks.Tharnels }, h.Host.Links.Opened);
        Assert.Equal("MoreGames", h.Run.SceneName);

        h.Host.PressKey(Key.Up); // from the first button round to the last
        h.RunFrames(1);
        h.Host.PressKey(Key.Enter);
        h.RunFrames(1);
        Assert.Equal("MenuOptions", h.Run.SceneName);
    }

    [Fact]
    public void On_the_help_screen_next_is_selected_as_it_opens_so_enter_reads_on()
    {
        var h = Screen("MenuHelp");
        // No arrow key is pressed first. The selection must start on the next button and stay
        // there, so two Enters lead from page 1 to page 3.
        foreach (var key in new[] { Key.Enter, Key.Enter })
        {
            h.Host.PressKey(key);
            h.RunFrames(1);
        }
        Assert.Equal(3, ShownPage(h));
    }

    [Theory]
    [InlineData("MenuHelp", "MainMenu")]
    [InlineData("MoreGames", "MenuOptions")]
    [InlineData("MenuOptions", "MainMenu")]
    public void Escape_is_the_way_back_on_every_menu_screen(string screen, string back)
    {
        var h = Screen(screen);
        h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.Equal(back, h.Run.SceneName);
    }

    [Fact]
    public void Escape_over_the_reset_question_answers_no()
    {
        var h = Screen("MenuOptions");
        var panel = h.World.Find("ResetPanel").GetComponent<PanelResetController>();
        h.Host.Click("button RESET");
        // Escape is pressed only once the panel has come to rest, when the question is there to be
        // answered.
        h.RunUntil(() => panel.IsResting, 120, "the reset panel is up");
        h.RunFrames(1);
        h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        // Without the question up, Escape on this screen leads to the main menu, so staying here
        // shows that the panel took the key.
        Assert.Equal("MenuOptions", h.Run.SceneName);
        Assert.True(panel.semiSubiendo || panel.bajando);
    }
}
