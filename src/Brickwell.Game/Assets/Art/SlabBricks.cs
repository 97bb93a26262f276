/*
 * Builds the layer stacks of special bricks that share one plain slab, using static methods that
 * keep no state. Every stack starts with Slab.Base and ends with Slab.Gloss, with the brick's own
 * mark between them. Array order is paint order, back to front, so a halo or dark backing must
 * come before the shape it surrounds. Gold and Silver differ only in the colours and sparkle
 * position they pass to Shiny.
 */
using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The special bricks that are a plain slab with a mark of their own.</summary>
internal static class SlabBricks
{
    private const float FH = Slab.FaceH;

    /// <summary>The cracked brick's body; its cracks are separate drawings laid over it.</summary>
    public static SpriteLayer[] Cracked() =>
        [Slab.Base(Palette.Sand, new GrainPaint(Slab.FacePaint(Palette.Sand), new Vector2(0.035f), 0.12f, 15)), .. Slab.Gloss(0.8f)];

    /// <summary>
    /// The stops run from top to bottom; the quick fall from yellow at 0.4 to brown at 0.52 makes
    /// the mirror's horizon, and moving those two apart would blur it.
    /// </summary>
    public static SpriteLayer[] Gold() => Shiny(Palette.Gold,
        [(0f, Color.Hex(0xFFF6C2)), (0.4f, Color.Hex(0xFFD23F)), (0.52f, Color.Hex(0xC97F0C)), (0.8f, Color.Hex(0xE09A1A)), (1f, Color.Hex(0xFFD66A))], V(0.19f, 0.06f));

    public static SpriteLayer[] Silver() => Shiny(Palette.Silver,
        [(0f, Color.Hex(0xFFFFFF)), (0.4f, Color.Hex(0xE3EAF3)), (0.52f, Color.Hex(0x6F7C92)), (0.8f, Color.Hex(0x98A6BC)), (1f, Color.Hex(0xE6EEF8))], V(-0.17f, -0.05f));

    /// <summary>A precious metal: a mirror-banded face (sky above, dark horizon, bright floor), diagonal shine and a sparkle.</summary>
    private static SpriteLayer[] Shiny(Color c, (float, Color)[] face, Vector2 sparkle)
    {
        // Both streaks shift left by 0.12 from top to bottom, so they stay parallel with a gap of
        // 0.05; change the slant in both together.
        var wide = Polygon(V(-0.16f, 0.2f), V(-0.05f, 0.2f), V(-0.17f, -0.2f), V(-0.28f, -0.2f));
        var thin = Polygon(V(0.0f, 0.2f), V(0.035f, 0.2f), V(-0.085f, -0.2f), V(-0.12f, -0.2f));
        return
        [
            Slab.Base(c, GradientPaint.Vertical(FH, face)),
            SpriteLayer.Fill(wide, Color.White.WithAlpha(0.42f), Slab.Face),
            SpriteLayer.Fill(thin, Color.White.WithAlpha(0.32f), Slab.Face),
            SpriteLayer.Glow(Shape.Circle(0.012f, sparkle.X, sparkle.Y), 0.05f, Color.White.WithAlpha(0.6f)),
            SpriteLayer.Fill(Star(4, 0.06f, 0.012f, sparkle), Color.White),
            .. Slab.Gloss(),
        ];
    }

    /// <summary>A dark slab with a dashed net and neon arrows to both sides: it follows the ball sideways.</summary>
    public static SpriteLayer[] Pong()
    {
        var arrows = Triangle(V(-0.19f, 0), MathF.PI, 0.1f, 0.15f).Union(Triangle(V(0.19f, 0), 0f, 0.1f, 0.15f));
        // Dash centres fall at -0.09, -0.03, 0.03 and 0.09, with gaps of 0.02. The start is minus
        // one and a half pitches, so another count or pitch needs another start to stay centred.
        var net = UnionOf(Enumerable.Range(0, 4).Select(i => Shape.Rect(0.022f, 0.04f, 0.008f, 0, -0.09f + i * 0.06f)));
        var pads = Shape.Rect(0.024f, 0.13f, 0.01f, -0.075f, 0).Union(Shape.Rect(0.024f, 0.13f, 0.01f, 0.075f, 0));
        return
        [
            Slab.Base(Palette.Pong, Paint.Vertical(FH, Palette.Pong.Shade(0.12f), Palette.Pong.Shade(-0.3f))),
            SpriteLayer.Fill(net, Palette.Neon.WithAlpha(0.35f)),
            SpriteLayer.Glow(arrows.Union(pads), 0.045f, Palette.Neon.WithAlpha(0.55f)),
            SpriteLayer.Fill(pads, Color.Hex(0xD9FBFF)),
            SpriteLayer.Fill(arrows, Paint.Vertical(0.15f, Color.Hex(0xE8FEFF), Palette.Neon)),
            .. Slab.Gloss(0.7f),
        ];
    }

    /// <summary>A harlequin slab with a golden star: the joker.</summary>
    public static SpriteLayer[] Joker()
    {
        var star = Star(5, 0.125f, 0.052f, V(0, -0.005f));
        // The rim shares the star's centre but is 0.025 larger at the tips and 0.016 in the
        // notches; painted dark beneath it, that margin becomes the outline.
        var rim = Star(5, 0.15f, 0.068f, V(0, -0.005f));
        return
        [
            Slab.Base(Palette.Jester, new DiamondPaint(0.095f, Palette.Jester.Shade(0.1f), Color.Hex(0xC23BD4))),
            SpriteLayer.Glow(rim, 0.05f, Palette.Gold.WithAlpha(0.5f)),
            SpriteLayer.Fill(rim, Color.Hex(0x2A0A3A)),
            SpriteLayer.Fill(star, Paint.Vertical(0.25f, Color.Hex(0xFFF6B8), Color.Hex(0xF0A012))),
            .. Slab.Gloss(),
        ];
    }

    public static SpriteLayer[] Fire()
    {
        // A round base with a three-tongued crown. The crown's foot reaches 0.08 to each side at y
        // -0.02, where the circle reaches about 0.0795, so the two join without a visible step.
        var outer = Shape.Circle(0.082f, 0, -0.04f)
            .Union(Polygon(V(-0.08f, -0.02f), V(-0.065f, 0.06f), V(-0.03f, 0.02f), V(0.01f, 0.14f), V(0.045f, 0.06f), V(0.062f, 0.09f), V(0.08f, -0.02f)));
        var inner = Shape.Circle(0.045f, 0, -0.062f).Union(Polygon(V(-0.043f, -0.055f), V(0.006f, 0.06f), V(0.043f, -0.055f)));
        return
        [
            Slab.Base(Palette.Fire, Paint.Vertical(FH, Color.Hex(0xF0602A), Color.Hex(0x8E1A0E))),
            SpriteLayer.Glow(outer, 0.06f, Color.Hex(0xFFB020, 0.55f)),
            SpriteLayer.Fill(outer, Paint.Vertical(0.25f, Color.Hex(0xFFE066), Color.Hex(0xFF5A14))),
            SpriteLayer.Fill(inner, Paint.Vertical(0.12f, Color.White, Palette.Flame)),
            .. Slab.Gloss(0.8f),
        ];
    }

    /// <summary>A slab with an open eye.</summary>
    public static SpriteLayer[] Vision()
    {
        // Circles of radius 0.16 centred 0.1 below and above the middle overlap in a lens: half
        // height 0.16 - 0.1 = 0.06, matching the 0.12 paint, and corners near x ±0.125.
        var eye = Shape.Circle(0.16f, 0, -0.1f).Intersect(Shape.Circle(0.16f, 0, 0.1f));
        // The first lens has radius 0.17 on the same centres, so about 0.01 of it shows round the
        // eye as a dark lid line.
        return
        [
            Slab.Base(Palette.Vision),
            SpriteLayer.Fill(Shape.Circle(0.17f, 0, -0.1f).Intersect(Shape.Circle(0.17f, 0, 0.1f)), Palette.Outline),
            SpriteLayer.Fill(eye, Paint.Vertical(0.12f, Color.White, Color.Hex(0xBFD4E0))),
            SpriteLayer.Fill(Shape.Circle(0.045f), Paint.Radial(V(-0.01f, 0.01f), 0.05f, Color.Hex(0x8FFFF0), Color.Hex(0x0A8A7A)), eye),
            SpriteLayer.Fill(Shape.Circle(0.02f), Palette.Outline, eye),
            SpriteLayer.Fill(Shape.Circle(0.01f, -0.014f, 0.014f), Color.White),
            .. Slab.Gloss(),
        ];
    }
}
