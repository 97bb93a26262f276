/*
 * Builds the crystal brick's layers from three nested octagons: a dark outer one, the gem inside
 * it and a small table in the middle. The octagons list their corners in the same order, so equal
 * indexes pair up into facets and edges. Layers are added from back to front, with the outline and
 * the sparkle last.
 */
using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The crystal brick: a cut, see-through gem with facets lit from above.</summary>
internal static class CrystalArt
{
    /// <summary>
    /// Corners run clockwise from the left end of the top edge. The cut must stay below half the
    /// shorter side or corners cross: the table has 0.05 against 0.07.
    /// </summary>
    private static Vector2[] Octagon(float w, float h, float cut) =>
    [
        V(-w / 2 + cut, h / 2), V(w / 2 - cut, h / 2), V(w / 2, h / 2 - cut), V(w / 2, -h / 2 + cut),
        V(w / 2 - cut, -h / 2), V(-w / 2 + cut, -h / 2), V(-w / 2, -h / 2 + cut), V(-w / 2, h / 2 - cut),
    ];

    public static SpriteLayer[] Crystal()
    {
        Color ice = Palette.Ice;
        var outer = Octagon(Slab.W, Slab.H, 0.09f);
        // Smaller by 0.036 in all, so 0.018 of the dark outer octagon shows as a rim on every
        // side.
        var mid = Octagon(Slab.W - 0.036f, Slab.H - 0.036f, 0.08f);
        var table = Octagon(0.3f, 0.14f, 0.05f);
        var gem = Polygon(mid);
        // Each facet joins an edge of the table to the matching edge of the stone.
        float[] light = { 0.5f, 0.42f, 0.18f, 0.02f, 0.0f, 0.06f, 0.22f, 0.4f };
        var layers = new List<SpriteLayer>
        {
            SpriteLayer.Fill(Polygon(outer), Color.Hex(0x0A2540, 0.85f)),
            SpriteLayer.Fill(gem, Paint.Vertical(Slab.H, ice.WithAlpha(0.62f), Color.Hex(0x2A7FD0, 0.5f))),
        };
        for (int i = 0; i < 8; i++)
        {
            // Wraps round, so facet 7 joins corner 7 to corner 0 and closes the ring.
            int j = (i + 1) % 8;
            var facet = Polygon(table[i], mid[i], mid[j], table[j]);
            // Index 0 is the top facet and 4 the bottom. The top's 0.5 gives white at 0.3 opacity,
            // while 0.02 and 0 fall under the threshold and get a dark blue tint instead.
            layers.Add(SpriteLayer.Fill(facet, light[i] > 0.05f ? Color.White.WithAlpha(light[i] * 0.6f) : Color.Hex(0x06305A, 0.3f)));
        }
        layers.Add(SpriteLayer.Fill(Polygon(table), Paint.Vertical(0.14f, Color.White.WithAlpha(0.5f), ice.WithAlpha(0.25f))));
        var edges = Paths([.. Enumerable.Range(0, 8).Select(i => (0.006f, new[] { table[i], mid[i] }))]);
        layers.Add(SpriteLayer.Fill(edges, Color.White.WithAlpha(0.55f)));
        layers.Add(SpriteLayer.Stroke(Polygon(table), 0.006f, Color.White.WithAlpha(0.7f)));
        layers.Add(SpriteLayer.Stroke(gem, 0.012f, Paint.Vertical(Slab.H, Color.White.WithAlpha(0.95f), ice.WithAlpha(0.6f))));
        layers.Add(SpriteLayer.Glow(Shape.Circle(0.01f, -0.1f, 0.05f), 0.05f, Color.White.WithAlpha(0.7f)));
        layers.Add(SpriteLayer.Fill(Star(4, 0.06f, 0.01f, V(-0.1f, 0.05f)), Color.White));
        return layers.ToArray();
    }
}
