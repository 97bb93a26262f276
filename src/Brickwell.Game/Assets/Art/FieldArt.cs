using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The playfield: background picture, the frame of walls, and the cards and buttons of the panels.</summary>
public static class FieldArt
{
    private const float FieldW = FieldMapping.Width, FieldH = FieldMapping.Height;

    /// <summary>
    /// Night sky over a faint grid that lines up with the brick columns. Opaque, because it hides the
    /// bricks laid behind it while invisibility runs; drawn coarse, since it is soft everywhere.
    /// </summary>
    public static readonly Sprite Background = new("background", FieldW, FieldH,
        SpriteLayer.Fill(Shape.Rect(FieldW, FieldH), new NightSkyPaint(FieldH, 1f / 32f)))
    { PixelsPerUnit = 32 };

    public const float PanelWidth = 6.4f;
    public const float PanelHeight = 3.2f;
    public const float ButtonWidth = 3.6f;
    public const float ButtonHeight = 0.7f;

    /// <summary>A dark glass card with a neon rim and a rule under its title.</summary>
    public static readonly Sprite Panel = Card("panel", PanelWidth, PanelHeight);

    /// <summary>The panels' card at any size (forms and notices too), its title rule 1.13 below the top.</summary>
    public static Sprite Card(string id, float width, float height)
    {
        Shape card = Shape.Rect(width - 0.14f, height - 0.14f, 0.26f);
        float rule = height / 2f - 1.13f;
        return new Sprite(id, width, height,
            SpriteLayer.Glow(card, 0.07f, Palette.Neon.WithAlpha(0.35f)),
            SpriteLayer.Fill(card, Paint.Vertical(height, Color.Hex(0x1E2A5C, 0.97f), Color.Hex(0x0B1030, 0.97f))),
            SpriteLayer.Fill(BoundedShape.Around(Shape.Ellipse(width * 0.55f, 0.9f, 0, height / 2f), new Vector2(0, height / 2f), width * 0.55f, 0.9f), Color.White.WithAlpha(0.05f), card),
            SpriteLayer.Fill(BoundedShape.Around(Shape.Rect(width - 1.2f, 0.03f, 0.015f, 0, rule), new Vector2(0, rule), width / 2f, 0.02f), Paint.Linear(new Vector2(-2.6f, 0), new Vector2(2.6f, 0), Palette.Neon.WithAlpha(0.8f), Palette.NeonPink.WithAlpha(0.8f))),
            SpriteLayer.Stroke(card, 0.04f, Paint.Linear(new Vector2(-width / 2f, height / 2f), new Vector2(width / 2f, -height / 2f), Palette.Neon, Palette.NeonPink)))
        { PixelsPerUnit = 48 };
    }

    private static readonly Shape pill = Shape.Rect(ButtonWidth - 0.04f, ButtonHeight - 0.04f, 0.33f);

    /// <summary>A glossy neon pill that white text reads on.</summary>
    public static readonly Sprite Button = new("button", ButtonWidth, ButtonHeight,
        SpriteLayer.Fill(Shape.Rect(ButtonWidth, ButtonHeight, 0.35f), Palette.Outline.WithAlpha(0.9f)),
        SpriteLayer.Fill(pill, GradientPaint.Vertical(ButtonHeight, (0f, Color.Hex(0x5FB8FF)), (0.5f, Color.Hex(0x2F6BEA)), (1f, Color.Hex(0x2A2F9E)))),
        SpriteLayer.Fill(Shape.Rect(ButtonWidth - 0.3f, ButtonHeight * 0.4f, 0.12f, 0, ButtonHeight * 0.2f),
            Paint.Vertical(ButtonHeight * 0.4f, Color.White.WithAlpha(0.32f), Color.White.WithAlpha(0.04f)), pill),
        SpriteLayer.Stroke(pill, 0.025f, Paint.Vertical(ButtonHeight, Color.Hex(0xBFF4FF), Palette.Neon.WithAlpha(0.6f))))
    { PixelsPerUnit = 64 };

    private static readonly Dictionary<string, Sprite> walls = new();

    /// <summary>A bar of the metal frame: a bevelled steel profile across its thickness with a neon line near each long edge.</summary>
    public static Sprite Wall(float width, float height)
    {
        string id = $"wall_{width:0.00}x{height:0.00}";
        lock (walls)
        {
            if (!walls.TryGetValue(id, out var s)) walls[id] = s = MakeWall(id, width, height);
            return s;
        }
    }

    private static Sprite MakeWall(string id, float width, float height) =>
        new(id, width, height, SpriteLayer.Fill(Shape.Rect(width, height), new FramePaint(width, height, 1f / 48f)))
        { PixelsPerUnit = 48 };
}
