using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The guardians' bombs, the smoke and snow they burst into, and the smoke of a damaged guardian.</summary>
public static class BombArt
{
    private const float BombSize = 0.32f;

    /// <summary>A grey canister with a swirl of smoke painted on it.</summary>
    public static readonly Sprite SmokeBomb = Bomb("bomb_smoke", Color.Hex(0x8A90A0),
        SpriteLayer.Stroke(Polyline(0.001f, V(-0.05f, 0.02f), V(-0.02f, 0.05f), V(0.03f, 0.04f), V(0.04f, 0f), V(0.01f, -0.03f), V(-0.03f, -0.02f)), 0.018f, Color.Hex(0xE8ECF4, 0.85f)));

    /// <summary>An icy sphere with a snowflake on it.</summary>
    public static readonly Sprite SnowBomb = Bomb("bomb_snow", Color.Hex(0x6FC8FF),
        SpriteLayer.Fill(UnionOf(Enumerable.Range(0, 3).Select(i => Shape.Line(Rotate(V(0, 0.055f), i * MathF.PI / 3f), Rotate(V(0, -0.055f), i * MathF.PI / 3f), 0.014f))), Color.White.WithAlpha(0.95f)));

    /// <summary>A black bomb with a red band and a skull-white warning star.</summary>
    public static readonly Sprite ExplosiveBomb = Bomb("bomb_explosive", Color.Hex(0x2A2A34),
        SpriteLayer.Fill(Shape.Rect(0.2f, 0.035f, 0f, 0, -0.01f), Color.Hex(0xE0301A), Shape.Circle(0.085f, 0, -0.01f)),
        SpriteLayer.Fill(Star(5, 0.035f, 0.015f, V(0, 0.04f)), Color.Hex(0xFFE14D)));

    public static readonly Sprite Smoke1 = Smoke("smoke_1", Color.Hex(0x9AA0AC));
    public static readonly Sprite Smoke2 = Smoke("smoke_2", Color.Hex(0x6E7480));
    public static readonly Sprite Smoke3 = Smoke("smoke_3", Color.Hex(0xC4C8D0));

    /// <summary>A six-pointed glint of snow.</summary>
    public static readonly Sprite SnowFlake = new("snow_flake", 0.1f, 0.1f,
        SpriteLayer.Glow(Shape.Circle(0.012f), 0.03f, Color.Hex(0xBFEFFF, 0.6f)),
        SpriteLayer.Fill(Star(6, 0.035f, 0.012f, Vector2.Zero), Color.White),
        SpriteLayer.Fill(Shape.Circle(0.012f), Color.White))
    { PixelsPerUnit = 256 };

    /// <summary>A dark, soft puff from a guardian's wounds.</summary>
    public static readonly Sprite FailureSmoke = new("guardian_smoke", 0.3f, 0.3f,
        SpriteLayer.Fill(Dots(0.05f, V(-0.04f, -0.01f), V(0.04f, 0.01f), V(0f, 0.04f)), Paint.Radial(V(-0.02f, 0.03f), 0.12f, Color.Hex(0x5A5560, 0.75f), Color.Hex(0x1E1A22, 0.35f))),
        SpriteLayer.Glow(Shape.Circle(0.05f), 0.06f, Color.Hex(0x3A3540, 0.3f)));

    private static Sprite Bomb(string id, Color body, params SpriteLayer[] marks)
    {
        var ball = Shape.Circle(0.085f, 0, -0.01f);
        var cap = Shape.Rect(0.05f, 0.03f, 0.006f, 0, 0.085f);
        var fuse = Polyline(0.012f, V(0, 0.1f), V(0.02f, 0.12f), V(0.045f, 0.125f));
        return new Sprite(id, BombSize, BombSize,
        [
            SpriteLayer.Glow(ball, 0.05f, body.Shade(0.3f).WithAlpha(0.45f)),
            SpriteLayer.Fill(ball.Union(cap.Union(fuse)), Palette.Outline),
            SpriteLayer.Fill(Shape.Circle(0.075f, 0, -0.01f), Paint.Radial(V(-0.03f, 0.02f), 0.11f, body.Shade(0.5f), body.Shade(-0.55f))),
            SpriteLayer.Fill(Shape.Rect(0.036f, 0.018f, 0.004f, 0, 0.085f), Paint.Vertical(0.02f, Palette.Chrome, Palette.Steel)),
            SpriteLayer.Fill(Polyline(0.006f, V(0, 0.1f), V(0.02f, 0.12f), V(0.04f, 0.124f)), Color.Hex(0xC8A070)),
            .. marks,
            SpriteLayer.Glow(Shape.Circle(0.008f, 0.047f, 0.125f), 0.03f, Color.Hex(0xFFB02A, 0.9f)),
            SpriteLayer.Fill(Star(4, 0.022f, 0.007f, V(0.047f, 0.125f), 0.4f), Color.Hex(0xFFF3B0)),
            SpriteLayer.Fill(Shape.Ellipse(0.03f, 0.015f, -0.03f, 0.03f), Color.White.WithAlpha(0.35f)),
        ]);
    }

    /// <summary>
    /// A soft blob; small, since each one swells to several times its size while it fades. The picture is no
    /// wider than the blob: hundreds of puffs overlap, and every transparent pixel of their squares costs a
    /// software rasteriser its blending.
    /// </summary>
    private static Sprite Smoke(string id, Color shade) => new(id, 0.16f, 0.16f,
        SpriteLayer.Fill(Shape.Circle(0.08f), Paint.Radial(Vector2.Zero, 0.08f, shade.WithAlpha(0.6f), shade.WithAlpha(0f))))
    { PixelsPerUnit = 64 };
}
