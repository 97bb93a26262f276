/*
 * Builds headless hosts that each show one named view, for layout checks. Names lists the views
 * and Open runs the chosen recipe from the views table, part of which the static constructor adds.
 * Recipes go through Screen, which resets static game state, fills the preferences and opens a
 * scene; Game, Act, Rested, Paused and the others build on it with clicks, scores or cards and run
 * frames until the view is ready. The score, lives, editor session and playing set are static, so
 * they are set after Screen's reset, and a view should be used before the next one is opened.
 */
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
    /// <summary>
    /// Preferences each view starts from. Consent counts as answered; a view that wants another
    /// value passes it to Screen, which writes it after these.
    /// </summary>
    private static readonly (string key, int value)[] progress =
        { ("Level", 157), ("MaxLevel", 199), ("HiScore", 98765432), ("NumJokers", 12), (ConsentService.Key, ConsentService.Refused) };

    /// <summary>
    /// Each entry is a recipe that runs only when the view is opened. That delay matters for
    /// longKeys, which is declared below and is still null while this table is built.
    /// </summary>
    private static readonly Dictionary<string, Func<HeadlessHost>> views = new()
    {
        ["main menu"] = () => Screen("MainMenu"),
        ["options"] = () => Screen("MenuOptions"),
        ["options, reset asked"] = () => Reset(done: false),
        ["options, reset done"] = () => Reset(done: true),
        ["help about"] = () => Act(Screen("MenuHelp"), h => h.Click("button ABOUT")),
        ["more games"] = () => Screen("MoreGames"),
        ["options, volumes between"] = () => Screen("MenuOptions", ("MusicVolume", 30), ("Sound", 0)),
        ["controls"] = () => Screen(ControlsScene.Name),
        ["controls, long keys"] = () => Screen(ControlsScene.Name, longKeys),
        ["controls, key asked"] = () => Act(Screen(ControlsScene.Name), h => h.Click("button MOVE LEFT")),
        ["help page 01, long keys"] = () => Screen("MenuHelp", longKeys),
        ["game"] = () => Game(),
        ["game, watched as a replay"] = () => Act(Game(), h => ReplayWatch.ShowLabel(h.World, ReplayWatch.Hint)),
        ["game, every effect on, nine spare balls"] = () => EveryEffect(),
        ["pause card"] = () => Paused(0),
        ["pause card, joker asked"] = () => Paused(1),
        ["pause card, no jokers"] = () => Paused(0, ("NumJokers", 0)),
        ["level completed card"] = () => Rested(Game(), d => d.levelcompletedCover),
        ["game over card, new high score"] = () => GameOver(),
        ["rating prompt"] = () => Rested(Game(), d => d.fiveStarsCover),
        ["consent question"] = () => Screen("MainMenu", (ConsentService.Key, ConsentService.Unanswered)),
        ["store notice, no page"] = () => Act(Screen("MoreGames"), h => h.Click("button GET CRASHLON VR")),
        ["store notice, no browser"] = () => Act(Screen("MoreGames"), h =>
        {
            // A page is set so that the click gets as far as opening it, and Failure then makes
            // that step fail.
            StoreLinks.Tharnels = "https://brickwell.example.org/games/tharnels";
            h.Links.Failure = "no browser";
            h.Click("button GET THARNELS");
        }),
        ["rating thanks"] = () => Act(Rested(Game(), d => d.fiveStarsCover), h => h.Click("button YES")),
        ["privacy options"] = () => Act(Screen("MenuHelp", (ConsentService.Key, ConsentService.Allowed)), h => h.Click("button PRIVACY")),
        ["level editor, findings"] = () => Editor(EditorLayer.Wall),
        ["level editor, pipes"] = () => Editor(EditorLayer.Pipes),
        ["level editor, magnetars"] = () => Editor(EditorLayer.Magnetars),
        ["level sets"] = () => Screen(LevelSetsControl.SceneName),
        ["level sets, unsaved editor changes"] = () => Act(Screen(LevelSetsControl.SceneName), h =>
        {
            EditorSession.Document.Paint(0, 0, 1);
            h.Click("button NEW SET");
        }),
        ["game, a player's level card"] = () => LevelCard(),
    };

    /// <summary>The longest key names a player can bind.</summary>
    private static readonly (string key, int value)[] longKeys =
        Controls.BindingKeys.Zip([KeyCodes.Menu - 1, KeyCodes.Menu - 2, 335, 281]).Select(p => (p.First, p.Second)).ToArray();

    /// <summary>Sets of every kind, with names as long as the editor takes: one ready, one with a draft, one damaged.</summary>
    private static InMemoryDataFolder Sets()
    {
        var folder = new InMemoryDataFolder();
        var ready = new LevelSet { Name = Long("Keeps of the Red Bricks", LevelSetsControl.NameWidth), Author = Long("Annabel Brickworth", LevelSetsControl.AuthorWidth), Version = 999 };
        for (int i = 0; i < 3; i++)
        {
            var level = new SetLevel { Name = Long("The Steel Labyrinth Gate", LevelSetsControl.NameWidth) };
            level.Wall[2, 4] = 5;
            ready.Levels.Add(level);
        }
        // Write turns the set into text at once, so marking a level as not ready below changes
        // only drafty.txt.
        folder.Files["ready.txt"] = LevelSetWriter.Write(ready);
        ready.Levels[1].Ready = false;
        folder.Files["drafty.txt"] = LevelSetWriter.Write(ready);
        // Written by hand because the text has to be broken; the file name is long too, with 40
        // letters before the extension.
        folder.Files[new string('d', 40) + ".txt"] = "set \"Broken\" by \"Bo\" version 1\nlevel 000 One\n1 2 3\n";
        return folder;
    }

    /// <summary>A name of ordinary words as long as the editor takes.</summary>
    private static string Long(string words, int width) => words.Length >= width ? words[..width] : words.PadRight(width, 'x');

    private static HeadlessHost Editor(EditorLayer layer)
    {
        GameClassState.Reset();
        var set = LevelFileReader.ReadSet("ready.txt", Sets().Files["ready.txt"]).Set;
        // Two findings, each at a cell: a brick walled in by steel and a lone pipe mouth.
        var level = set.Levels[0];
        // The eight cells around column 4, row 8. The pairs are column first while Wall is indexed
        // row first, so (3, 7) sets Wall[7, 3]; the brick in the middle is Wall[8, 4].
        foreach (var (c, r) in new[] { (3, 7), (4, 7), (5, 7), (3, 8), (5, 8), (3, 9), (4, 9), (5, 9) }) level.Wall[r, c] = 46;
        level.Wall[8, 4] = 2;
        level.Pipes[6, 6] = 32;
        level.Magnetars.Add(new System.Numerics.Vector2(-2f, 1f));
        var h = Screen("MainMenu");
        // Screen has just reset the static state, so the set goes into the session after it and
        // before the editor scene opens.
        EditorSession.Open(set);
        h.Open(LevelEditorControl.SceneName);
        h.RunFrames(3);
        var editor = h.World.Find(LevelEditorControl.SceneName).GetComponent<LevelEditorControl>();
        while (editor.Layer != layer) editor.NextLayer();
        editor.Save();
        h.RunFrames(2);
        return h;
    }

    private static HeadlessHost LevelCard()
    {
        var set = LevelFileReader.ReadSet("ready.txt", Sets().Files["ready.txt"]).Set;
        var h = Screen("Game");
        PlayingSet.Choose(set);
        LevelCardControl.ShowCard();
        h.RunFrames(2);
        return h;
    }

    /// <summary>
    /// Runs after the field initialisers, so views already exists and can take the entries whose
    /// number depends on the help pages and sibling games.
    /// </summary>
    static LayoutViews()
    {
        for (int page = 2; page <= HelpPages.For(KeyBindings.Defaults).Length; page++)
        {
            // A copy for each turn of the loop: the lambda would otherwise share page, which has
            // passed the last page by the time a view is opened. Page 3 needs two clicks.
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
        // Reset comes before the host is built, so that state left by an earlier view does not
        // carry into this one.
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        // Later values win: over follows progress, so passing NumJokers 0 replaces the 12.
        foreach (var (k, v) in progress.Concat(over)) prefs.SetInt(k, v);
        var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Prefs = prefs, Consent = run => new ConsentService(run), LevelSets = Sets() });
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

    /// <summary>The crowded top of the field: the longest score, every spare-ball icon and every effect's badge.</summary>
    private static HeadlessHost EveryEffect()
    {
        var h = Game();
        GameDirector.score = 123456789;
        // Ten lives are the ball in play and nine spares; actualize brings the icons up to date.
        GameDirector.lives = 10;
        LeftBallsController.actualize();
        foreach (int number in EffectIndicatorsController.Shown)
        {
            // Capsule numbers start at 1 and the template indexes at 0. The capsule appears on the
            // paddle, so it is caught without a fall, and two frames let its effect take hold.
            h.World.Instantiate(PowerTemplates.Capsules[number - 1], new System.Numerics.Vector2(PaddleController.posX, PlayerTemplates.PaddleY));
            h.RunFrames(2);
        }
        var row = h.World.Find("EffectIndicators").GetComponent<EffectIndicatorsController>();
        // Stops a view that lacks a badge from passing as the crowded one.
        if (row.Badges.Any(b => !b.ActiveSelf)) throw new InvalidOperationException("not every effect's badge is on");
        return h;
    }

    private static GameDirector Director(HeadlessHost h) => h.World.Find("GameDirector").GetComponent<GameDirector>();

    private static HeadlessHost Rested(HeadlessHost h, Func<GameDirector, GameObject> card)
    {
        // The card is picked by a function because the director can be looked up only once the
        // game scene is open.
        var panel = card(Director(h)).GetComponent<SlidingPanelController>();
        panel.deployPanel();
        h.RunUntil(() => panel.IsResting, 120, "the card rests");
        return h;
    }

    private static HeadlessHost Paused(int jokerPresses, params (string key, int value)[] over)
    {
        var h = Game(over);
        Director(h).pauseGame();
        h.RunUntil(() => Director(h).pauseCover.GetComponent<SlidingPanelController>().IsResting, 120, "the pause card rests");
        // One press brings up the joker question; with none the plain card stays.
        for (int i = 0; i < jokerPresses; i++) Director(h).useJoker();
        h.RunFrames(2);
        return h;
    }

    private static HeadlessHost GameOver()
    {
        var h = Game();
        // Above the stored HiScore of 98765432, which the score set by Game is not, so the card
        // shows a new high score.
        GameDirector.score = 123456789;
        // With one life left and no ball on the field, checkBalls ends the game; the balls must be
        // gone before it is called.
        GameDirector.lives = 1;
        Director(h).cleanBalls();
        GameDirector.checkBalls();
        h.RunUntil(() => Director(h).gameoverCover.GetComponent<SlidingPanelController>().IsResting, 120, "the game-over card rests");
        return h;
    }

    private static HeadlessHost Reset(bool done)
    {
        var h = Screen("MenuOptions");
        var panel = h.World.Find("ResetPanel").GetComponent<PanelResetController>();
        h.Click("button RESET");
        // YES is clicked only after the card has come to rest.
        h.RunUntil(() => panel.IsResting, 200, "the reset card rests");
        if (done)
        {
            // The done text shows while the card folds away.
            h.Click("button YES");
            h.RunFrames(2);
        }
        return h;
    }
}
