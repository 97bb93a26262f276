using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The ball template and the paddle of the game screen.</summary>
public static class PlayerTemplates
{
    public const float PaddleY = -4.42f;
    public const float PaddleNormalScale = 0.69f;

    public static readonly Template Ball = new("ball", () =>
    {
        var ball = new GameObject("ball", "ball");
        ball.Add(TriggerArea.Circle(PlayerArt.BallRadius));
        ball.Add(new SpriteRenderer(PlayerArt.Ball, 8));
        ball.Add(new SoundPlayer());
        ball.Add(new BallController());
        return ball;
    });

    /// <summary>The paddle with its end markers, ice, aiming pointer and light overlay.</summary>
    public static GameObject Paddle()
    {
        var paddle = new GameObject("paddle", "paddle");
        paddle.transform.localPosition = new Vector2(0f, PaddleY);
        paddle.transform.localScale = new Vector2(PaddleNormalScale, 1f);
        paddle.Add(TriggerArea.Box(PlayerArt.PaddleWidth, PlayerArt.PaddleHeight));
        paddle.Add(new SpriteRenderer(PlayerArt.Paddle, 5));
        var controller = paddle.Add(new PaddleController());

        controller.edgeL = paddle.AddChild("edgeL", new Vector2(-PlayerArt.PaddleWidth / 2f, 0f));
        controller.edgeR = paddle.AddChild("edgeR", new Vector2(PlayerArt.PaddleWidth / 2f, 0f));

        controller.ice = paddle.AddChild("ice", Vector2.Zero);
        controller.ice.Add(new SpriteRenderer(PlayerArt.Ice, 7));
        controller.ice.SetActive(false);

        var light = paddle.AddChild("light", Vector2.Zero);
        light.Add(new SpriteRenderer(PlayerArt.PaddleLight, 4));
        light.Add(new PaddleLightedController());
        return paddle;
    }
}
