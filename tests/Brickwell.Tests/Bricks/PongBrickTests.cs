/*
 * Sets a pong brick and some balls in a field, steps it, and checks the controller's targetX and
 * where the brick comes to rest. Tests of steering first let the brick settle, since it stops at
 * the edge of the dead zone and not at the target itself.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>The pong brick's steering: towards the last rising ball below it, or the centre, with a dead zone.</summary>
public class PongBrickTests
{
    private const float Y = 3f;
    /// <summary>
    /// Largest distance from the target at which the brick no longer moves.
    /// </summary>
    private const float DeadZone = 0.34f;
    private const float Step = BrickTemplates.PongSpeed / 60f;

    private static (BrickField f, GameObject pong) Field(float startX)
    {
        var f = new BrickField();
        return (f, f.LayAt(17, startX, Y));
    }

    /// <summary>Runs until the brick has stood still for a while and returns where it settled.</summary>
    private static float Settle(BrickField f, GameObject pong)
    {
        f.Step(240);
        float x = pong.Transform.Position.X;
        f.Step(30);
        // Exact equality over 30 more steps rules out a brick that trembles around its target.
        Assert.Equal(x, pong.Transform.Position.X);
        return x;
    }

    [Theory]
    [InlineData(0f, -2.5f)]
    [InlineData(0f, 2.5f)]
    [InlineData(-3f, 1.2f)]
    public void It_slides_under_a_rising_ball_and_stops_within_the_dead_zone(float startX, float ballX)
    {
        var (f, pong) = Field(startX);
        f.Ball(new Vector2(ballX, -3f), velY: 4f);
        f.Step();
        Assert.Equal(startX + Math.Sign(ballX - startX) * Step, pong.Transform.Position.X, 5);
        Assert.Equal(ballX, pong.GetComponent<BrickPongController>().targetX);

        float settled = Settle(f, pong);
        // The brick halts at the first position inside the dead zone, so it can't have gone more
        // than one step past the edge.
        Assert.InRange(Math.Abs(ballX - settled), DeadZone - Step, DeadZone);
        Assert.Equal(Y, pong.Transform.Position.Y);
    }

    /// <summary>
    /// Both rows expect a target of 0 although the ball is at x = 3, so neither ball is followed;
    /// it only sets the brick moving.
    /// </summary>
    [Theory]
    [InlineData(2f, -4f, -4f)]  // a falling ball below
    [InlineData(-2.5f, 0.2f, 4f)] // a rising ball just above the brick's middle, within its half height
    public void With_no_rising_ball_below_it_heads_for_the_centre_while_a_ball_is_below(float startX, float ballAboveMiddle, float velY)
    {
        var (f, pong) = Field(startX);
        f.Ball(new Vector2(3f, Y + ballAboveMiddle), velY);
        float settled = Settle(f, pong);
        Assert.Equal(0f, pong.GetComponent<BrickPongController>().targetX);
        Assert.InRange(Math.Abs(settled), DeadZone - Step, DeadZone);
    }

    /// <summary>
    /// A ball 0.25 above the middle no longer counts as below, while 0.2 in the test before still
    /// does, so the limit lies between the two.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void It_stays_put_while_no_ball_is_below_it(float ballAbove)
    {
        var (f, pong) = Field(2f);
        f.Ball(new Vector2(-3f, Y + ballAbove), velY: -4f);
        f.Step(60);
        Assert.Equal(2f, pong.Transform.Position.X);
    }

    [Fact]
    public void Of_several_rising_balls_below_the_last_in_the_engines_order_wins()
    {
        var (f, pong) = Field(0f);
        f.Ball(new Vector2(-3f, -2f), velY: 3f);
        f.Ball(new Vector2(2f, -4f), velY: 3f);
        // Created last but falling, this ball must not take the target from the rising one at x =
        // 2.
        f.Ball(new Vector2(-1f, -1f), velY: -3f);
        f.Step();
        Assert.Equal(2f, pong.GetComponent<BrickPongController>().targetX);
        Assert.True(pong.GetComponent<BrickPongController>().hayBolasBajando());
    }
}
