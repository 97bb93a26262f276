/*
 * Assembles the main menu under a single root: wall strip, title between two rows of lamps,
 * progress card, button column and a resting paddle and ball. MainPanelControl receives the two
 * progress labels and the saved games and supplies the button actions, while AttractModeController
 * works through that same menu object. A saved game on offer adds a CONTINUE button and a line
 * describing it. The consent question is asked last, once the root is in the world. WallStrip is
 * public because the MoreGames screen draws its strip with it too.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Builds the "MainMenu" screen: the title over a strip of wall, the progress card and the four buttons.</summary>
public static class MainMenuScene
{
    public const float ButtonWidth = 4.2f;
    public const float ButtonHeight = 0.8f;

    public static void Build(GameRun run, SavedGames? saved = null)
    {
        var world = run.World;
        var root = new GameObject("MainMenu");
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        WallStrip(root, 8.45f, 2);

        Widgets.Label(root, "title", "BRICKWELL", new Vector2(0f, 5.7f), 0.82f, Palette.Text);
        Widgets.Label(root, "tagline", "BREAK EVERY WALL", new Vector2(0f, 4.85f), 0.3f, Palette.Neon);
        Marquee.Row(root, "lampTop", 6.6f, 13, Palette.NeonPink, inStep: false, speed: 0.06f);
        Marquee.Row(root, "lampBottom", 4.35f, 13, Palette.Neon, inStep: true);

        Widgets.Card(root, "progress", new Vector2(0f, 3.35f), 6.2f, 1.5f);
        Widgets.Label(root, "hiscoreCaption", "HI SCORE", new Vector2(-2.6f, 3.7f), 0.3f, Palette.Neon, TextAlign.Left);
        Widgets.Label(root, "levelCaption", "START AT", new Vector2(-2.6f, 3.0f), 0.3f, Palette.Neon, TextAlign.Left);
        var hiscore = Widgets.Label(root, "hiscoreText", "0", new Vector2(2.6f, 3.7f), 0.34f, Palette.Text, TextAlign.Right);
        var level = Widgets.Label(root, "levelText", "LEVEL 000", new Vector2(2.6f, 3.0f), 0.34f, Palette.Text, TextAlign.Right);

        var menu = new MainPanelControl { hiscoreText = hiscore, levelText = level, Saved = saved };
        root.Add(menu);
        root.Add(new AttractModeController { Menu = menu });
        // Null both when no saved games were passed in and when they hold no offer; either way
        // CONTINUE and its caption are left out.
        var left = saved?.Left.Offer;
        var buttons = new List<(string text, Action act)>
        {
            ("PLAY", menu.launchGame), ("HI SCORES", menu.LaunchHighScores),
            ("LEVEL SETS", menu.LaunchLevelSets), ("LEVEL EDITOR", menu.LaunchEditor), ("OPTIONS", menu.launchOptions), ("HELP", menu.launchHelp), ("EXIT", menu.exitGame),
        };
        // Has to come before the pitch is worked out, since that divides by the number of buttons.
        if (left != null) buttons.Insert(0, ("CONTINUE", menu.ContinueGame));
        // The column keeps between the progress card and the resting ball, however many buttons it holds.
        float pitch = Math.Min(1.05f, 5.1f / (buttons.Count - 1));
        // Leaves a gap of at least 0.14 between buttons. Seven buttons give a pitch of 0.85 and a
        // height of 0.71; with CONTINUE there are eight, giving about 0.73 and 0.59. The last
        // button sits at 1.3 - 5.1 = -3.8 in both cases.
        float height = Math.Min(ButtonHeight, pitch - 0.14f);
        for (int i = 0; i < buttons.Count; i++)
            Widgets.Button(root, buttons[i].text, new Vector2(0f, 1.3f - i * pitch), buttons[i].act, ButtonWidth, height, Math.Min(0.42f, height * 0.66f));
        if (left != null)
            Widgets.Label(root, "continueText", $"LEVEL {OptionsPanelControl.PadLevel(left.Level)} WITH {left.Score.ToString(System.Globalization.CultureInfo.InvariantCulture)} POINTS",
                new Vector2(0f, 1.3f + 0.56f), 0.2f, Palette.Neon);

        var paddle = root.AddChild("paddle", new Vector2(0f, -5.6f));
        paddle.Add(new SpriteRenderer(PlayerArt.Paddle, 5));
        var ball = root.AddChild("ball", new Vector2(0.9f, -4.6f));
        ball.Add(new SpriteRenderer(PlayerArt.Ball, 6));

        Widgets.Label(root, "keysHint", "ARROWS OR TAB TO CHOOSE, ENTER TO PRESS", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));
        world.Add(root);

        // The consent question comes here, so at the first start it comes before any advertisement.
        GestionGDPR.AskOn(world);
    }

    /// <summary>A few rows of the game's own bricks across the top, in the order of the plain colours.</summary>
    public static void WallStrip(GameObject root, float topY, int rows)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
            {
                var brick = root.AddChild($"strip {r} {c}", new Vector2(FieldLayout.ColumnX[c], topY - r * FieldLayout.RowStep));
                // The index stays within 1 to 9 and each row starts three further on: row 0 begins
                // at 1 and row 1 at 4, so equal bricks do not stack directly above each other.
                brick.Add(new SpriteRenderer(BrickArt.Brick(1 + (c + r * 3) % 9), 1));
            }
    }
}
