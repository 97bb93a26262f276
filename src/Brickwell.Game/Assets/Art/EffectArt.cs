using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The pictures of explosions, particles and crystal fragments.</summary>
public static class EffectArt
{
    public static readonly Sprite Explosion = new("explosion", 0.8f, 0.8f,
        SpriteLayer.Fill(Shape.Circle(0.38f), Paint.Radial(System.Numerics.Vector2.Zero, 0.38f, Color.Hex(0xFFF3B0), Color.Hex(0xFF6A00, 0f))));

    public static Sprite Particle(int k) => new($"particle_{k}", 0.1f, 0.1f,
        SpriteLayer.Fill(Shape.Circle(0.045f), Palette.Bricks[(k * 2) % Palette.Bricks.Length]));

    public static readonly Sprite CrystalFragment = new("crystal_fragment", 0.16f, 0.16f,
        SpriteLayer.Fill(Shape.Polygon(new(0, 0.07f), new(0.06f, -0.05f), new(-0.06f, -0.05f)), Color.Hex(0xBFF6FF, 0.9f)));
}
