/*
 * Holds the sprites for explosions, sparks and crystal slivers, all built once by static
 * initialisers and shared by every caller. The sparks come from the palette: MakeParticle draws
 * one for each colour in Palette.Sparks, and Particle looks it up by a number that starts at 1.
 * The explosion stacks two stars of 11 and 7 points, turned differently, under a white core.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The pictures of explosions, particles and crystal fragments.</summary>
public static class EffectArt
{
    /// <summary>A spiky fireball with a white-hot core in an orange glow.</summary>
    public static readonly Sprite Explosion = new("explosion", 0.8f, 0.8f,
        SpriteLayer.Glow(Shape.Circle(0.14f), 0.25f, Color.Hex(0xFF7A1A, 0.55f)),
        SpriteLayer.Fill(Marks.Star(11, 0.34f, 0.16f, Vector2.Zero, 0.2f), Paint.Radial(Vector2.Zero, 0.34f, Color.Hex(0xFFD23F, 0.95f), Color.Hex(0xE0301A, 0.1f))),
        SpriteLayer.Fill(Marks.Star(7, 0.22f, 0.12f, Vector2.Zero, 0.5f), Paint.Radial(Vector2.Zero, 0.22f, Color.Hex(0xFFFBE0), Color.Hex(0xFFA020, 0.6f))),
        SpriteLayer.Fill(Shape.Circle(0.1f), Paint.Radial(Vector2.Zero, 0.1f, Color.White, Color.Hex(0xFFF3B0, 0.6f))))
    { PixelsPerUnit = 96 };

    /// <summary>
    /// The length of Palette.Sparks decides how many sparks exist, so a new colour there adds a
    /// sprite here. Particle clamps its number into that range: with five colours, 0 gives spark 1
    /// and 9 gives spark 5. An empty palette would make the clamp throw, since its lower bound 1
    /// would exceed the upper bound 0.
    /// </summary>
    private static readonly Sprite[] particles = Enumerable.Range(1, Palette.Sparks.Length).Select(MakeParticle).ToArray();

    /// <summary>One of the five sparks of a burst (1 to 5), each its own colour.</summary>
    public static Sprite Particle(int k) => particles[Math.Clamp(k, 1, particles.Length) - 1];

    private static Sprite MakeParticle(int k)
    {
        // Spark numbers start at 1 and palette indexes at 0, hence the shift.
        Color c = Palette.Sparks[k - 1];
        // The star's points reach 0.05 from the centre, inside the sprite's half side of 0.06; a
        // larger star needs a larger sprite.
        return new Sprite($"particle_{k}", 0.12f, 0.12f,
            SpriteLayer.Glow(Shape.Circle(0.02f), 0.04f, c.WithAlpha(0.7f)),
            SpriteLayer.Fill(Marks.Star(4, 0.05f, 0.016f, Vector2.Zero), c.Shade(0.3f)),
            SpriteLayer.Fill(Shape.Circle(0.018f), Paint.Radial(Vector2.Zero, 0.02f, Color.White, c.Shade(0.5f))));
    }

    /// <summary>A sliver of crystal, lit on one facet.</summary>
    public static readonly Sprite CrystalFragment = new("crystal_fragment", 0.16f, 0.16f,
        SpriteLayer.Fill(Marks.Polygon(new(0, 0.075f), new(0.05f, 0.0f), new(0.02f, -0.07f), new(-0.045f, -0.03f)), Paint.Vertical(0.15f, Palette.Ice.WithAlpha(0.95f), Color.Hex(0x2A7FD0, 0.8f))),
        SpriteLayer.Fill(Marks.Polygon(new(0, 0.075f), new(0.05f, 0.0f), new(-0.005f, -0.01f)), Color.White.WithAlpha(0.5f)),
        SpriteLayer.Stroke(Marks.Polygon(new(0, 0.075f), new(0.05f, 0.0f), new(0.02f, -0.07f), new(-0.045f, -0.03f)), 0.008f, Color.White.WithAlpha(0.8f)));
}
