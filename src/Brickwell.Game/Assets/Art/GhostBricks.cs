/*
 * Layers the hidden bricks from one translucent body in a given colour, with the gloss put on
 * last; the silver kind adds a shine and a star between the two.
 */
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Hidden bricks: a translucent, scan-lined pane with a bright rim, seen only while invisibility runs.</summary>
internal static class GhostBricks
{
    public static SpriteLayer[] Hidden(Color c) => [.. Body(c), .. Slab.Gloss(0.5f)];

    public static SpriteLayer[] HiddenSilver()
    {
        // The slanted band ends at 0.2 above and below, past half the brick's 0.38 height, so the
        // clip to Slab.Face trims it flush.
        var shine = Marks.Polygon(Marks.V(-0.14f, 0.2f), Marks.V(-0.04f, 0.2f), Marks.V(-0.15f, -0.2f), Marks.V(-0.25f, -0.2f));
        return
        [
            .. Body(Palette.Silver),
            SpriteLayer.Fill(shine, Color.White.WithAlpha(0.28f), Slab.Face),
            SpriteLayer.Fill(Marks.Star(4, 0.05f, 0.01f, Marks.V(0.18f, 0.05f)), Color.White.WithAlpha(0.8f)),
            .. Slab.Gloss(0.5f),
        ];
    }

    /// <summary>The see-through body shared by every hidden kind.</summary>
    public static IEnumerable<SpriteLayer> Body(Color c)
    {
        yield return SpriteLayer.Fill(Slab.Outer, Paint.Vertical(Slab.H, c.Shade(0.2f).WithAlpha(0.34f), c.Shade(-0.2f).WithAlpha(0.2f)));
        // The stripes are given no extent of their own; the clip to Slab.Body keeps them on the
        // pane.
        yield return SpriteLayer.Fill(new StripesShape(0.045f, 0.014f, MathF.PI / 2f), c.Shade(0.5f).WithAlpha(0.16f), Slab.Body);
        yield return SpriteLayer.Stroke(Slab.Body, 0.016f, c.Shade(0.55f).WithAlpha(0.9f));
        yield return SpriteLayer.Stroke(Slab.Face, 0.008f, c.Shade(0.4f).WithAlpha(0.35f));
    }
}
