using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The fire ball: the flame around the ball and the glowing puffs of its trail.</summary>
public static class FireArt
{
    /// <summary>A soft ember, about the ball's size, hot in the middle.</summary>
    public static readonly Sprite Puff = new("fire_puff", 0.36f, 0.36f,
        SpriteLayer.Glow(Shape.Circle(0.06f), 0.11f, Color.Hex(0xFF6A1A, 0.55f)),
        SpriteLayer.Fill(Shape.Circle(0.085f), Paint.Radial(Vector2.Zero, 0.09f, Color.Hex(0xFFF1A0), Color.Hex(0xFF7A22, 0.15f))))
    { PixelsPerUnit = 96 };

    private static SpriteLayer[] FlameLayers()
    {
        float r = PlayerArt.BallRadius;
        // Tongues licking up and back all round the ball.
        var tongues = Star(9, r + 0.1f, r + 0.01f, Vector2.Zero, 0.2f);
        return
        [
            SpriteLayer.Glow(Shape.Circle(r + 0.02f), 0.14f, Color.Hex(0xFF5A12, 0.6f)),
            SpriteLayer.Fill(tongues, Paint.Radial(Vector2.Zero, r + 0.1f, Color.Hex(0xFFE27A), Color.Hex(0xE0301A, 0.3f))),
            SpriteLayer.Fill(Shape.Circle(r + 0.015f), Paint.Radial(V(0, 0.02f), r + 0.03f, Color.Hex(0xFFFBE0, 0.9f), Color.Hex(0xFF9A30, 0.6f))),
        ];
    }

    public static readonly Sprite Flame = new("fire_flame", 0.62f, 0.62f, FlameLayers());
}
