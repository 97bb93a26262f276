/*
 * Layers the glass brick from a faint pane, slanted reflections and a centre bar, then draws the
 * outlines and a glint over them.
 */
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The glass brick: a pale see-through pane with a bright frame and reflections.</summary>
internal static class GlassArt
{
    public static SpriteLayer[] Glass()
    {
        Color pane = Color.Hex(0xD8F6FF);
        // All three reflections lean alike, their bottom ends 0.12 left of their top ends, so
        // change the slant in all of them. They run to 0.2 above and below, beyond the brick's
        // edge, and rely on the clip to Slab.Body.
        var wide = Polygon(V(-0.2f, 0.2f), V(-0.1f, 0.2f), V(-0.22f, -0.2f), V(-0.32f, -0.2f));
        var thin = Polygon(V(-0.05f, 0.2f), V(-0.02f, 0.2f), V(-0.14f, -0.2f), V(-0.17f, -0.2f));
        var far = Polygon(V(0.18f, 0.2f), V(0.23f, 0.2f), V(0.11f, -0.2f), V(0.06f, -0.2f));
        return
        [
            SpriteLayer.Fill(Slab.Outer, Paint.Vertical(Slab.H, pane.WithAlpha(0.3f), Color.Hex(0x7FC8E8, 0.16f))),
            SpriteLayer.Fill(wide.Union(far), Color.White.WithAlpha(0.22f), Slab.Body),
            SpriteLayer.Fill(thin, Color.White.WithAlpha(0.3f), Slab.Body),
            SpriteLayer.Fill(Shape.Rect(0.014f, Slab.H, 0f), Paint.Vertical(Slab.H, Color.White.WithAlpha(0.8f), pane.WithAlpha(0.4f)), Slab.Body),
            SpriteLayer.Stroke(Slab.Outer, 0.012f, Color.Hex(0x0C2A3A, 0.6f)),
            SpriteLayer.Stroke(Slab.Body, 0.014f, Paint.Vertical(Slab.H, Color.White.WithAlpha(0.9f), pane.WithAlpha(0.45f))),
            SpriteLayer.Fill(Star(4, 0.045f, 0.009f, V(0.22f, 0.1f)), Color.White.WithAlpha(0.9f)),
        ];
    }
}
