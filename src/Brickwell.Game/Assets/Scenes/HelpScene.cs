/*
 * Builds two groups of objects under one root, textHelp with the pages and textAbout with the
 * about text, and hands both to a HelpPanelControl whose methods the buttons call. Build makes the
 * control first, since the buttons need it as they are created, then fills in its references, and
 * adds it to the root and the root to the world last. BuildPage lays out one page from HelpPages
 * and BuildAbout the about text, both measuring down from the card's top edge. Turning the pages
 * and changing between the groups is left to the control.
 */
using System.Numerics;
using System.Reflection;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Builds the "MenuHelp" screen: a card with the eleven pages of how to play (one shown at a time, with
/// the game's own pieces drawn beside the lines) or the about text in their place, and the buttons.
/// </summary>
public static class HelpScene
{
    /// <summary>
    /// With this centre and height the card spans y from 7.4 down to -5.2, which leaves the rows of
    /// buttons at -6.0 and -7.1 clear below it.
    /// </summary>
    private const float CardY = 1.1f;
    private const float CardHeight = 12.6f;
    private const float CardWidth = 7.5f;
    /// <summary>
    /// The card's upper edge, 1.1 + 6.3 = 7.4. Headings and lines are placed down from it, so they
    /// move with the card.
    /// </summary>
    private const float Top = CardY + CardHeight / 2f;
    private const int PictureOrder = 152;
    /// <summary>
    /// Centre of the picture column, whose width of 1.8 makes it run from x -3.35 to -1.55, inside
    /// the card's left edge at -3.75.
    /// </summary>
    private const float PictureX = -2.45f;
    private const float PictureColumn = 1.8f;

    public static void Build(GameRun run)
    {
        var root = new GameObject("MenuHelp");
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Label(root, "title", "HOW TO PLAY", new Vector2(0f, 8.45f), 0.56f, Palette.Text);
        Widgets.Card(root, "card", new Vector2(0f, CardY), CardWidth, CardHeight, ruleY: CardHeight / 2f - 1.05f);
        var help = new HelpPanelControl();

        var textHelp = root.AddChild("textHelp", Vector2.Zero);
        // The bindings are read once, as the screen is built; keys changed later show when the
        // screen is next built.
        var content = HelpPages.For(Controls.Bindings(run.Prefs));
        var pages = new GameObject[content.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = BuildPage(textHelp, $"pageHelp_{i + 1:00}", content[i]);
            // The pages lie on top of one another in the same place, so only the first may start
            // active.
            pages[i].SetActive(i == 0);
        }
        // Placed 0.5 above the card's lower edge, at y -4.7. It belongs to textHelp and not to a
        // page, so it stays while the pages turn.
        help.PageText = Widgets.Label(textHelp, "pageText", "", new Vector2(0f, Top - CardHeight + 0.5f), 0.24f, Palette.Neon);
        Widgets.Button(textHelp, "<", new Vector2(-2.75f, -6.0f), help.showPreviousPage, 1.4f);
        Widgets.Button(textHelp, "ABOUT", new Vector2(0f, -6.0f), help.showAbout, 3.0f, textSize: 0.34f);
        // Selected as the pages come up, so Enter reads on.
        Widgets.Preferred(Widgets.Button(textHelp, ">", new Vector2(2.75f, -6.0f), help.showNextPage, 1.4f));

        var textAbout = root.AddChild("textAbout", Vector2.Zero);
        BuildAbout(textAbout);
        Widgets.Button(textAbout, "HOW TO PLAY", new Vector2(0f, -6.0f), help.showHelp, 3.6f, textSize: 0.32f);

        Widgets.Button(root, "PRIVACY", new Vector2(-1.85f, -7.1f), help.ShowPrivacyOptionsForm, 3.4f, textSize: 0.32f);
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(1.85f, -7.1f), help.backToMenu, 3.4f, textSize: 0.34f));
        Widgets.Label(root, "keysHint", "ARROWS OR TAB TO CHOOSE, ENTER TO PRESS", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));

        (help.textHelp, help.textAbout) = (textHelp, textAbout);
        (help.pageHelp_01, help.pageHelp_02, help.pageHelp_03, help.pageHelp_04, help.pageHelp_05, help.pageHelp_06) = (pages[0], pages[1], pages[2], pages[3], pages[4], pages[5]);
        (help.pageHelp_07, help.pageHelp_08, help.pageHelp_09, help.pageHelp_10, help.pageHelp_11) = (pages[6], pages[7], pages[8], pages[9], pages[10]);
        // Added only now that the groups, the pages and the page label are all set, so the control
        // joins the world with its references complete.
        root.Add(help);
        run.World.Add(root);
    }

    /// <summary>
    /// Rows go down from y 5.45 by the pitch. Six entries at about 1.53 put the last near -2.2,
    /// well above the page label at -4.7; an empty page draws just its heading.
    /// </summary>
    private static GameObject BuildPage(GameObject parent, string name, HelpPages.Page page)
    {
        var obj = parent.AddChild(name, Vector2.Zero);
        Widgets.Label(obj, "heading", page.Title, new Vector2(0f, Top - 0.62f), 0.4f, Palette.Text);
        float pitch = MathF.Min(1.55f, 9.2f / page.Entries.Length);
        for (int i = 0; i < page.Entries.Length; i++)
        {
            var entry = page.Entries[i];
            float y = Top - 1.95f - i * pitch;
            int n = entry.Pictures.Length;
            // The pictures share a column on the left; the lines of a pictured entry start after it.
            float spacing = MathF.Min(0.72f * MathF.Min(1f, entry.Scale), PictureColumn / MathF.Max(1, n));
            // The pictures are centred on PictureX. Three bricks at scale 1 get a spacing of
            // min(0.72, 1.8 / 3) = 0.6 and stand at -3.05, -2.45 and -1.85; a single picture has
            // offset 0. A scale above 1 does not widen the spacing, while a smaller one narrows
            // it.
            for (int k = 0; k < n; k++)
                TemplatePicture.Of(entry.Pictures[k], obj, $"picture {i} {k}", new Vector2(PictureX + (k - (n - 1) / 2f) * spacing, y), entry.Scale, PictureOrder);
            // Beside pictures the text starts at -2.45 + 0.9 + 0.2 = -1.35, which leaves it 4.95
            // up to 0.15 from the card's right edge. Without them it starts at -3.35 and has 6.95.
            float textX = n > 0 ? PictureX + PictureColumn / 2f + 0.2f : -3.35f;
            float size = n > 0 ? 0.22f : 0.24f;
            // A line naming long keys ("RIGHT SHIFT") shrinks to stay on the card.
            float widest = CardWidth / 2f - 0.15f - textX;
            if (entry.Second == null) Widgets.Label(obj, $"line {i}", entry.First, new Vector2(textX, y), size, Color.White, TextAlign.Left).MaxWidth = widest;
            else
            {
                // Two lines straddle the row's y by 0.19 each way, so the pair stays level with
                // the picture as a single line does.
                Widgets.Label(obj, $"line {i}", entry.First, new Vector2(textX, y + 0.19f), size, Color.White, TextAlign.Left).MaxWidth = widest;
                Widgets.Label(obj, $"line {i} more", entry.Second, new Vector2(textX, y - 0.19f), size, Color.White, TextAlign.Left).MaxWidth = widest;
            }
        }
        return obj;
    }

    public static string Version
    {
        get
        {
            var v = typeof(HelpScene).Assembly.GetName().Version;
            return v == null ? "?" : $"{v.Major}.{v.Minor}.{v.Build}";
        }
    }

    /// <summary>
    /// The line's index sets its height, so an empty string makes no label but still leaves a gap
    /// of 0.52. The sixteen lines end at 5.6 - 15 * 0.52 = -2.2.
    /// </summary>
    private static void BuildAbout(GameObject about)
    {
        Widgets.Label(about, "heading", "ABOUT BRICKWELL", new Vector2(0f, Top - 0.62f), 0.4f, Palette.Text);
        string[] lines =
        {
            "VERSION " + Version,
            "",
            "A brick-breaking arcade game:",
            "200 walls of bricks, pipes,",
            "magnetars, valves and guardians.",
            "",
            "Made by the Brickwell developers.",
            "Every picture and every sound is",
            "drawn and synthesised by the",
            "game's own code.",
            "",
            "SHIPPED WITH IT",
            "DejaVu Sans Bold font: Bitstream",
            "Vera licence (LICENSE-DejaVu.txt)",
            "raylib and Raylib-cs: zlib licence",
            ".NET runtime: MIT licence",
        };
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            // Headings are known by their text: the first by its start, since the number after it
            // varies, and the other by an exact match, so rewording it in the array means changing
            // it here too.
            bool heading = lines[i].StartsWith("VERSION", StringComparison.Ordinal) || lines[i] == "SHIPPED WITH IT";
            Widgets.Label(about, $"about {i}", lines[i], new Vector2(0f, Top - 1.8f - i * 0.52f), 0.24f, heading ? Palette.Neon : Color.White);
        }
    }
}
