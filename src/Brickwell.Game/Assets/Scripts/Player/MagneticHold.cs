namespace Brickwell.Game;

/// <summary>
/// The magnetic paddle's side of a ball: the catch, the aimed launch and the magnet running out while
/// the ball is held. A held ball rests on the paddle at the offset where it was caught.
/// </summary>
public static class MagneticHold
{
    /// <summary>Held at a standstill: a ball caught with no velocity is launched at its nominal speed.</summary>
    public static void CatchBall(BallController ball)
    {
        if (ball.velX == 0f && ball.velY == 0f)
        {
            ball.oldVX = 0f;
            ball.oldVY = ball.ballSpeed;
        }
        else
        {
            ball.oldVX = ball.velX;
            ball.oldVY = ball.velY;
        }
        ball.velX = ball.velY = 0f;
        ball.magnetic = ball.onPaddle = true;
        PaddleController.pointerActive = true;
        ball.distCenterPad = ball.Transform.Position.X - PaddleController.posX;
    }

    /// <summary>Leaves at the aimed angle (degrees, 90 straight up) with the speed it was caught at.</summary>
    public static void Launch(BallController ball)
    {
        ball.magnetic = ball.onPaddle = false;
        float a = ball.OwnAngleLaunch * 3.1415927f / 180f;
        float m = MathF.Sqrt(ball.oldVX * ball.oldVX + ball.oldVY * ball.oldVY);
        ball.velX = m * MathF.Cos(a);
        ball.velY = m * MathF.Sin(a);
        ball.OwnStopPaddle = false;
        PaddleController.HidePointer();
    }

    /// <summary>The magnet ran out: the ball keeps resting on the paddle, and leaves straight up at the next touch end.</summary>
    public static void Expire(BallController ball)
    {
        ball.magnetic = false;
        ball.velX = ball.oldVX;
        ball.velY = ball.oldVY;
        PaddleController.HidePointer();
    }
}
