using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The pictures of the paddle, its overlays and the ball. The paddle's pictures are drawn at scale 1
/// and shown squeezed to the paddle's x scale (0.69 at normal size), so round parts of them are drawn
/// as ellipses that come out round on screen.
/// </summary>
public static class PlayerArt
{
    /// <summary>The paddle's width at scale 1; at its normal scale 0.69 it is about 1.45 wide.</summary>
    public const float PaddleWidth = 2.1f;
    public const float PaddleHeight = 0.28f;
    public const float BallRadius = 0.13f;

    private const float Squeeze = PlayerTemplates.PaddleNormalScale;
    private const float CapLength = 0.36f;

    private static readonly Color cyan = Color.Hex(0x66E0FF);
    private static readonly Color ember = Color.Hex(0xFF7A3D);

    /// <summary>A bar with ends that look like half circles once squeezed; grown by <paramref name="inflate"/> on every side.</summary>
    private static Shape Bar(float inflate = 0f)
    {
        float ry = PaddleHeight / 2f + inflate;
        float rx = ry / Squeeze;
        float end = PaddleWidth / 2f - PaddleHeight / 2f / Squeeze;
        return Shape.Rect(2f * end, 2f * ry)
            .Union(Shape.Ellipse(rx, ry, -end))
            .Union(Shape.Ellipse(rx, ry, end));
    }

    private static Shape Caps() =>
        Shape.Rect(CapLength, PaddleHeight, 0f, -(PaddleWidth - CapLength) / 2f)
            .Union(Shape.Rect(CapLength, PaddleHeight, 0f, (PaddleWidth - CapLength) / 2f));

    private static SpriteLayer[] PaddleLayers()
    {
        Shape bar = Bar();
        float grooveX = PaddleWidth / 2f - CapLength;
        float capCentre = PaddleWidth / 2f - CapLength * 0.45f;
        Shape topHalf = Shape.Rect(PaddleWidth, PaddleHeight / 2f, 0f, 0f, PaddleHeight / 4f);
        Shape channel = Shape.Rect(2f * grooveX - 0.16f, 0.085f, 0.04f, 0f, -0.01f);
        Shape filament = Shape.Rect(2f * grooveX - 0.24f, 0.026f, 0.013f, 0f, -0.01f);
        return new[]
        {
            // Brushed chrome body, lit from above with a cool rim light at the bottom.
            SpriteLayer.Fill(bar, GradientPaint.Vertical(PaddleHeight,
                (0f, Color.Hex(0xF4F8FF)), (0.16f, Color.Hex(0xC9D4EA)), (0.45f, Color.Hex(0x7F8DB0)),
                (0.56f, Color.Hex(0x56638A)), (0.84f, Color.Hex(0x2B3453)), (1f, Color.Hex(0x6F80B0)))),
            // Glowing end caps: hot metal with a bright core.
            SpriteLayer.Fill(bar, GradientPaint.Vertical(PaddleHeight,
                (0f, Color.Hex(0xFFE2C0)), (0.3f, Color.Hex(0xFF9A55)), (0.65f, Color.Hex(0xD8421F)), (1f, Color.Hex(0xFF9460))), Caps()),
            SpriteLayer.Fill(bar, Paint.Radial(new Vector2(-capCentre, 0.01f), 0.2f, Color.Hex(0xFFF6D0), ember.WithAlpha(0f)), Caps()),
            SpriteLayer.Fill(bar, Paint.Radial(new Vector2(capCentre, 0.01f), 0.2f, Color.Hex(0xFFF6D0), ember.WithAlpha(0f)), Caps()),
            // Seams between the caps and the body.
            SpriteLayer.Fill(Shape.Line(new Vector2(-grooveX, -0.2f), new Vector2(-grooveX, 0.2f), 0.026f), Color.Hex(0x141A30), bar),
            SpriteLayer.Fill(Shape.Line(new Vector2(grooveX, -0.2f), new Vector2(grooveX, 0.2f), 0.026f), Color.Hex(0x141A30), bar),
            // A recessed channel with a lit filament along the middle.
            SpriteLayer.Fill(channel, Color.Hex(0x151C36)),
            SpriteLayer.Glow(filament, 0.035f, cyan.WithAlpha(0.55f)),
            SpriteLayer.Fill(filament, Paint.Vertical(0.026f, Color.Hex(0xE6FDFF), Color.Hex(0x55D6FF))),
            // A highlight streak and the bevel.
            SpriteLayer.Fill(Shape.Rect(PaddleWidth - 0.7f, 0.03f, 0.015f, 0f, 0.087f), Color.White.WithAlpha(0.7f)),
            SpriteLayer.Stroke(Bar(-0.02f), 0.014f, Color.White.WithAlpha(0.35f), topHalf),
            SpriteLayer.Stroke(bar, 0.03f, Color.Hex(0x0C1226, 0.95f), bar),
        };
    }

    public static readonly Sprite Paddle = new("paddle", PaddleWidth, PaddleHeight, PaddleLayers());

    /// <summary>A rim of light: a halo behind the paddle, or a cyan sheen over it when drawn in front.</summary>
    public static readonly Sprite PaddleLight = new("paddle_light", PaddleWidth + 0.5f, PaddleHeight + 0.34f,
        SpriteLayer.Glow(Bar(0.015f).Subtract(Bar(-0.035f)), 0.16f, cyan.WithAlpha(0.5f)),
        SpriteLayer.Stroke(Bar(0.005f), 0.012f, Color.Hex(0xCFF8FF, 0.8f)));

    private static SpriteLayer[] IceLayers()
    {
        Shape block = Bar(0.035f);
        float h = PaddleHeight + 0.07f;
        Shape facets = Shape.Polygon(new Vector2(-0.75f, 0.18f), new Vector2(-0.52f, 0.18f), new Vector2(-0.78f, -0.18f), new Vector2(-1.0f, -0.18f))
            .Union(Shape.Polygon(new Vector2(0.1f, 0.18f), new Vector2(0.22f, 0.18f), new Vector2(0.02f, -0.18f), new Vector2(-0.1f, -0.18f)))
            .Union(Shape.Polygon(new Vector2(0.62f, 0.18f), new Vector2(0.9f, 0.18f), new Vector2(0.6f, -0.18f), new Vector2(0.34f, -0.18f)));
        Shape sparkles = Shape.Ellipse(0.03f / Squeeze, 0.03f, -0.4f, 0.07f)
            .Union(Shape.Ellipse(0.022f / Squeeze, 0.022f, 0.45f, -0.06f))
            .Union(Shape.Ellipse(0.025f / Squeeze, 0.025f, 0.85f, 0.08f));
        return new[]
        {
            SpriteLayer.Fill(block, Paint.Vertical(h, Color.Hex(0xF0FCFF, 0.88f), Color.Hex(0x8FD3F0, 0.72f))),
            SpriteLayer.Fill(facets, Color.White.WithAlpha(0.3f), block),
            SpriteLayer.Glow(sparkles, 0.04f, Color.White.WithAlpha(0.8f)),
            SpriteLayer.Stroke(block, 0.025f, Color.Hex(0xFFFFFF, 0.9f), block),
        };
    }

    public static readonly Sprite Ice = new("paddle_ice", PaddleWidth + 0.08f, PaddleHeight + 0.08f, IceLayers());

    private static SpriteLayer[] PointerLayers()
    {
        // Dots rising from the pivot (the resting ball's centre) to an arrowhead; the sprite is centred
        // on the pivot so that turning the pointer swings the arrow about the ball.
        Shape arrow = Shape.Polygon(new Vector2(0f, 1.36f), new Vector2(-0.13f, 1.14f), new Vector2(0.13f, 1.14f));
        for (int i = 0; i < 6; i++)
        {
            float y = 0.3f + i * 0.15f;
            arrow = arrow.Union(Shape.Circle(0.028f + i * 0.004f, 0f, y));
        }
        var paint = Paint.Linear(new Vector2(0f, 0.3f), new Vector2(0f, 1.3f), cyan.WithAlpha(0.65f), Color.White);
        return new[]
        {
            SpriteLayer.Glow(arrow, 0.07f, cyan.WithAlpha(0.45f)),
            SpriteLayer.Fill(arrow, paint),
        };
    }

    public static readonly Sprite Pointer = new("pointer", 0.44f, 2.8f, PointerLayers());

    /// <summary>A glowing glass orb: blue body, bright core up and to the left, a glint and a halo.</summary>
    private static SpriteLayer[] Orb(float r, float halo)
    {
        Shape body = Shape.Circle(r);
        return new[]
        {
            SpriteLayer.Glow(body, halo, Color.Hex(0x7FE3FF, 0.5f)),
            SpriteLayer.Fill(body, Paint.Radial(new Vector2(-0.2f * r, 0.25f * r), 1.25f * r, Color.Hex(0xDDF8FF), Color.Hex(0x2F62F0))),
            SpriteLayer.Fill(body, Paint.Radial(new Vector2(0.4f * r, -0.45f * r), 0.5f * r, Color.Hex(0x9FEAFF, 0.55f), Color.Hex(0x9FEAFF, 0f))),
            SpriteLayer.Fill(body, Paint.Radial(new Vector2(-0.3f * r, 0.35f * r), 0.7f * r, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f))),
            SpriteLayer.Fill(Shape.Ellipse(0.28f * r, 0.17f * r, -0.35f * r, 0.45f * r), Color.White.WithAlpha(0.95f)),
            SpriteLayer.Stroke(Shape.Circle(r - 0.006f), 0.012f, Color.Hex(0xBFF4FF, 0.75f), body),
        };
    }

    public static readonly Sprite Ball = new("ball", 0.44f, 0.44f, Orb(BallRadius, 0.09f));

    public static readonly Sprite SpareBall = new("spare_ball", 0.26f, 0.26f, Orb(0.09f, 0.04f));
}
