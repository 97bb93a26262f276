using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Builds the "MenuControls" screen, reached from the options: a row for each action's key, the paddle's
/// speed and the mouse's sensitivity, a card of the gamepad's buttons and the keys the game keeps, the
/// reset of the controls and the way back; and the card that asks for a new key, over it all.
/// </summary>
public static class ControlsScene
{
    public const string Name = "MenuControls";
    private const float RowPitch = 0.82f;
    private const float LinePitch = 0.5f;
    private const int AskOrder = 180;

    public static void Build(GameRun run)
    {
        var root = new GameObject(Name);
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Label(root, "title", "CONTROLS", new Vector2(0f, 8.45f), 0.6f, Palette.Text);
        var page = new ControlsPanelControl();

        Widgets.Label(root, "keysCaption", "PRESS AN ACTION, THEN ITS NEW KEY", new Vector2(0f, 7.55f), 0.22f, Palette.Neon);
        var rows = new List<(string name, Action act, Action<TextLabel> bind)>();
        foreach (var action in KeyBindings.Actions)
            rows.Add((Controls.ActionNames[(int)action], () => page.Rebind(action), l => page.KeyTexts[(int)action] = l));
        rows.Add(("PADDLE SPEED", page.SetPaddleSpeed, l => page.PaddleSpeedText = l));
        rows.Add(("MOUSE SENSITIVITY", page.SetMouseSensitivity, l => page.MouseSensitivityText = l));
        for (int i = 0; i < rows.Count; i++)
        {
            // The two speeds stand a little apart from the keys.
            float y = 6.8f - i * RowPitch - (i >= KeyBindings.Actions.Length ? 0.35f : 0f);
            Widgets.Button(root, rows[i].name, new Vector2(-1.15f, y), rows[i].act, 3.6f, 0.64f, 0.28f);
            var value = Widgets.Label(root, rows[i].name + " value", "", new Vector2(2.35f, y), 0.32f, Palette.Text);
            value.MaxWidth = 2.6f;
            rows[i].bind(value);
        }

        (string caption, (string what, string does)[] lines)[] cards =
        {
            ("GAMEPAD", [("STICK, D-PAD", "MOVE, CHOOSE"), ("A", "SERVE, PRESS"), ("START", "PAUSE"), ("B", "PAUSE, BACK")]),
            ("KEPT BY THE GAME", [("ESCAPE", "PAUSE, BACK, CANCEL"), ("ARROWS, TAB, ENTER", "MENUS"), ("F11", "FULL SCREEN")]),
        };
        float top = 1.0f;
        foreach (var (caption, lines) in cards)
        {
            float height = 0.8f + lines.Length * LinePitch;
            var card = Widgets.Card(root, caption + " card", new Vector2(0f, top - height / 2f), 7.4f, height);
            Widgets.Label(root, caption, caption, new Vector2(0f, top - 0.38f), 0.24f, Palette.Neon);
            for (int i = 0; i < lines.Length; i++)
            {
                float y = top - 0.92f - i * LinePitch;
                Widgets.Label(root, $"{caption} {i}", lines[i].what, new Vector2(-3.4f, y), 0.22f, Color.White, TextAlign.Left);
                Widgets.Label(root, $"{caption} {i} does", lines[i].does, new Vector2(3.4f, y), 0.22f, Palette.Text, TextAlign.Right);
            }
            top -= height + 0.4f;
        }

        Widgets.Button(root, "RESET CONTROLS", new Vector2(0f, -5.7f), page.ResetControls, 4.6f, 0.72f, 0.3f);
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(0f, -6.85f), page.BackToOptions, 4.2f, 0.75f, 0.38f));
        Widgets.Label(root, "keysHint", "CHANGES HOLD AT ONCE", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));
        page.AskCover = AskCard(root, page);
        root.Add(page);
        run.World.Add(root);
    }

    /// <summary>The card asking for the key, over a shade that takes every click (one beside the card cancels).</summary>
    private static GameObject AskCard(GameObject root, ControlsPanelControl page)
    {
        var cover = root.AddChild("AskKey", Vector2.Zero);
        cover.Add(new SpriteRenderer(NoticeArt.Shade, AskOrder));
        // No button on it takes the keys: every key but Escape is the answer.
        cover.Add(new ClickArea(FieldMapping.Width, FieldMapping.Height, page.CancelRebind) { Order = AskOrder, Modal = true, Focusable = false });
        var card = cover.AddChild("card", new Vector2(0f, 0.5f));
        card.Add(new SpriteRenderer(MenuArt.Card(6.6f, 3.0f), AskOrder + 1));
        Widgets.Label(card, "ask", "PRESS THE NEW KEY FOR", new Vector2(0f, 0.85f), 0.3f, Palette.Text, order: AskOrder + 2);
        page.AskText = Widgets.Label(card, "action", "", new Vector2(0f, 0.1f), 0.46f, Color.White, order: AskOrder + 2);
        Widgets.Label(card, "cancel", "ESCAPE OR A CLICK CANCELS", new Vector2(0f, -0.8f), 0.22f, Palette.Neon, order: AskOrder + 2);
        return cover;
    }
}
