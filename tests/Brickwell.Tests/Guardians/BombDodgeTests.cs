/*
 * Checks how the autopilot weighs a falling bomb against the ball. Each case goes through Steer,
 * which sets up one ball and one bomb and returns the pilot's first move with half the paddle's
 * width. The tests then compare the chosen X with the bomb's X, using that half width to tell
 * whether the paddle would be under it.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tests.Player;

namespace Brickwell.Tests.Guardians;

/// <summary>The autopilot keeps the paddle from under snow and explosive bombs while it still meets the ball.</summary>
public class BombDodgeTests
{
    /// <summary>
    /// The type is set after the bomb is made, so one template serves all cases. No frame runs
    /// before the pilot is asked, so it judges the bomb where it was placed. Capsules are ignored
    /// to leave only ball and bomb to steer by.
    /// </summary>
    private static (PilotMove move, float half) Steer(int bombType, float bombX, float bombY, Vector2 ballAt, Vector2 ballVelocity, ulong seed = 1)
    {
        var f = new PlayerField(seed);
        f.Fly(ballAt, ballVelocity.X, ballVelocity.Y);
        var bomb = f.World.Instantiate(GuardianTemplates.Bombs[2], new Vector2(bombX, bombY));
        bomb.GetComponent<BombController>().setType(bombType);
        var pilot = new AutopilotPlayer(f.World, f.H.Director, seed) { CatchCapsules = false };
        var paddle = f.PaddleObject;
        float half = paddle.Trigger.Size.X / 2f * paddle.Transform.LossyScale.X;
        return (pilot.Next(frame: 1).Value, half);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void With_the_ball_rising_the_paddle_waits_beside_a_dangerous_bomb_not_under_it(int bombType, bool dodges)
    {
        // Ball and bomb share X 0.2, so following the ball means standing under the bomb. For type
        // 1 the paddle does just that.
        var (move, half) = Steer(bombType, 0.2f, -3.4f, new Vector2(0.2f, 2f), new Vector2(0f, 5f));
        Assert.False(move.Lift);
        if (dodges) Assert.True(MathF.Abs(move.X - 0.2f) > half, $"the paddle waits at {move.X}");
        else Assert.Equal(0.2f, move.X, 3);
    }

    /// <summary>Several seeds, as each one prefers other equally good shots.</summary>
    [Fact]
    public void With_the_ball_falling_the_paddle_meets_it_at_an_end_away_from_the_bomb()
    {
        for (ulong seed = 1; seed <= 8; seed++)
        {
            var (move, half) = Steer(3, 0.5f, -3.8f, new Vector2(0f, -2f), new Vector2(0f, -5f), seed);
            // Together the two checks leave a band from -0.67 to less than 0.5 - half: clear of
            // the bomb, yet near enough to X 0 to meet the ball.
            Assert.True(move.X < 0.5f - half, $"seed {seed}: the paddle meets the ball at {move.X}");
            Assert.True(MathF.Abs(move.X) <= 0.62f + 0.05f, $"seed {seed}: and still under the ball: {move.X}");
        }
    }
}
