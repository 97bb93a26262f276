using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>What is drawn over a screen: the shade behind a card, the house advertisements' posters, the forms' card.</summary>
public static class NoticeArt
{
    private const float FieldW = FieldMapping.Width, FieldH = FieldMapping.Height;

    /// <summary>Darkens the whole screen behind a card.</summary>
    public static readonly Sprite Shade = new("notice_shade", FieldW, FieldH, SpriteLayer.Fill(Shape.Rect(FieldW, FieldH), Color.Black.WithAlpha(0.72f)))
    { PixelsPerUnit = 4 };

    public const float PosterWidth = 6.6f, PosterHeight = 10.4f;
    public const float FormWidth = 7.2f, FormHeight = 6.4f;

    /// <summary>The consent forms' card.</summary>
    public static readonly Sprite Form = FieldArt.Card("consent_form", FormWidth, FormHeight);

    private static readonly Dictionary<string, Sprite> posters = new();

    /// <summary>A sibling game's poster: the card with the game's emblem glowing in its accent.</summary>
    public static Sprite Poster(SiblingGame game)
    {
        lock (posters)
        {
            if (!posters.TryGetValue(game.Key, out var poster)) posters[game.Key] = poster = MakePoster(game);
            return poster;
        }
    }

    private static Sprite MakePoster(SiblingGame game)
    {
        var card = FieldArt.Card("poster_" + game.Key, PosterWidth, PosterHeight);
        Shape emblem = Emblem(game);
        var layers = card.Layers.ToList();
        layers.Add(SpriteLayer.Fill(Shape.Circle(2.1f, 0f, EmblemY), Paint.Radial(new Vector2(0f, EmblemY), 2.1f, game.Accent.WithAlpha(0.28f), game.Accent.WithAlpha(0f))));
        layers.Add(SpriteLayer.Glow(emblem, 0.12f, game.Accent.WithAlpha(0.6f)));
        layers.Add(SpriteLayer.Fill(emblem, Paint.Vertical(4f, game.Accent.Shade(0.45f), game.Accent.Shade(-0.2f))));
        return new Sprite(card.Id, PosterWidth, PosterHeight, layers.ToArray()) { PixelsPerUnit = 48 };
    }

    /// <summary>Where the emblem sits on the poster, below the title.</summary>
    public const float EmblemY = -0.3f;

    private static Shape Emblem(SiblingGame game)
    {
        var c = new Vector2(0f, EmblemY);
        if (game == SiblingGames.Tharnels)
            // A maze of tunnels: nested broken rings.
            return Marks.Paths(
                (0.16f, new[] { c + new Vector2(-1.5f, 0.4f), c + new Vector2(-1.5f, 1.5f), c + new Vector2(1.5f, 1.5f), c + new Vector2(1.5f, -1.5f), c + new Vector2(-0.6f, -1.5f) }),
                (0.16f, new[] { c + new Vector2(-1.5f, -0.4f), c + new Vector2(-1.5f, -1.5f) }),
                (0.16f, new[] { c + new Vector2(-0.8f, 0.8f), c + new Vector2(0.8f, 0.8f), c + new Vector2(0.8f, -0.8f), c + new Vector2(-0.8f, -0.8f), c + new Vector2(-0.8f, 0.2f) }),
                (0.16f, new[] { c + new Vector2(0f, 0.8f), c + new Vector2(0f, -0.1f) }));
        Shape rock = Marks.RegularPolygon(7, 1.05f, c, 0.3f).Union(Shape.Circle(0.28f, c.X + 1.25f, c.Y + 0.9f)).Union(Shape.Circle(0.2f, c.X - 1.3f, c.Y - 1.0f));
        if (game == SiblingGames.CrashlonVR)
            // The asteroid seen through a visor.
            return rock.Union(Shape.Ring(1.75f, 0.14f, c.X, c.Y)).Union(Shape.Rect(4.2f, 0.14f, 0.07f, c.X, c.Y));
        return rock.Union(Shape.Ellipse(1.9f, 0.32f, c.X, c.Y).Subtract(Shape.Ellipse(1.6f, 0.2f, c.X, c.Y)));
    }
}
