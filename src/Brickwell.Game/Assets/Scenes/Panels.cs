using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game screen's panels: a card with a title and its buttons, hidden below the field until deployed.</summary>
public static class Panels
{
    // The scene's slide: from well below the field up past the resting place, in about a quarter second.
    public const float TopY = 0.3f;
    public const float RestY = -0.6f;
    public const float HiddenY = -13.5f;
    public const float Speed = 1f;
    public const float Width = 6.4f;
    private const float TitleGap = 1.05f;
    private const float ButtonPitch = 0.95f;
    /// <summary>Room for the results under an end card's title: the figures and the new-high-score line.</summary>
    private const float ResultsGap = 1.0f;
    // Panels can be up together (Escape pauses over any panel; an unanswered rating prompt stays up into
    // the level): the pause card lies on top, the game-over and level-completed cards above the prompt.
    private const int PromptOrder = Widgets.CardOrder;
    private const int EndOrder = Widgets.CardOrder + 10;
    private const int PauseOrder = Widgets.CardOrder + 20;
    private const int NameOrder = Widgets.CardOrder + 30;

    /// <summary>The pause card: Escape (and P) on it resumes, as RESUME does; its joker button says what a press will do.</summary>
    public static GameObject Pause<T>(GameDirectorCore<T> game, GameObject pauseButton) where T : GameDirectorCore<T>
    {
        var panel = Card("PausePanel", "GAME PAUSED", PauseOrder, new PausePanelController(), (p, c) => (p.controlPause, p.botonPause) = (c, pauseButton), null,
            ("RESUME", game.resumeGame), ("JOKER", game.useJoker), (WayOut, game.backToMainMenu));
        var controls = panel.Transform.Require("control PausePanel");
        controls.Require("button RESUME").GameObject.Require<ClickArea>().TakesEscape = true;
        controls.Require("button JOKER").GameObject.Add(new JokerButtonControl { Jokers = () => GameDirectorCore<T>.jokers, Armed = () => game.inJoker });
        return panel;
    }

    public static GameObject LevelCompleted<T>(GameDirectorCore<T> game, GameObject pauseButton) where T : GameDirectorCore<T> =>
        Card("LevelCompletedPanel", "LEVEL COMPLETED", EndOrder, new LevelCompletedPanelController(), (p, c) => (p.controlLevelCompleted, p.botonPause) = (c, pauseButton),
            () => game.HiscoreAtStart,
            ("NEXT LEVEL", game.nextLevel));

    public static GameObject GameOver<T>(GameDirectorCore<T> game, GameObject pauseButton) where T : GameDirectorCore<T> =>
        Card("GameOverPanel", "GAME OVER", EndOrder, new GameOverPanelController(), (p, c) => (p.controlGameOver, p.botonPause) = (c, pauseButton),
            () => game.HiscoreAtStart,
            ("PLAY AGAIN", game.playAgainSam), (WayOut, game.backToMainMenu));

    /// <summary>Where the cards' way out leads: the main menu, or the editor after its test play.</summary>
    private static string WayOut => PlayingSet.TestPlay ? "EDITOR" : "MAIN MENU";

    /// <summary>
    /// The question for a game that made the high-score table: a card above the game-over card, hidden
    /// until asked, whose shade keeps the field's other buttons out of reach while it is up.
    /// </summary>
    public static GameObject NameEntry()
    {
        var holder = new GameObject("NameEntry");
        var controller = holder.Add(new NameEntryController());
        var card = holder.AddChild("NameCard", new Vector2(0f, 4.3f));
        card.Add(new ClickArea(FieldMapping.Width, FieldMapping.Height, () => { }) { Order = NameOrder, Modal = true, Focusable = false });
        card.Add(new SpriteRenderer(MenuArt.Card(Width, 3.1f, 0.75f), NameOrder));
        Widgets.Label(card, "title", "NEW HIGH SCORE!", new Vector2(0f, 1.12f), 0.36f, Palette.Text, order: NameOrder + 2);
        Widgets.Label(card, "ask", "TYPE YOUR NAME, OR PICK LETTERS WITH THE ARROWS", new Vector2(0f, 0.52f), 0.16f, Palette.Neon, order: NameOrder + 2).MaxWidth = Width - 0.8f;
        controller.NameText = Widgets.Label(card, "nameText", "_", new Vector2(0f, -0.1f), 0.46f, Color.White, order: NameOrder + 2);
        var ok = Widgets.Button(card, "OK", new Vector2(0f, -0.95f), controller.GiveName, 2.4f, Widgets.ButtonHeight, 0.36f, NameOrder + 1);
        // Enter and Space are the card's own (they wait a moment), so the button is off the key ring.
        var okArea = ok.Require<ClickArea>();
        (okArea.TakesEscape, okArea.Focusable) = (true, false);
        card.SetActive(false);
        controller.Card = card;
        return holder;
    }

    /// <summary>The rating prompt: its three answers side by side under a line that says what yes does.</summary>
    public static GameObject FiveStars(GameDirector game, GameObject pauseButton)
    {
        var controller = new FiveStarsPanelController { botonPause = pauseButton };
        var panel = Root("FiveStarsPanel", controller, 7.2f, 3.4f, PromptOrder);
        Widgets.Label(panel, "title", "ENJOYING BRICKWELL?", new Vector2(0f, 1.08f), 0.38f, Palette.Text, order: PromptOrder + 2);
        Widgets.Label(panel, "ask", "RATE IT WITH FIVE STARS", new Vector2(0f, 0.25f), 0.22f, Palette.Neon, order: PromptOrder + 2);
        var controls = panel.AddChild("controlFiveStars", Vector2.Zero);
        (string text, Action act)[] answers = { ("YES", game.buttonFIVE_STARS_YES), ("LATER", game.buttonFIVE_STARS_LATER), ("NEVER", game.buttonFIVE_STARS_NEVER) };
        for (int i = 0; i < answers.Length; i++)
            Widgets.Button(controls, answers[i].text, new Vector2(-2.2f + 2.2f * i, -0.75f), answers[i].act, 2.0f, Widgets.ButtonHeight, 0.3f, PromptOrder + 1);
        // The prompt stays up while the level is played, so the space bar that serves lands on it: the
        // selection rests on LATER, which rates nothing and opens no store page.
        Widgets.Preferred(controls.Transform.Require("button LATER").GameObject);
        controls.SetActive(false);
        controller.controlFiveStars = controls;
        return panel;
    }

    /// <summary>
    /// The pause button at the right end of the band under the scoreboard, across from the spare balls,
    /// where the scoreboard's longest messages never reach; the keys pause with Escape and P, so it is not
    /// in the key ring.
    /// </summary>
    public static GameObject PauseButton<T>(GameDirectorCore<T> game) where T : GameDirectorCore<T>
    {
        var holder = new GameObject("PauseButton");
        holder.Transform.LocalPosition = new Vector2(3.4f, FieldLayout.SpareBallsY);
        var button = Widgets.Button(holder, "II", Vector2.Zero, game.pauseGame, 0.62f, 0.62f, 0.28f, order: 140);
        button.Require<ClickArea>().Focusable = false;
        return holder;
    }

    /// <param name="hiscoreAtStart">For an end card, the high score the game began with: the card shows the results under its title.</param>
    private static GameObject Card<T>(string name, string title, int order, T controller, Action<T, GameObject> wire, Func<int>? hiscoreAtStart,
        params (string text, Action onClick)[] buttons)
        where T : SlidingPanelController
    {
        float results = hiscoreAtStart == null ? 0f : ResultsGap;
        float height = TitleGap + results + buttons.Length * ButtonPitch + 0.75f;
        var panel = Root(name, controller, Width, height, order);
        float top = height / 2f;
        Widgets.Label(panel, "title", title, new Vector2(0f, top - 0.62f), 0.4f, Palette.Text, order: order + 2);
        if (hiscoreAtStart != null) Results(panel, top - TitleGap - 0.2f, order, hiscoreAtStart);
        var controls = panel.AddChild("control " + name, Vector2.Zero);
        for (int i = 0; i < buttons.Length; i++)
            Widgets.Button(controls, buttons[i].text, new Vector2(0f, top - TitleGap - results - 0.45f - i * ButtonPitch), buttons[i].onClick, 4.4f, Widgets.ButtonHeight, 0.38f, order + 1);
        controls.SetActive(false);
        wire(controller, controls);
        return panel;
    }

    private static void Results(GameObject panel, float y, int order, Func<int> hiscoreAtStart)
    {
        var figures = Widgets.Label(panel, "results", "", new Vector2(0f, y), 0.28f, Color.White, order: order + 2);
        figures.MaxWidth = Width - 0.5f;
        var newHigh = Widgets.Label(panel, "newHighScore", "", new Vector2(0f, y - 0.45f), 0.26f, Palette.NeonPink, order: order + 2);
        panel.Add(new EndCardResultsControl { ResultsText = figures, NewHighText = newHigh, HiscoreAtStart = hiscoreAtStart });
    }

    private static GameObject Root(string name, SlidingPanelController controller, float width, float height, int order)
    {
        var panel = new GameObject(name);
        panel.Transform.LocalPosition = new Vector2(0f, HiddenY);
        panel.Add(new SpriteRenderer(MenuArt.Card(width, height, height / 2f - 1.0f), order));
        (controller.topPosY, controller.medPosY, controller.botPosY, controller.speed) = (TopY, RestY, HiddenY, Speed);
        panel.Add(controller);
        return panel;
    }
}
