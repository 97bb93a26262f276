using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// A ball never gets into stone or steel: not after a guardian or a breaking brick left the rebound mark
/// set, not when it rises under the end of a top-row block, not when hard bricks beneath hand on their
/// stages, and a ball that a step would leave inside is put back on the side it came from.
/// </summary>
public class StoneAndSteelTests
{
    private const int Stone = 30, Steel = 46, Hard = 10;

    /// <summary>Steps the field, checking after each step that the ball's centre is inside none of the blocks.</summary>
    private static void FlyClearOf(PlayerField f, BallController ball, int frames, params GameObject[] blocks)
    {
        for (int i = 0; i < frames; i++)
        {
            f.H.RunFrames(1);
            var at = ball.Transform.Position;
            foreach (var block in blocks)
            {
                var d = at - block.Transform.Position;
                bool inside = MathF.Abs(d.X) < BrickTemplates.AreaWidth / 2f && MathF.Abs(d.Y) < BrickTemplates.AreaHeight / 2f;
                Assert.False(inside, $"step {i + 1}: the ball's centre {at} is inside the block at {block.Transform.Position}");
            }
        }
    }

    /// <summary>Something tagged "guardian" that only turns the ball (the guardians' own behaviour is not needed here).</summary>
    private static GameObject GuardianStandIn(PlayerField f, Vector2 at)
    {
        var guardian = new GameObject("guardian stand-in", "guardian");
        guardian.Transform.LocalPosition = at;
        guardian.Add(TriggerArea.Circle(0.3f));
        return f.World.Add(guardian);
    }

    [Fact]
    public void A_ball_sent_up_by_a_guardian_rebounds_off_the_steel_above()
    {
        var f = new PlayerField();
        var steel = f.Lay(Steel, 5, 5);
        var below = steel.Transform.Position - new Vector2(0f, 1.2f);
        GuardianStandIn(f, below - new Vector2(0f, 0.5f));
        var ball = f.Fly(below, 0.5f, -5.5f);
        // The guardian turns it up; nothing clears the rebound mark before it reaches the steel.
        FlyClearOf(f, ball, 16, steel);
        Assert.True(ball.getVelY() < 0f && ball.Transform.Position.Y < steel.Transform.Position.Y);
    }

    [Fact]
    public void A_ball_rising_through_a_breaking_brick_rebounds_off_the_steel_above_it()
    {
        var f = new PlayerField();
        var brick = f.Lay(1, 5, 6);
        var steel = f.Lay(Steel, 5, 5);
        var b = brick.Transform.Position;
        // The fastest ball, rising under the brick's left end: the brick turns it sideways and breaks, and
        // the ball reaches the steel while the breaking brick still touches it.
        var ball = f.Fly(b.X - 0.31f, b.Y - 0.6f, 0.2f, 9.3f);
        FlyClearOf(f, ball, 40, steel);
        Assert.True(ball.getVelY() < 0f && ball.Transform.Position.Y < b.Y);
    }

    [Theory]
    [InlineData(Stone)]
    [InlineData(Steel)]
    public void A_ball_rising_under_the_end_of_a_top_row_block_does_not_go_in(int code)
    {
        var f = new PlayerField();
        var block = f.Lay(code, 5, 0);
        var at = block.Transform.Position;
        // Under the block's left end, left of the side band: the rule's "brick above or below" case would
        // turn it sideways, still rising, into the block.
        var ball = f.Fly(at.X - 0.33f, at.Y - 0.6f, 0.5f, 5.5f);
        FlyClearOf(f, ball, 40, block);
        Assert.True(ball.getVelY() < 0f);
    }

    [Fact]
    public void Hard_bricks_handing_on_their_stages_in_a_joint_keep_the_ball_out_of_the_steel_above()
    {
        var f = new PlayerField();
        var steel = new[] { f.Lay(Steel, 4, 7), f.Lay(Steel, 5, 7) };
        var left = f.Lay(Hard, 4, 8);
        var right = f.Lay(Hard, 5, 8);
        float jointX = (left.Transform.Position.X + right.Transform.Position.X) / 2f;
        // The fastest ball, rising just right of the joint and leaning left.
        var ball = f.Fly(jointX + 0.05f, left.Transform.Position.Y - 0.6f, -2f, 9.3f);
        int most = 0;
        for (int i = 0; i < 60; i++)
        {
            FlyClearOf(f, ball, 1, steel);
            most = Math.Max(most, ball.numColiders);
        }
        Assert.True(most <= 2, $"{most} brick contacts at once");
        Assert.True(ball.getVelY() < 0f && ball.Transform.Position.Y < left.Transform.Position.Y);
    }

    [Fact]
    public void A_ball_that_a_step_would_leave_inside_a_block_is_put_back_on_its_side_and_turned_with_one_knock()
    {
        var f = new PlayerField();
        var steel = f.Lay(Steel, 5, 5);
        var at = steel.Transform.Position;
        // So fast that one step carries it from clear below the block to inside it.
        var ball = f.Fly(at.X + 0.1f, at.Y - 0.5f, 0f, 30f);
        int played = f.Host.Audio.Plays.Count;
        f.H.RunFrames(1);
        Assert.Equal(at.Y - BrickTemplates.AreaHeight / 2f, ball.Transform.Position.Y, 1e-3f);
        Assert.Equal(at.X + 0.1f, ball.Transform.Position.X);
        Assert.Equal(new Vector2(0f, -30f), new Vector2(ball.getVelX(), ball.getVelY()));
        Assert.Equal(1, f.Host.Audio.Plays.Skip(played).Count(p => p.Clip == SoundBank.Brick.Name));
        // The contact that begins next does not send it back in.
        FlyClearOf(f, ball, 3, steel);
        Assert.True(ball.getVelY() < 0f);
    }

    [Fact]
    public void A_block_sliding_onto_a_ball_against_the_wall_puts_it_out_above_or_below_not_through_the_wall()
    {
        var f = new PlayerField();
        var ball = f.Fly(-3.7f, 0f, 0f, 0.5f);
        var block = f.Lay(Steel, 5, 12);
        block.Transform.Position = new Vector2(-3.7f + BrickTemplates.AreaWidth / 2f + 0.01f, 0f);
        for (int i = 0; i < 12; i++)
        {
            // The block's own pass moves it towards the wall, as a moving brick's does.
            block.Transform.Position -= new Vector2(0.025f, 0f);
            f.H.RunFrames(1);
            var at = ball.Transform.Position;
            Assert.True(at.X >= -FieldLayout.WallInnerX, $"step {i + 1}: pushed out of the field to {at}");
        }
    }

    [Fact]
    public void A_block_sliding_onto_a_ball_against_another_block_puts_it_out_above_or_below_not_into_the_other()
    {
        var f = new PlayerField();
        var still = f.Lay(Steel, 3, 5);
        var at = still.Transform.Position;
        float face = at.X + BrickTemplates.AreaWidth / 2f;
        var ball = f.Fly(face + 0.02f, at.Y, 0f, 0.5f);
        var sliding = f.Lay(Steel, 6, 5);
        sliding.Transform.Position = new Vector2(face + 0.03f + BrickTemplates.AreaWidth / 2f, at.Y);
        for (int i = 0; i < 4; i++)
        {
            // The sliding block's pass moves it towards the still one, closing the gap to nothing.
            sliding.Transform.Position -= new Vector2(0.01f, 0f);
            FlyClearOf(f, ball, 1, still, sliding);
        }
    }
}
