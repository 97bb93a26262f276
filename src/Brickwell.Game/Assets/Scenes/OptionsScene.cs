/*
 * Wires the options screen around one OptionsPanelControl, which supplies most button actions and
 * receives the labels it writes to. Buttons and the setting values hang under "controlsOptions",
 * so the reset panel's controller can deal with them as a group, while captions, cards and the
 * level number hang on the root. The preview is a frame, a child holding the miniature's builders,
 * and four trigger edges around it. The options control joins the root after its labels and reset
 * panel are set, and the root enters the world last.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Builds the "MenuOptions" screen: the miniature of the chosen level in a frame at the top, the level
/// selector under it, the settings as rows of a button and its value, the progress card, and the reset
/// on a panel that slides up over the rows.
/// </summary>
public static class OptionsScene
{
    /// <summary>
    /// Centre of the preview's frame and side edges. Their height comes from BuildMiniWall.RowY, so
    /// this must stay at the middle of those rows or the frame drifts off the miniature.
    /// </summary>
    public const float PreviewY = 4.24f;
    private const float RowButtonWidth = 3.6f;
    private const float RowPitch = 0.82f;
    /// <summary>
    /// Base of the reset panel's layers: the card is drawn at 170, its buttons at 171 and its texts
    /// at 172.
    /// </summary>
    private const int ResetOrder = 170;

    /// <param name="saved">The player's kept games: a reset drops the game left to continue.</param>
    public static void Build(GameRun run, SavedGames? saved = null)
    {
        var world = run.World;
        var root = new GameObject("MenuOptions");
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Label(root, "title", "OPTIONS", new Vector2(0f, 8.45f), 0.6f, Palette.Text);
        BuildPreview(root);

        var options = new OptionsPanelControl { saved = saved };
        // Parent of the screen's buttons outside the reset panel. A button added straight to the
        // root would escape the group handed to PanelResetController and stay up during the
        // question.
        var controls = root.AddChild("controlsOptions", Vector2.Zero);

        // The level selector: single steps and held fast steps either side of the chosen level.
        Widgets.Label(root, "levelCaption", "START AT LEVEL", new Vector2(0f, 1.55f), 0.2f, Palette.Neon);
        options.levelText = Widgets.Label(root, "levelText", "000", new Vector2(0f, 1.07f), 0.5f, Palette.Text);
        // Step is the same method the single-step button calls; RunOn and RunOff are the pair for
        // running on while the button is held.
        FastButton(controls, "<<", -3.2f, new FastStepControl { Step = options.rewLevel, RunOn = options.FRewLevelON, RunOff = options.FRewLevelOFF });
        Widgets.Button(controls, "<", new Vector2(-1.95f, 1.2f), options.rewLevel, 1.0f);
        Widgets.Button(controls, ">", new Vector2(1.95f, 1.2f), options.forwardLevel, 1.0f);
        FastButton(controls, ">>", 3.2f, new FastStepControl { Step = options.forwardLevel, RunOn = options.FForwardLevelON, RunOff = options.FForwardLevelOFF });

        (string name, Action act, Func<TextLabel, TextLabel> bind, Action? down, Action? up)[] rows =
        {
            ("SOUND", options.setSound, l => options.soundText = l, options.SoundDown, options.SoundUp),
            ("MUSIC", options.setMusic, l => options.musicText = l, options.MusicDown, options.MusicUp),
            ("BALL CONTROL", options.setBallControl, l => options.ballcontrolText = l, null, null),
            ("BALL SPEED", options.setBallSpeed, l => options.ballspeedText = l, null, null),
        };
        // Each bind lambda stores the new label in its options field, so a setting added to the
        // table needs a field of its own there.
        for (int i = 0; i < rows.Length; i++)
        {
            // Four rows land at 0.1, -0.72, -1.54 and -2.36; the progress card's top edge is at
            // about -3.13, so a fifth row at -3.18 would run into it.
            float y = 0.1f - i * RowPitch;
            Widgets.Button(controls, rows[i].name, new Vector2(-1.15f, y), rows[i].act, RowButtonWidth, 0.64f, 0.28f);
            // Beside its button, and hidden with it while the reset card is up.
            rows[i].bind(Widgets.Label(controls, rows[i].name + " value", "", new Vector2(2.35f, y), 0.34f, Palette.Text));
            // A volume's steps either side of it.
            if (rows[i].down is { } down) StepButton(controls, rows[i].name + " -", "-", new Vector2(1.1f, y), down);
            // The ball settings pass null for both steps and get no small buttons, just the main
            // one that changes the value.
            if (rows[i].up is { } up) StepButton(controls, rows[i].name + " +", "+", new Vector2(3.55f, y), up);
        }

        Widgets.Card(root, "progress", new Vector2(0f, -4.1f), 7.4f, 1.95f);
        (string caption, float y, Func<TextLabel, TextLabel> bind)[] figures =
        {
            ("JOKERS", -3.55f, l => options.jokersText = l),
            ("HI SCORE", -4.1f, l => options.hiscoreText = l),
            ("HIGHEST LEVEL REACHED", -4.65f, l => options.maxLevelText = l),
        };
        // The captions are left-aligned at -3.3 and the values right-aligned at 3.3, so a growing
        // number extends inward and stays on the card.
        foreach (var (caption, y, bind) in figures)
        {
            Widgets.Label(root, caption + " caption", caption, new Vector2(-3.3f, y), 0.26f, Palette.Neon, TextAlign.Left);
            bind(Widgets.Label(root, caption + " value", "", new Vector2(3.3f, y), 0.3f, Palette.Text, TextAlign.Right));
        }

        Widgets.Button(controls, "RESET", new Vector2(-1.85f, -5.75f), options.resetGame, 3.4f, 0.72f, 0.3f);
        Widgets.Button(controls, "MORE GAMES", new Vector2(1.85f, -5.75f), options.goToMoreGames, 3.4f, 0.72f, 0.3f);
        Widgets.Button(controls, "CONTROLS", new Vector2(-1.85f, -6.85f), options.GoToControls, 3.4f, 0.75f, 0.34f);
        Widgets.Back(Widgets.Button(controls, "BACK", new Vector2(1.85f, -6.85f), options.backToMenu, 3.4f, 0.75f, 0.38f));
        Widgets.Label(root, "keysHint", "HOLD << OR >> TO RUN THROUGH THE LEVELS", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));

        ComfortRow(root, controls);

        // Needs the controls group and the options object, and must be stored before options joins
        // the root.
        options.resetCover = BuildResetPanel(root, controls, options);
        root.Add(options);
        world.Add(root);
    }

    /// <summary>A small button of one sign, named after its row ("button SOUND +").</summary>
    private static void StepButton(GameObject controls, string name, string sign, Vector2 at, Action act) =>
        Widgets.Button(controls, sign, at, act, 0.62f, 0.64f, 0.4f).Name = "button " + name;

    /// <summary>A held button of the level selector that steps once when pressed and runs on when held.</summary>
    private static void FastButton(GameObject controls, string text, float x, FastStepControl fast) =>
        Widgets.HeldButton(controls, text, new Vector2(x, 1.2f), fast.Press, fast.Release, 1.1f).Add(fast);

    /// <summary>The comfort switches in a row under BACK; each button shows its state.</summary>
    private static void ComfortRow(GameObject root, GameObject controls)
    {
        // Keeps the buttons' own labels, because the state is shown in the button text instead of
        // in a separate value label.
        var comfort = new ComfortOptionsControl();
        comfort.ReduceFlashingLabel = Widgets.Button(controls, ComfortOptionsControl.ReduceFlashingText, new Vector2(-1.93f, -7.75f), comfort.SetReduceFlashing, 3.75f, 0.6f, 0.19f).Require<TextLabel>();
        comfort.ClearColoursLabel = Widgets.Button(controls, ComfortOptionsControl.ClearColoursText, new Vector2(1.93f, -7.75f), comfort.SetClearColours, 3.75f, 0.6f, 0.19f).Require<TextLabel>();
        root.Add(comfort);
    }

    /// <summary>The frame the miniature is laid in, its builders, and the edges its guardians turn at.</summary>
    private static void BuildPreview(GameObject root)
    {
        // The margins of 0.21 and 0.3 reach past the centres of the outermost bricks. RowY runs
        // from top to bottom, and ColumnX[0] is the negative leftmost column: -3 would give a half
        // width of 3.3. The right side mirrors the left, so the columns must be centred on zero.
        float top = BuildMiniWall.RowY[0] + 0.21f, bottom = BuildMiniWall.RowY[^1] - 0.21f;
        float half = -BuildMiniWall.ColumnX[0] + 0.3f;
        Widgets.Card(root, "previewFrame", new Vector2(0f, PreviewY), half * 2f + 0.3f, top - bottom + 0.3f, order: -8);
        var builders = root.AddChild("Preview", Vector2.Zero);
        builders.Add(GameScene.WireTemplates(new BuildMiniWall(), MiniTemplates.Named));
        builders.Add(GameScene.WireTemplates(new BuildMiniPipeline(), PipeTemplates.Named));
        builders.Add(new BuildMiniOthers { magnetar = PipeTemplates.Magnetar });
        // Each edge is 0.5 thick and centred 0.25 outside the bounds, so its inner face lies
        // exactly on them. The extra 1 in length adds 0.5 at both ends, which closes the corners.
        Edge(root, "WallL", new Vector2(-half - 0.25f, PreviewY), 0.5f, top - bottom + 1f);
        Edge(root, "WallR", new Vector2(half + 0.25f, PreviewY), 0.5f, top - bottom + 1f);
        Edge(root, "WallU", new Vector2(0f, top + 0.25f), half * 2f + 1f, 0.5f);
        Edge(root, "WallD", new Vector2(0f, bottom - 0.25f), half * 2f + 1f, 0.5f);
    }

    private static void Edge(GameObject root, string tag, Vector2 at, float width, float height)
    {
        // The name doubles as the tag, so renaming an edge changes both.
        var edge = root.AddChild(tag, at, tag);
        edge.Add(TriggerArea.Box(width, height));
    }

    private static GameObject BuildResetPanel(GameObject root, GameObject controls, OptionsPanelControl options)
    {
        // Starts at the same -13 as botPosY below, out of sight under the field; the two values
        // must change together.
        var panel = root.AddChild("ResetPanel", new Vector2(0f, -13f));
        panel.Add(new SpriteRenderer(MenuArt.Card(7.5f, 3.2f), ResetOrder));
        var ask = panel.AddChild("textAreYouSure", Vector2.Zero);
        Widgets.Label(ask, "question", "ARE YOU SURE?", new Vector2(0f, 0.95f), 0.46f, Palette.Text, order: ResetOrder + 2);
        Widgets.Label(ask, "warning", "LEVELS, HI SCORE AND JOKERS START AGAIN", new Vector2(0f, 0.3f), 0.2f, Palette.Neon, order: ResetOrder + 2);
        var done = panel.AddChild("textDone", Vector2.Zero);
        Widgets.Label(done, "done", "PROGRESS RESET", new Vector2(0f, 0.6f), 0.46f, Palette.Text, order: ResetOrder + 2);
        var buttons = panel.AddChild("controlReset", Vector2.Zero);
        Widgets.Button(buttons, "YES", new Vector2(-1.5f, -0.75f), options.resetGameYES, 2.4f, order: ResetOrder + 1);
        // NO is both the way back and the preferred button, so a stray key press does not wipe the
        // progress.
        Widgets.Preferred(Widgets.Back(Widgets.Button(buttons, "NO", new Vector2(1.5f, -0.75f), options.resetGameNO, 2.4f, order: ResetOrder + 1)));
        // The question and the confirmation are separate children, so the controller can switch
        // one for the other as a whole. The panel rests at -1.3, and -0.4 is the top of its slide.
        panel.Add(new PanelResetController
        {
            controlsOptions = controls, controlReset = buttons, textAreYouSure = ask, textDone = done,
            topPosY = -0.4f, medPosY = -1.3f, botPosY = -13f,
        });
        return panel;
    }
}
