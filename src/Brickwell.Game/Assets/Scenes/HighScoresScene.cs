/*
 * Lays out the kept games as rows under one root and ties their buttons to a HighScoresControl,
 * which gets the same saved games and does the watching and the return to the menu. Without saved
 * games the table counts as empty: a message replaces the rows, and BACK still works.
 */
using System.Globalization;
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Builds the "HiScores" screen: the ten best games, each on two lines (place, name and score; level,
/// paddle mode, ball speed and date), WATCH beside every game whose replay is kept, and BACK.
/// </summary>
public static class HighScoresScene
{
    public const string Name = "HiScores";
    /// <summary>
    /// Ten rows run from 6.7 down to 6.7 - 9 * 1.28 = -4.82, inside a card that ends at -6.5.
    /// </summary>
    private const float TopRowY = 6.7f;
    private const float RowPitch = 1.28f;

    public static void Build(GameRun run, SavedGames? saved)
    {
        var root = new GameObject(Name);
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Label(root, "title", "HI SCORES", new Vector2(0f, 8.2f), 0.62f, Palette.Text);
        Widgets.Card(root, "card", new Vector2(0f, 0.45f), 7.6f, 13.9f);
        var control = root.Add(new HighScoresControl { Saved = saved });

        var entries = saved?.Scores.Table.Entries ?? Array.Empty<HighScoreEntry>();
        if (entries.Count == 0)
            Widgets.Label(root, "empty", "NO GAMES YET: PLAY ONE!", new Vector2(0f, 1.2f), 0.34f, Palette.Neon);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // The row's labels and button are its children, placed relative to it, so one y moves
            // the whole game.
            var row = root.AddChild($"row {i + 1}", new Vector2(0f, TopRowY - i * RowPitch));
            Widgets.Label(row, "name", $"{i + 1}. {e.Name}", new Vector2(-3.45f, 0.18f), 0.32f, Palette.Text, TextAlign.Left);
            Widgets.Label(row, "score", e.Score.ToString(CultureInfo.InvariantCulture), new Vector2(1.95f, 0.18f), 0.32f, Color.White, TextAlign.Right);
            Widgets.Label(row, "details", $"LEVEL {OptionsPanelControl.PadLevel(e.Level)}  {e.ModeText}  {e.SpeedText}  {e.Date}",
                new Vector2(-3.45f, -0.28f), 0.17f, Palette.Neon, TextAlign.Left);
            // CanWatch is compared with true because it is null when saved is.
            if (e.Replay != null && saved?.CanWatch == true)
            {
                var entry = e;
                // The lambda keeps this row's entry, so each button plays its own game. The name
                // gets the row's number since the caption is the same on all of them.
                Widgets.Button(row, "WATCH", new Vector2(2.85f, 0.1f), () => control.Watch(entry), 1.3f, 0.56f, 0.22f).Name = $"button WATCH {i + 1}";
            }
        }
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(0f, -7.2f), control.BackToMenu, 3.4f, textSize: 0.34f));
        Widgets.Label(root, "keysHint", "ARROWS OR TAB TO CHOOSE, ENTER TO PRESS", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));
        run.World.Add(root);
    }
}
