using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// A ball the magnet holds rides the paddle where it was caught, wherever the paddle stands, and leaves
/// with the speed it came in at, whichever way that was.
/// </summary>
[Collection("game")]
public class MagneticHoldTests
{
    [Theory]
    [InlineData(-1.6f, 0.25f, 0f, -7f)]    // paddle left of the middle, a ball falling straight down
    [InlineData(1.4f, -0.3f, -2f, -4f)]    // paddle right, a ball coming in at a slant
    public void A_held_ball_keeps_its_place_on_the_paddle_and_leaves_with_the_speed_it_was_caught_at(float paddleX, float offset, float vx, float vy)
    {
        var f = new PlayerField();
        PowerController.magnet = true;
        f.Host.TouchMove(paddleX, -7f);
        f.H.RunFrames(30);
        Assert.Equal(paddleX, PaddleController.posX, 0.05f);
        var ball = f.Fly(PaddleController.posX + offset, -3.6f, vx, vy);
        f.H.RunUntil(() => ball.magnetic, 60, "the catch");
        float caughtAt = ball.Transform.Position.X - PaddleController.posX;

        f.Host.TouchMove(paddleX + 0.8f, -7f);
        f.H.RunFrames(30);
        Assert.Equal(caughtAt, ball.Transform.Position.X - PaddleController.posX, 1e-3f);

        f.Host.TouchEnd();
        f.H.RunFrames(2);
        Assert.False(ball.magnetic || ball.onPaddle);
        Assert.Equal(MathF.Sqrt(vx * vx + vy * vy), MathF.Sqrt(ball.getVelX() * ball.getVelX() + ball.getVelY() * ball.getVelY()), 1e-3f);
    }
}
