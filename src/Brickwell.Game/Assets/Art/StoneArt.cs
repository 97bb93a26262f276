/*
 * Builds the stone's own layers and, separately, the decorations that go over it. Stone returns a
 * complete slab with its gloss, while Overlay picks a decoration by code and returns layers
 * without any slab, so they need a stone painted first. Rivets and bolts are placed symmetrically,
 * and moss and crack carry no directional light, so a mirrored copy still looks right.
 */
using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>
/// The unbreakable stone and the four drawings laid over it. The drawings are lit evenly,
/// because the wall builder mirrors them at random.
/// </summary>
internal static class StoneArt
{
    public static SpriteLayer[] Stone()
    {
        Color c = Palette.Stone;
        // The paints are nested, so the second grain works on the already grained face.
        Paint face = new GrainPaint(new GrainPaint(Slab.FacePaint(c), new Vector2(0.06f), 0.16f, 30), new Vector2(0.014f), 0.09f, 31);
        // Filling Slab.Outer directly, instead of calling Slab.Base, lets a third grain cover the
        // whole SlabPaint and not just the face paint inside it.
        return
        [
            SpriteLayer.Fill(Slab.Outer, new GrainPaint(new SlabPaint(c, face), new Vector2(0.03f), 0.1f, 32)),
            SpriteLayer.Fill(new StarfieldShape(0.05f, 0.5f, 0.006f, 0.011f, 33), c.Shade(-0.6f).WithAlpha(0.55f), Slab.Face),
            .. Slab.Gloss(0.35f),
        ];
    }

    /// <summary>
    /// Codes other than 31, 32 and 33 fall through to the bolts instead of failing. In the crack,
    /// both side branches start on a point of the main path, (-0.12, 0.08) and (-0.03, -0.02), so
    /// move those points together.
    /// </summary>
    public static SpriteLayer[] Overlay(int code) => code switch
    {
        31 => [.. EvenRivets(0.028f, Palette.Steel.Shade(0.45f), V(-0.225f, 0.095f), V(0.225f, 0.095f), V(-0.225f, -0.095f), V(0.225f, -0.095f))],
        32 => Moss(),
        33 => [.. EvenCrack(Paths((0.015f, [V(-0.26f, 0.13f), V(-0.17f, 0.06f), V(-0.12f, 0.08f), V(-0.03f, -0.02f), V(0.02f, -0.01f), V(0.1f, -0.12f)]),
                   (0.011f, [V(-0.12f, 0.08f), V(-0.08f, 0.14f)]), (0.011f, [V(-0.03f, -0.02f), V(-0.09f, -0.11f)])), Palette.Stone, Color.Hex(0x15171C, 0.92f))],
        _ => Bolts(),
    };

    private static SpriteLayer[] Moss()
    {
        var blobs = UnionOf(new[]
        {
            Shape.Circle(0.075f, -0.28f, -0.15f), Shape.Circle(0.055f, -0.2f, -0.17f), Shape.Circle(0.045f, -0.13f, -0.18f),
            Shape.Circle(0.05f, -0.3f, -0.06f), Shape.Circle(0.035f, -0.06f, -0.18f), Shape.Circle(0.025f, 0.0f, -0.175f),
            Shape.Circle(0.03f, -0.31f, 0.02f), Shape.Circle(0.016f, -0.29f, 0.075f), Shape.Circle(0.015f, 0.045f, -0.17f),
        });
        // The box must enclose all the blobs: they span about -0.355 to 0.06 across and -0.225 to
        // 0.091 up, so moving or enlarging one may mean widening it.
        blobs = BoundedShape.Around(blobs, V(-0.36f, -0.23f), V(0.07f, 0.1f));
        var tufts = new StarfieldShape(0.035f, 0.7f, 0.005f, 0.009f, 320);
        // The tufts are clipped to the blobs as well as the body, which keeps the specks on the
        // moss and off bare stone.
        return
        [
            SpriteLayer.Fill(blobs, Paint.Radial(V(-0.3f, -0.18f), 0.3f, Palette.Moss.Shade(-0.25f), Palette.Moss.Shade(0.15f)), Slab.Body),
            SpriteLayer.Fill(tufts, Palette.Moss.Shade(0.55f), blobs.Intersect(Slab.Body)),
            SpriteLayer.Stroke(blobs, 0.008f, Palette.Moss.Shade(-0.6f).WithAlpha(0.7f), Slab.Body),
        ];
    }

    private static SpriteLayer[] Bolts()
    {
        Color metal = Color.Hex(0xA9B4C4);
        var at = new[] { V(-0.19f, 0f), V(0.19f, 0f) };
        var heads = UnionOf(at.Select(p => RegularPolygon(6, 0.05f, p)));
        var washers = Dots(0.062f, at);
        var slots = UnionOf(at.Select(p => Shape.Rect(0.06f, 0.012f, 0.004f, p.X, p.Y)));
        // The heads share one radial paint centred between the bolts, so their shading mirrors
        // left to right. The rings take only X from the points and rely on both bolts lying at y
        // 0.
        return
        [
            SpriteLayer.Fill(washers, metal.Shade(-0.65f).WithAlpha(0.9f)),
            SpriteLayer.Fill(Shape.Ring(0.056f, 0.01f, at[0].X, 0).Union(Shape.Ring(0.056f, 0.01f, at[1].X, 0)), metal.Shade(-0.2f)),
            SpriteLayer.Fill(heads, Paint.Radial(Vector2.Zero, 0.26f, metal.Shade(0.4f), metal.Shade(-0.2f))),
            SpriteLayer.Stroke(heads, 0.008f, metal.Shade(-0.6f)),
            SpriteLayer.Fill(slots, metal.Shade(-0.7f)),
        ];
    }
}
