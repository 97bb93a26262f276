using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// Rebounds seen through whole steps of the game screen, as a player sees them: the ball is set flying
/// and the run decides, so these hold however the ball's contact handling is arranged inside.
/// </summary>
public class BallInPlayTests
{
    private static GameObject Barrier(PlayerField f, float y)
    {
        var barrier = new GameObject("barrier", "barrier");
        barrier.Transform.Position = new Vector2(0f, y);
        barrier.Add(TriggerArea.Box(8f, 0.1f));
        f.World.Add(barrier);
        return barrier;
    }

    [Theory]
    [InlineData(-4f)]
    [InlineData(4f)]
    public void The_barrier_sends_a_ball_up_whichever_way_it_was_going(float vy)
    {
        var f = new PlayerField();
        Barrier(f, -5.5f);
        var ball = f.Fly(0.5f, vy < 0f ? -5.3f : -5.7f, 1f, vy);
        f.H.RunFrames(6);
        Assert.True(ball.getVelY() > 0f, $"a ball met by the barrier going {(vy < 0f ? "down" : "up")} leaves with vy {ball.getVelY()}");
        Assert.True(ball.Transform.Position.Y > -5.5f);
    }

    [Fact]
    public void A_valve_met_in_the_step_a_brick_contact_begins_leaves_the_ball_to_the_brick()
    {
        // A brick with a south valve above it; the ball comes up and to the left past the brick's right
        // face and touches both in one step. The brick turns it sideways (its top is covered by the
        // valve); the valve, met in the same step, must not send it down as well.
        var f = new PlayerField();
        var brick = f.Lay(1, 5, 8);
        f.Lay(32, 5, 7);
        // Between the brick's top right corner and the valve's bottom right corner, 0.07 from each.
        var ball = f.Fly(brick.Transform.Position + new Vector2(BrickTemplates.AreaWidth / 2f + 0.07f, 0.2135f), -1.5f, 4.5f);
        f.H.RunFrames(1);
        Assert.Equal((1.5f, 4.5f), (ball.getVelX(), ball.getVelY()));
    }

    [Theory]
    // The sideways drift between two knocks on the same wall, and whether that still counts as a loop.
    [InlineData(0.18f, true)]
    [InlineData(0.40f, false)]
    public void A_ball_whose_knocks_come_back_within_a_quarter_unit_is_turned_out_of_its_loop(float drift, bool turned)
    {
        // Between the top wall and a stone below it; each way takes about 0.11 s.
        var f = new PlayerField();
        var stone = f.Lay(30, 5, 2);
        float leg = (FieldLayout.WallTopY - stone.Transform.Position.Y - BrickTemplates.AreaHeight / 2f - 2f * PlayerArt.BallRadius) / 5.55f;
        float vx = drift / 2f / leg;
        var ball = f.Fly(stone.Transform.Position.X - 0.2f, stone.Transform.Position.Y + 0.4f, vx, MathF.Sqrt(5.55f * 5.55f - vx * vx));
        float widest = 0f;
        for (int frame = 0; frame < 40; frame++)
        {
            f.H.RunFrames(1);
            widest = MathF.Max(widest, MathF.Abs(ball.getVelX()));
        }
        // A turn of 0.35 rad out of the loop makes the flight clearly slanted (about 2.6 sideways).
        Assert.Equal(turned, widest > vx + 0.5f);
    }
}
