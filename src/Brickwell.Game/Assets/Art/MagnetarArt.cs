/*
 * Builds the magnetar as three separate sprites, made once when the class initialises, so the ring
 * can turn without the core or the dotted edge. The edge's radius of 3 is drawn into its picture,
 * so a change to the pull's range needs a new drawing here too.
 */
using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The magnetar: a dark core in a violet glow, a turning ring of field nodes, and the faint edge of its pull.</summary>
public static class MagnetarArt
{
    /// <summary>
    /// Must stay above the sprites: static fields initialise in textual order, and a sprite built
    /// earlier would read the default colour.
    /// </summary>
    private static readonly Color plasma = Color.Hex(0xB45CFF);

    /// <summary>
    /// The half width of 0.45 is the core's radius of 0.2 plus the glow's 0.25, so a wider glow
    /// needs a larger picture.
    /// </summary>
    public static readonly Sprite Core = new("magnetar_core", 0.9f, 0.9f,
        SpriteLayer.Glow(Shape.Circle(0.2f), 0.25f, plasma.WithAlpha(0.55f)),
        SpriteLayer.Fill(Shape.Circle(0.2f), Paint.Radial(V(-0.05f, 0.06f), 0.26f, Color.Hex(0xF4E6FF), Color.Hex(0x3A0F6E))),
        SpriteLayer.Fill(Shape.Circle(0.11f), Paint.Radial(Vector2.Zero, 0.11f, Color.White, Color.Hex(0xFF7BEA, 0.2f))),
        SpriteLayer.Stroke(Shape.Circle(0.2f), 0.02f, Color.Hex(0x1A0633)),
        SpriteLayer.Fill(Shape.Ellipse(0.07f, 0.035f, -0.06f, 0.11f), Color.White.WithAlpha(0.6f)));

    private static SpriteLayer[] RingLayers()
    {
        const float R = 0.42f;
        var band = Shape.Ring(R, 0.035f);
        var nodes = Dots(0.045f, Enumerable.Range(0, 6).Select(i => Rotate(V(R, 0), i * MathF.PI / 3f)).ToArray());
        // Three arcs start 120 degrees apart, in line with every second node. Nine points 0.09
        // radians apart make each span 0.72 radians, about 41 degrees, which leaves gaps of about
        // 79.
        var arcs = UnionOf(Enumerable.Range(0, 3).Select(i =>
        {
            float a = i * 2f * MathF.PI / 3f;
            return Polyline(0.03f, Enumerable.Range(0, 9).Select(k => Rotate(V(R + 0.08f, 0), a + k * 0.09f)).ToArray());
        }));
        // The nodes come last so that they lie over the band. Their gradient is centred on the
        // ring, not on each node: at 0.42 of 0.5 they sit 84 percent of the way to neon.
        return
        [
            SpriteLayer.Glow(band, 0.08f, plasma.WithAlpha(0.35f)),
            SpriteLayer.Fill(band, Color.Hex(0x7C4DD8, 0.85f)),
            SpriteLayer.Glow(arcs, 0.05f, Palette.NeonPink.WithAlpha(0.5f)),
            SpriteLayer.Fill(arcs, Color.Hex(0xFFB8F2)),
            SpriteLayer.Glow(nodes, 0.06f, Palette.Neon.WithAlpha(0.6f)),
            SpriteLayer.Fill(nodes, Paint.Radial(Vector2.Zero, 0.5f, Color.White, Palette.Neon)),
        ];
    }

    /// <summary>
    /// The arcs run at radius 0.5, leaving 0.125 inside the half width for their thickness and
    /// glow.
    /// </summary>
    public static readonly Sprite Ring = new("magnetar_ring", 1.25f, 1.25f, RingLayers());

    /// <summary>The outer edge of the pull (3 units), as a faint dotted circle.</summary>
    public static readonly Sprite Reach = new("magnetar_reach", 6.2f, 6.2f,
        SpriteLayer.Fill(Dots(0.035f, Enumerable.Range(0, 48).Select(i => Rotate(V(3f, 0), i * MathF.PI / 24f)).ToArray()), plasma.WithAlpha(0.4f)))
    { PixelsPerUnit = 48 };
}
