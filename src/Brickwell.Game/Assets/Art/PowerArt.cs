using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The pictures of the power-ups: the twelve capsules (a glossy pill of its own colour; its letter is a
/// label on top), the barrier, the laser guns and beams, the posters and the effect indicators.
/// </summary>
public static class PowerArt
{
    public const float CapsuleWidth = 0.58f;
    public const float CapsuleHeight = 0.27f;
    public const float BarrierHeight = 0.2f;
    public const float IndicatorSize = 0.36f;

    /// <summary>Capsule number to pill colour and letter; the indicator of a timed effect wears the same.</summary>
    public static readonly (Color color, string letter)[] Capsules =
    {
        (Color.Hex(0x3B8BFF), "M"),  // 1 multiply
        (Color.Hex(0xFF8A2B), "S"),  // 2 paddle size
        (Color.Hex(0x3FD96B), "B"),  // 3 barrier
        (Color.Hex(0xFFC531), "$"),  // 4 bonus points
        (Color.Hex(0xE8402A), "F"),  // 5 fire ball
        (Color.Hex(0xFF4FD8), "L"),  // 6 laser
        (Color.Hex(0x9AA6BA), "U"),  // 7 magnet
        (Color.Hex(0xFF5E8A), "+"),  // 8 extra life
        (Color.Hex(0xC6F03A), ">>"), // 9 ball speed
        (Color.Hex(0x1FD1C8), "V"),  // 10 invisibility
        (Color.Hex(0x9A5CFF), "G"),  // 11 gravity
        (Color.Hex(0x6A2BD9), "J"),  // 12 joker
    };

    private static readonly Sprite[] capsules = Enumerable.Range(1, Capsules.Length).Select(MakeCapsule).ToArray();

    public static Sprite Capsule(int number) => capsules[number - 1];

    /// <summary>Dark letters on the light pills, white on the dark ones.</summary>
    public static Color LetterColor(int number) => number is 1 or 5 or 11 or 12 ? Color.White : Palette.Outline;

    private static Sprite MakeCapsule(int number)
    {
        Color c = Capsules[number - 1].color;
        float w = CapsuleWidth - 0.06f, h = CapsuleHeight - 0.06f;
        Shape pill = Shape.Rect(w, h, h / 2f);
        Shape band = Shape.Rect(w * 0.42f, h, 0f);
        return new Sprite($"capsule_{number:00}", CapsuleWidth, CapsuleHeight,
            SpriteLayer.Glow(pill, 0.03f, c.WithAlpha(0.55f)),
            SpriteLayer.Fill(pill, GradientPaint.Vertical(h, (0f, c.Shade(0.55f)), (0.45f, c), (1f, c.Shade(-0.5f)))),
            // A lighter band round the middle where the letter sits, and the glint of the glaze.
            SpriteLayer.Fill(band, Paint.Vertical(h, c.Shade(0.75f).WithAlpha(0.85f), c.Shade(0.2f).WithAlpha(0.85f)), pill),
            SpriteLayer.Fill(Shape.Rect(w - 0.14f, 0.035f, 0.0175f, 0f, h * 0.28f), Color.White.WithAlpha(0.6f)),
            SpriteLayer.Stroke(pill, 0.018f, c.Shade(-0.7f)))
        { PixelsPerUnit = 192 };
    }

    private static readonly Color energy = Color.Hex(0x5DFFB0);

    /// <summary>A bar of green energy with bright nodes at its ends, as wide as the field between the walls.</summary>
    public static Sprite Barrier(float width)
    {
        float h = BarrierHeight;
        Shape bar = Shape.Rect(width - 0.1f, h * 0.5f, h * 0.25f);
        Shape core = Shape.Rect(width - 0.2f, h * 0.12f, h * 0.06f);
        Shape nodes = Shape.Circle(h * 0.42f, -(width / 2f - h * 0.5f)).Union(Shape.Circle(h * 0.42f, width / 2f - h * 0.5f));
        return new Sprite("barrier", width, h,
            SpriteLayer.Glow(bar, h * 0.5f, energy.WithAlpha(0.5f)),
            SpriteLayer.Fill(bar, Paint.Vertical(h * 0.5f, energy.Shade(0.4f), energy.Shade(-0.35f))),
            SpriteLayer.Fill(core, Color.Hex(0xF0FFF6)),
            SpriteLayer.Fill(nodes, Paint.Radial(Vector2.Zero, width / 2f, Color.White, energy)))
        { PixelsPerUnit = 64 };
    }

    private static readonly Color laser = Color.Hex(0xFF4FD8);

    /// <summary>A hot pink bolt with a white core; the game stretches it as it flies.</summary>
    public static readonly Sprite Beam = new("beam", 0.12f, 0.2f,
        SpriteLayer.Glow(Shape.Rect(0.03f, 0.14f, 0.015f), 0.04f, laser.WithAlpha(0.6f)),
        SpriteLayer.Fill(Shape.Rect(0.03f, 0.14f, 0.015f), Paint.Vertical(0.14f, Color.White, laser.Shade(0.3f))));

    /// <summary>A small turret with a barrel pointing up, for each end of the paddle.</summary>
    public static readonly Sprite Gun = new("laser_gun", 0.2f, 0.3f,
        SpriteLayer.Fill(Shape.Rect(0.16f, 0.1f, 0.03f, 0f, -0.06f), Paint.Vertical(0.1f, Color.Hex(0xD8DEEA), Color.Hex(0x4A5470))),
        SpriteLayer.Fill(Shape.Rect(0.06f, 0.16f, 0.02f, 0f, 0.04f), Paint.Linear(new Vector2(-0.03f, 0f), new Vector2(0.03f, 0f), Color.Hex(0x8A93A8), Color.Hex(0xEEF2FA))),
        SpriteLayer.Glow(Shape.Circle(0.025f, 0f, 0.12f), 0.04f, laser.WithAlpha(0.8f)),
        SpriteLayer.Stroke(Shape.Rect(0.16f, 0.1f, 0.03f, 0f, -0.06f), 0.012f, Color.Hex(0x141A30)));

    /// <summary>A gold plate for the points of a bonus capsule; the number is a label on it.</summary>
    public static readonly Sprite BonusPlate = new("poster_bonus", 1.5f, 0.6f,
        SpriteLayer.Glow(Shape.Rect(1.3f, 0.42f, 0.21f), 0.08f, Palette.Gold.WithAlpha(0.45f)),
        SpriteLayer.Fill(Shape.Rect(1.3f, 0.42f, 0.21f), Paint.Vertical(0.42f, Color.Hex(0x5A3B08, 0.85f), Color.Hex(0x2A1A02, 0.85f))),
        SpriteLayer.Stroke(Shape.Rect(1.3f, 0.42f, 0.21f), 0.03f, Paint.Vertical(0.42f, Color.Hex(0xFFF0B0), Palette.Gold)));

    /// <summary>A playing card with a jester's violet border; its letter is a label.</summary>
    public static readonly Sprite JokerCard = new("poster_joker", 0.7f, 0.9f,
        SpriteLayer.Glow(Shape.Rect(0.5f, 0.7f, 0.06f), 0.08f, Palette.Jester.WithAlpha(0.5f)),
        SpriteLayer.Fill(Shape.Rect(0.5f, 0.7f, 0.06f), Paint.Vertical(0.7f, Color.Hex(0xFFFDF4), Color.Hex(0xE9E2F8))),
        SpriteLayer.Stroke(Shape.Rect(0.42f, 0.62f, 0.04f), 0.02f, Palette.Jester),
        SpriteLayer.Fill(Marks.Star(4, 0.05f, 0.02f, new Vector2(-0.15f, 0.25f)), Palette.NeonPink),
        SpriteLayer.Fill(Marks.Star(4, 0.05f, 0.02f, new Vector2(0.15f, -0.25f)), Palette.NeonPink));

    /// <summary>A spare ball in a ring of light left of the sprite's centre; "+1" is a label to the right of it.</summary>
    public static readonly Sprite ExtraBall = new("poster_ball", 1.2f, 0.6f,
        SpriteLayer.Glow(Shape.Ring(0.22f, 0.03f, -0.3f), 0.06f, Color.Hex(0xFF5E8A, 0.6f)),
        SpriteLayer.Fill(Shape.Circle(0.15f, -0.3f), Paint.Radial(new Vector2(-0.34f, 0.05f), 0.2f, Color.Hex(0xDDF8FF), Color.Hex(0x2F62F0))),
        SpriteLayer.Fill(Shape.Ellipse(0.05f, 0.03f, -0.35f, 0.07f), Color.White.WithAlpha(0.9f)));

    /// <summary>A round badge of an effect's colour; its letter is a label, or a dial or flare is drawn on it.</summary>
    public static Sprite Badge(int number) => badges[number - 1];

    private static readonly Sprite[] badges = Enumerable.Range(1, Capsules.Length).Select(MakeBadge).ToArray();

    private static Sprite MakeBadge(int number)
    {
        Color c = Capsules[number - 1].color;
        float r = IndicatorSize / 2f - 0.03f;
        return new Sprite($"indicator_{number:00}", IndicatorSize, IndicatorSize,
            SpriteLayer.Glow(Shape.Circle(r), 0.03f, c.WithAlpha(0.5f)),
            SpriteLayer.Fill(Shape.Circle(r), Paint.Radial(new Vector2(-0.04f, 0.05f), r * 1.3f, c.Shade(0.35f), c.Shade(-0.55f))),
            SpriteLayer.Stroke(Shape.Circle(r), 0.014f, c.Shade(0.6f)))
        { PixelsPerUnit = 192 };
    }

    /// <summary>The face of the speed dial: a dark disc with ticks round three quarters of it.</summary>
    public static readonly Sprite DialFace = MakeDialFace();

    private static Sprite MakeDialFace()
    {
        float r = IndicatorSize / 2f - 0.03f;
        var ticks = new List<Shape>();
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI * 1.25f - i * MathF.PI * 1.5f / 6f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ticks.Add(Shape.Line(d * r * 0.68f, d * r * 0.88f, 0.016f));
        }
        Color c = Capsules[8].color;
        return new Sprite("indicator_dial", IndicatorSize, IndicatorSize,
            SpriteLayer.Glow(Shape.Circle(r), 0.03f, c.WithAlpha(0.5f)),
            SpriteLayer.Fill(Shape.Circle(r), Paint.Radial(Vector2.Zero, r, Color.Hex(0x1E2A1A), Color.Hex(0x0B100A))),
            SpriteLayer.Fill(Marks.UnionOf(ticks), c),
            SpriteLayer.Stroke(Shape.Circle(r), 0.016f, c));
    }

    /// <summary>The needle: it turns about the sprite's centre, which is the dial's hub.</summary>
    public static readonly Sprite DialNeedle = new("indicator_needle", IndicatorSize, IndicatorSize,
        SpriteLayer.Fill(Marks.Polygon(new Vector2(-0.012f, 0f), new Vector2(0.012f, 0f), new Vector2(0f, 0.13f)), Color.Hex(0xFFE14D)),
        SpriteLayer.Fill(Shape.Circle(0.025f), Color.White));

    /// <summary>A flame on the fire badge; it pulses in width.</summary>
    public static readonly Sprite Flare = new("indicator_flare", 0.3f, 0.32f,
        SpriteLayer.Glow(Shape.Ellipse(0.07f, 0.1f, 0f, -0.02f), 0.05f, Color.Hex(0xFF7A1A, 0.6f)),
        SpriteLayer.Fill(Marks.Polygon(new Vector2(0f, 0.14f), new Vector2(0.08f, -0.02f), new Vector2(0.05f, -0.1f), new Vector2(-0.05f, -0.1f), new Vector2(-0.08f, -0.02f)),
            Paint.Vertical(0.24f, Palette.Flame, Palette.Fire)),
        SpriteLayer.Fill(Shape.Ellipse(0.03f, 0.05f, 0f, -0.05f), Color.Hex(0xFFFBE0)));
}
