using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The ball template and the paddle of the game screen.</summary>
public static class PlayerTemplates
{
    public const float PaddleY = -4.42f;
    public const float PaddleNormalScale = 0.69f;

    /// <summary>
    /// The paddle's area is a little lower than its picture, so that a ball resting on the paddle
    /// (centre at -4.15, radius 0.13) sits just clear of it instead of touching it at its very edge.
    /// </summary>
    public const float PaddleAreaHeight = PlayerArt.PaddleHeight - 0.04f;

    /// <summary>The aiming pointer turns about the centre of a ball resting on the paddle.</summary>
    public const float PointerPivotY = 0.27f;

    public static readonly Template Ball = new("ball", () => BallWith(new BallController()));

    /// <summary>A ball that carries the second controller; its multiball copies are ordinary balls.</summary>
    public static readonly Template BallPlus = new("ball", () => BallWith(new BallControllerPlus()));

    private static GameObject BallWith(BallController controller)
    {
        var ball = new GameObject("ball", "ball");
        ball.Add(TriggerArea.Circle(PlayerArt.BallRadius));
        ball.Add(new SpriteRenderer(PlayerArt.Ball, 8));
        ball.Add(new SoundPlayer());
        controller.desviationAngle = 0.2f;
        controller.fireBall = FireTemplates.AddFlame(ball);
        controller.stella = FireTemplates.Stella;
        controller.bola = Ball;
        controller.wallSound = SoundBank.Wall;
        controller.paddleSound = SoundBank.Paddle;
        controller.brickSound = SoundBank.Brick;
        ball.Add(controller);
        return ball;
    }

    /// <summary>The paddle with its end markers, ice, aiming pointer and light overlay.</summary>
    public static GameObject Paddle()
    {
        var paddle = new GameObject("paddle", "paddle");
        paddle.Transform.LocalPosition = new Vector2(0f, PaddleY);
        paddle.Transform.LocalScale = new Vector2(PaddleNormalScale, 1f);
        paddle.Add(TriggerArea.Box(PlayerArt.PaddleWidth, PaddleAreaHeight));
        paddle.Add(new SpriteRenderer(PlayerArt.Paddle, 5));
        var controller = paddle.Add(new PaddleController());

        controller.edgeL = paddle.AddChild("edgeL", new Vector2(-PlayerArt.PaddleWidth / 2f, 0f));
        controller.edgeR = paddle.AddChild("edgeR", new Vector2(PlayerArt.PaddleWidth / 2f, 0f));

        controller.ice = paddle.AddChild("ice", Vector2.Zero);
        controller.ice.Add(new SpriteRenderer(PlayerArt.Ice, 7));
        controller.ice.SetActive(false);

        // The paddle keeps the pointer's scale at 1 whatever its own size, so the arrow never stretches.
        controller.pointer = paddle.AddChild("pointer", new Vector2(0f, PointerPivotY));
        controller.pointer.Transform.LocalScale = new Vector2(1f / PaddleNormalScale, 1f);
        controller.pointer.Add(new SpriteRenderer(PlayerArt.Pointer, 9));
        controller.pointer.SetActive(false);

        var light = paddle.AddChild("light", Vector2.Zero);
        light.Add(new SpriteRenderer(PlayerArt.PaddleLight, 4));
        light.Add(new PaddleLightedController());
        return paddle;
    }
}
