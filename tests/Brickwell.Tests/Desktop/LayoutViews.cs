using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// Every view the player can see, opened headless and brought to rest: the screens, the help pages, the
/// game screen's cards in each of their states, the consent forms and the advertisements. The figures
/// shown are long ones a player can reach.
/// </summary>
public static class LayoutViews
{
    private static readonly (string key, int value)[] Progress =
        { ("Level", 157), ("MaxLevel", 199), ("HiScore", 98765432), ("NumJokers", 12), (ConsentService.Key, ConsentService.Refused) };

    private static readonly Dictionary<string, Func<HeadlessHost>> views = new()
    {
        ["main menu"] = () => Screen("MainMenu"),
        ["options"] = () => Screen("MenuOptions"),
        ["options, reset asked"] = () => Reset(done: false),
        ["options, reset done"] = () => Reset(done: true),
        ["help about"] = () => Act(Screen("MenuHelp"), h => h.Click("button ABOUT")),
        ["more games"] = () => Screen("MoreGames"),
        ["game"] = () => Game(),
        ["pause card"] = () => Paused(0),
        ["pause card, joker asked"] = () => Paused(1),
        ["pause card, no jokers"] = () => Paused(0, ("NumJokers", 0)),
        ["level completed card"] = () => Rested(Game(), d => d.levelcompletedCover),
        ["game over card, new high score"] = () => GameOver(),
        ["rating prompt"] = () => Rested(Game(), d => d.fiveStarsCover),
        ["consent question"] = () => Screen("MainMenu", (ConsentService.Key, ConsentService.Unanswered)),
        ["privacy options"] = () => Act(Screen("MenuHelp", (ConsentService.Key, ConsentService.Allowed)), h => h.Click("button PRIVACY")),
    };

    static LayoutViews()
    {
        for (int page = 2; page <= HelpPages.All.Length; page++)
        {
            int next = page - 1;
            views[$"help page {page:00}"] = () => Act(Screen("MenuHelp"), h =>
            {
                for (int i = 0; i < next; i++)
                {
                    h.Click("button >");
                    h.RunFrames(1);
                }
            });
        }
        views["help page 01"] = () => Screen("MenuHelp");
        foreach (var game in SiblingGames.All)
            views["advert " + game.Title] = () => Act(Game(), h => Notices.AdCard(h.World, game));
    }

    public static IEnumerable<string> Names => views.Keys.Order(StringComparer.Ordinal);

    public static HeadlessHost Open(string view) => views[view]();

    private static HeadlessHost Screen(string scene, params (string key, int value)[] over)
    {
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in Progress.Concat(over)) prefs.SetInt(k, v);
        var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Prefs = prefs, Consent = run => new ConsentService(run) });
        host.Open(scene);
        host.RunFrames(3);
        return host;
    }

    private static HeadlessHost Act(HeadlessHost h, Action<HeadlessHost> act)
    {
        act(h);
        h.RunFrames(3);
        return h;
    }

    private static HeadlessHost Game(params (string key, int value)[] over)
    {
        var h = Screen("Game", over);
        GameDirector.score = 9876543;
        h.RunFrames(1);
        return h;
    }

    private static GameDirector Director(HeadlessHost h) => h.World.Find("GameDirector").GetComponent<GameDirector>();

    private static HeadlessHost Rested(HeadlessHost h, Func<GameDirector, GameObject> card)
    {
        var panel = card(Director(h)).GetComponent<SlidingPanelController>();
        panel.deployPanel();
        h.RunUntil(() => panel.isResting, 120, "the card rests");
        return h;
    }

    private static HeadlessHost Paused(int jokerPresses, params (string key, int value)[] over)
    {
        var h = Game(over);
        Director(h).pauseGame();
        h.RunUntil(() => Director(h).pauseCover.GetComponent<SlidingPanelController>().isResting, 120, "the pause card rests");
        for (int i = 0; i < jokerPresses; i++) Director(h).useJoker();
        h.RunFrames(2);
        return h;
    }

    private static HeadlessHost GameOver()
    {
        var h = Game();
        GameDirector.score = 123456789;
        GameDirector.lives = 1;
        Director(h).cleanBalls();
        GameDirector.checkBalls();
        h.RunUntil(() => Director(h).gameoverCover.GetComponent<SlidingPanelController>().isResting, 120, "the game-over card rests");
        return h;
    }

    private static HeadlessHost Reset(bool done)
    {
        var h = Screen("MenuOptions");
        var panel = h.World.Find("ResetPanel").GetComponent<PanelResetController>();
        h.Click("button RESET");
        h.RunUntil(() => panel.isResting, 200, "the reset card rests");
        if (done)
        {
            // The done text shows while the card folds away.
            h.Click("button YES");
            h.RunFrames(2);
        }
        return h;
    }
}
