using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The pictures of the paddle, its overlays and the ball.</summary>
public static class PlayerArt
{
    /// <summary>The paddle's width at scale 1; at its normal scale 0.69 it is about 1.45 wide.</summary>
    public const float PaddleWidth = 2.1f;
    public const float PaddleHeight = 0.28f;
    public const float BallRadius = 0.13f;

    public static readonly Sprite Paddle = new("paddle", PaddleWidth, PaddleHeight,
        SpriteLayer.Fill(Shape.Rect(PaddleWidth, PaddleHeight, 0.14f), Paint.Vertical(PaddleHeight, Color.Hex(0xE6F1FF), Color.Hex(0x5B6B8C))));

    public static readonly Sprite PaddleLight = new("paddle_light", PaddleWidth + 0.2f, PaddleHeight + 0.2f,
        SpriteLayer.Glow(Shape.Rect(PaddleWidth, PaddleHeight, 0.14f), 0.1f, Color.Hex(0x66E0FF, 0.5f)));

    public static readonly Sprite Ice = new("paddle_ice", PaddleWidth, PaddleHeight + 0.06f,
        SpriteLayer.Fill(Shape.Rect(PaddleWidth, PaddleHeight + 0.06f, 0.14f), Color.Hex(0xBFEFFF, 0.75f)));

    public static readonly Sprite Pointer = new("pointer", 0.2f, 1.2f,
        SpriteLayer.Fill(Shape.Line(new Vector2(0, -0.5f), new Vector2(0, 0.45f), 0.05f), Color.White.WithAlpha(0.8f)));

    public static readonly Sprite Ball = new("ball", 0.4f, 0.4f,
        SpriteLayer.Glow(Shape.Circle(BallRadius), 0.07f, Color.Hex(0x9FE8FF, 0.45f)),
        SpriteLayer.Fill(Shape.Circle(BallRadius), Paint.Radial(new Vector2(-0.04f, 0.04f), BallRadius * 1.4f, Color.White, Color.Hex(0x8FB8FF))));

    public static readonly Sprite SpareBall = new("spare_ball", 0.22f, 0.22f,
        SpriteLayer.Fill(Shape.Circle(0.09f), Paint.Radial(new Vector2(-0.03f, 0.03f), 0.12f, Color.White, Color.Hex(0x8FB8FF))));
}
