/*
 * Lays out one page of level sets and leaves the behaviour to a LevelSetsControl. Each card's
 * title, info, detail, EDIT button and root go into the control's arrays under the same row index,
 * and the clicks pass that index back to it. The control joins the root after its fields are
 * filled, and the finished root then joins the world.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Builds the "LevelSets" screen: a page of sets, each a card with its name to play it, EDIT, and a line about it; the pages, NEW SET and BACK.</summary>
public static class LevelSetsScene
{
    private const float FirstRowY = 6.7f, RowPitch = 1.55f;

    public static void Build(GameRun run)
    {
        var root = new GameObject(LevelSetsControl.SceneName);
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Label(root, "title", "LEVEL SETS", new Vector2(0f, 8.45f), 0.6f, Palette.Text);
        var control = new LevelSetsControl();
        for (int i = 0; i < LevelSetsControl.RowsPerPage; i++)
        {
            // The lambdas need a copy made in each pass: a for loop shares one i, which has
            // reached RowsPerPage by the time anything is clicked.
            int row = i;
            float y = FirstRowY - i * RowPitch;
            var card = Widgets.Card(root, $"set {i}", new Vector2(0f, y - 0.2f), 7.7f, 1.4f, order: Widgets.CardOrder - 10);
            var play = Widgets.Button(card, $"set {i} play", new Vector2(-0.7f, 0.27f), () => control.Choose(row), 6.1f, 0.6f, 0.27f);
            control.Titles[i] = play.Require<TextLabel>();
            control.EditButtons[i] = Widgets.Button(card, $"EDIT {i}", new Vector2(3.1f, 0.27f), () => control.Edit(row), 1.3f, 0.6f, 0.25f);
            // The number in "EDIT 0" sets the rows' buttons apart when they are created; the
            // player sees plain EDIT.
            control.EditButtons[i].Require<TextLabel>().Text = "EDIT";
            control.Infos[i] = Widgets.Label(card, "info", "", new Vector2(0f, -0.2f), 0.2f, Palette.Neon);
            control.Details[i] = Widgets.Label(card, "detail", "", new Vector2(0f, -0.46f), 0.2f, Palette.Neon);
            control.Rows[i] = card;
        }
        // One pitch below the last card, so everything underneath follows the row count: five rows
        // would give 6.7 - 7.75 = -1.05.
        float below = FirstRowY - LevelSetsControl.RowsPerPage * RowPitch;
        Widgets.Button(root, "<", new Vector2(-2.6f, below), control.PreviousPage, 1.0f, 0.6f, 0.3f);
        control.PageText = Widgets.Label(root, "pageText", "", new Vector2(0f, below - 0.07f), 0.26f, Palette.Text);
        Widgets.Button(root, ">", new Vector2(2.6f, below), control.NextPage, 1.0f, 0.6f, 0.3f);
        Widgets.Button(root, "NEW SET", new Vector2(0f, below - 1.0f), control.NewSet, 4.2f, 0.7f, 0.34f);
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(0f, below - 1.95f), control.Back, 4.2f, 0.7f, 0.34f));
        control.MessageText = Widgets.Label(root, "message", "", new Vector2(0f, below - 2.8f), 0.2f, Palette.NeonPink);
        control.MessageText.MaxWidth = 7.6f;
        Widgets.Label(root, "placeHint", "SET FILES LIVE IN THE DATA FOLDER'S levels/", new Vector2(0f, -8.3f), 0.2f, Palette.Frame.Shade(0.4f));
        Widgets.Label(root, "keysHint", "EACH SET KEEPS ITS OWN PROGRESS", new Vector2(0f, -8.65f), 0.2f, Palette.Frame.Shade(0.4f));
        root.Add(control);
        run.World.Add(root);
    }
}
