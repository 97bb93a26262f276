using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Cards put over a screen by the platform services: a house advertisement, and the consent forms. Each
/// darkens the screen behind it and takes every click, so nothing beneath is pressed while it is up.
/// </summary>
public static class Notices
{
    /// <summary>Above the panels (150) and the diagnostics (200).</summary>
    public const int Order = 300;

    /// <summary>A sibling game's advertisement; a click anywhere or Escape closes it.</summary>
    public static GameObject AdCard(World world, SiblingGame game)
    {
        var card = Shaded(world, "HouseAd", close: true);
        var poster = card.AddChild("poster", new Vector2(0f, 0.4f));
        poster.Add(new SpriteRenderer(NoticeArt.Poster(game), Order + 1));
        float top = NoticeArt.PosterHeight / 2f;
        Text(poster, "kind", top - 0.32f, "ADVERTISEMENT", 0.2f, Palette.Text.WithAlpha(0.7f));
        Text(poster, "title", top - 0.8f, game.Title, 0.54f, game.Accent.Shade(0.35f));
        Text(poster, "tagline1", NoticeArt.EmblemY - 2.75f, game.Tagline1, 0.36f, Color.White);
        Text(poster, "tagline2", NoticeArt.EmblemY - 3.3f, game.Tagline2, 0.36f, Color.White);
        Text(poster, "more", NoticeArt.EmblemY - 4.05f, "FROM THE MAKERS OF BRICKWELL", 0.2f, Palette.Neon);
        Text(card, "close", -NoticeArt.PosterHeight / 2f - 0.2f, "CLICK OR PRESS ESC TO CLOSE", 0.24f, Palette.Text.WithAlpha(0.8f));
        return world.Add(card);
    }

    /// <summary>
    /// A form: a title, lines of text and a column of buttons, of which the preferred one (its safe answer)
    /// is selected when it comes up; with escapeCloses, Escape presses the last button.
    /// </summary>
    public static GameObject Form(World world, string name, string title, string[] lines, bool escapeCloses, int preferred, params (string text, Action onClick)[] buttons)
    {
        var card = Shaded(world, name, close: false);
        var form = card.AddChild("form", new Vector2(0f, 0.6f));
        form.Add(new SpriteRenderer(NoticeArt.Form, Order + 1));
        float top = NoticeArt.FormHeight / 2f;
        Text(form, "title", top - 0.7f, title, 0.46f, Palette.Text);
        // A line the form's text cannot break (a web address) is drawn smaller rather than past the card.
        for (int i = 0; i < lines.Length; i++) Text(form, $"line{i + 1}", top - 1.5f - i * 0.4f, lines[i], 0.23f, Color.White).MaxWidth = NoticeArt.FormWidth - 0.6f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (text, onClick) = buttons[i];
            var button = Widgets.Button(form, text, new Vector2(0f, -top + 0.7f + (buttons.Length - 1 - i) * 0.9f), onClick, 4.2f, textSize: 0.32f, order: Order + 2);
            var area = button.Require<ClickArea>();
            area.TakesEscape = escapeCloses && i == buttons.Length - 1;
            area.Preferred = i == preferred;
        }
        return world.Add(card);
    }

    private static GameObject Shaded(World world, string name, bool close)
    {
        var card = new GameObject(name);
        card.Add(new SpriteRenderer(NoticeArt.Shade, Order));
        // Clicks that miss the card's buttons land here: they close an advertisement, and do nothing on a form.
        card.Add(new ClickArea(FieldMapping.Width, FieldMapping.Height, close ? () => world.Destroy(card) : () => { }) { Order = Order, Modal = true, TakesEscape = close, Focusable = close });
        return card;
    }

    private static TextLabel Text(GameObject parent, string name, float y, string text, float size, Color color)
    {
        var line = parent.AddChild(name, new Vector2(0f, y));
        return line.Add(new TextLabel { Text = text, Size = size, Color = color, SortingOrder = Order + 3 });
    }
}
