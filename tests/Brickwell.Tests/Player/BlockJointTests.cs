using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tools;

namespace Brickwell.Tests.Player;

/// <summary>
/// Neighbouring stone and steel blocks are one solid: no ball slides through along the joint between
/// two of them, not after a loop turn, not after a rebound off a new contact, not when it is a copy born
/// where its parent stood, and a ball the magnet holds stays inside the walls.
/// </summary>
public class BlockJointTests
{
    private const int Steel = 46, Stone = 30;
    private const float Fastest = 6.65f * SurveyCommand.FastFactor;
    private const float Radius = PlayerArt.BallRadius;

    private static (Vector2 min, Vector2 max) Box(GameObject block) =>
        (block.Transform.Position - new Vector2(BrickTemplates.AreaWidth, BrickTemplates.AreaHeight) / 2f,
         block.Transform.Position + new Vector2(BrickTemplates.AreaWidth, BrickTemplates.AreaHeight) / 2f);

    private static BallController[] Balls(PlayerField f) => f.H.Tagged("ball").Select(b => b.GetComponent<BallController>()).ToArray();

    /// <summary>A ball that has turned out of one loop and then met 18 walls and blocks without progress: the next two contacts turn it again.</summary>
    private static void OneTurnAndEighteenBarrenContacts(BallPath path)
    {
        path.Reset();
        for (int i = 0; i < 4; i++) path.Enqueue(i % 2 == 0 ? 3f : 2f, -2f);
        Assert.NotNull(path.TurnDue());
        for (int i = 0; i < 18; i++) path.Enqueue(-3.5f + 0.4f * i, -3f + 0.3f * (i % 3));
    }

    [Fact]
    public void Level_88_played_at_its_survey_seed_loses_no_ball_through_the_joints_of_its_steel()
    {
        // The survey's trace: at step 4780 the ball touched steel (8,4) and (8,5), slid along their joint
        // for 18 steps and came out past the column's left face.
        var pilot = new Autopilot(seed: 89, level: 88);
        var monitor = new BallMonitor(pilot.Host.World);
        pilot.Play(60 * 60 * 10, monitor.AfterStep);
        var t = monitor.Result;
        Assert.Equal((0, 0, 0, 0, 0), (t.Escapes, t.Outside, t.Inside, t.Passes, t.JointPasses));
    }

    [Fact]
    public void A_ball_turned_out_of_a_loop_at_a_joint_does_not_slide_through_it()
    {
        var f = new PlayerField();
        var top = f.Lay(Steel, 3, 0);
        var below = f.Lay(Steel, 3, 1);
        var ball = f.Fly(-2.566f, 6.177f, 5.501f, 0.739f);
        OneTurnAndEighteenBarrenContacts(ball.ballPath);
        var monitor = new BallMonitor(f.World);
        float farFace = Box(top).max.X;
        // Long enough to have slid through the joint, too short to go round the column.
        for (int i = 0; i < 30; i++)
        {
            f.H.RunFrames(1);
            monitor.AfterStep(i);
            Assert.True(ball.Transform.Position.X < farFace, $"step {i + 1}: through the column at {ball.Transform.Position}");
        }
        Assert.True(ball.PathTurns >= 1, "the contacts at the joint turned the ball");
        Assert.Equal((0, 0), (monitor.Result.Inside, monitor.Result.JointPasses));
    }

    [Fact]
    public void Level_41_at_the_fastest_speed_with_the_second_controller_keeps_its_ball_moving()
    {
        // The survey's trace: the late rebound turned the ball away from the steel column along the left
        // wall, the guard took it for a ball still heading into the joint below and turned it back in,
        // step after step, so it hung beside the column for the rest of the level.
        var pilot = new Autopilot(seed: 42, level: 41, ballSpeed: 3, ball: PlayerTemplates.BallPlus);
        var monitor = new BallMonitor(pilot.Host.World);
        PowerController.ballSpeed = SurveyCommand.FastFactor;
        pilot.Play(60 * 60, frame =>
        {
            monitor.AfterStep(frame);
            PowerController.ballSpeed = SurveyCommand.FastFactor;
        });
        var t = monitor.Result;
        Assert.True(t.LongestFrames < 60 * 20, $"a ball went {t.LongestFrames / 60f} s without progress");
        Assert.Equal((0, 0, 0, 0, 0), (t.Escapes, t.Outside, t.Inside, t.Passes, t.JointPasses));
    }

    [Theory]
    [InlineData(84f)]
    [InlineData(87f)]
    public void A_ball_rising_into_the_joint_of_two_hard_bricks_does_not_slide_up_the_joint_of_the_steel_above(float degrees)
    {
        var f = new PlayerField();
        var steel = f.Lay(Steel, 4, 7);
        f.Lay(Steel, 5, 7);
        var left = f.Lay(10, 4, 8);
        var right = f.Lay(10, 5, 8);
        float jointX = (left.Transform.Position.X + right.Transform.Position.X) / 2f;
        float a = degrees * MathF.PI / 180f;
        // Two of a sweep of shots at the joint that went up between the steel blocks.
        var ball = f.Fly(jointX + 0.02f, left.Transform.Position.Y - 0.6f, 5.55f * MathF.Cos(a), 5.55f * MathF.Sin(a));
        var monitor = new BallMonitor(f.World);
        for (int i = 0; i < 90 && !ball.GameObject.IsDestroyed; i++)
        {
            f.H.RunFrames(1);
            monitor.AfterStep(i);
            Assert.True(ball.Transform.Position.Y < steel.Transform.Position.Y, $"step {i + 1}: up beside the steel at {ball.Transform.Position}");
        }
        Assert.Equal((0, 0), (monitor.Result.Inside, monitor.Result.JointPasses));
    }

    [Theory]
    [InlineData(Steel)]
    [InlineData(Stone)]
    public void A_closed_pocket_of_blocks_keeps_34_fast_balls_in(int code)
    {
        var f = new PlayerField(seed: 7);
        // A ring of blocks: columns 2 to 8, rows 4 to 10; the balls start inside it, in every direction.
        for (int c = 2; c <= 8; c++)
            for (int r = 4; r <= 10; r++)
                if (c is 2 or 8 || r is 4 or 10) f.Lay(code, c, r);
        float left = FieldLayout.ColumnX[2] + BrickTemplates.AreaWidth / 2f, right = FieldLayout.ColumnX[8] - BrickTemplates.AreaWidth / 2f;
        float up = FieldLayout.RowY[4] - BrickTemplates.AreaHeight / 2f, down = FieldLayout.RowY[10] + BrickTemplates.AreaHeight / 2f;
        var first = f.Fly(0f, 3f, Fastest, 0f);
        var random = new Random(11);
        for (int i = 0; i < 33; i++) f.World.Instantiate(first.bola, new Vector2(0f, 3f));
        f.H.RunFrames(1);
        foreach (var ball in Balls(f))
        {
            float a = (float)(random.NextDouble() * 2 * Math.PI);
            ball.Transform.Position = new Vector2(
                left + Radius + (float)random.NextDouble() * (right - left - 2 * Radius),
                down + Radius + (float)random.NextDouble() * (up - down - 2 * Radius));
            ball.setVelX(Fastest * MathF.Cos(a));
            ball.setVelY(Fastest * MathF.Sin(a));
        }
        var monitor = new BallMonitor(f.World);
        for (int i = 0; i < 60 * 60; i++)
        {
            f.H.RunFrames(1);
            monitor.AfterStep(i);
        }
        var balls = Balls(f);
        Assert.Equal(34, balls.Length);
        int escaped = balls.Count(b => b.Transform.Position.X is var x && (x < left || x > right)
            || b.Transform.Position.Y is var y && (y < down || y > up));
        Assert.Equal(0, escaped);
        Assert.Equal((0, 0), (monitor.Result.Inside, monitor.Result.JointPasses));
    }

    [Fact]
    public void A_copy_born_where_its_parent_crossed_the_wall_is_inside_the_walls_in_that_step()
    {
        var f = new PlayerField();
        // A step carries the parent past the right wall's face; its guard puts it back only after the copy is made.
        var parent = f.Fly(FieldLayout.WallInnerX - Radius - 0.005f, 0f, Fastest, 0f);
        f.World.Find("PowerController").GetComponent<PowerController>().dobleCont = 0;
        PowerController.dobleBall = true;
        f.H.RunFrames(1);
        PowerController.dobleBall = false;
        var copy = Balls(f).Single(b => b != parent);
        Assert.True(copy.Transform.Position.X <= FieldLayout.WallInnerX, $"born at {copy.Transform.Position}");
        Assert.True(copy.velX < 0f, "the copy heads back into the field");
    }

    [Fact]
    public void A_copy_born_where_its_parent_went_into_a_block_is_outside_it_in_that_step()
    {
        var f = new PlayerField();
        var block = f.Lay(Stone, 5, 8);
        var (min, max) = Box(block);
        // So fast that the parent's step ends inside the block, where the copy is made.
        var parent = f.Fly(block.Transform.Position.X, min.Y - Radius - 0.01f, 0f, 20f);
        f.World.Find("PowerController").GetComponent<PowerController>().dobleCont = 0;
        PowerController.dobleBall = true;
        f.H.RunFrames(1);
        PowerController.dobleBall = false;
        var copy = Balls(f).Single(b => b != parent);
        var at = copy.Transform.Position;
        Assert.False(at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y, $"born inside the block at {at}");
        Assert.True(copy.velY < 0f, "the copy heads away from the face it was put on");
        for (int i = 0; i < 10; i++)
        {
            f.H.RunFrames(1);
            at = copy.Transform.Position;
            Assert.False(at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y, $"step {i + 1}: inside the block at {at}");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_ball_held_on_the_end_of_the_paddle_stays_inside_the_walls_wherever_the_paddle_goes(float side)
    {
        var f = new PlayerField();
        PowerController.magnet = true;
        float end = PlayerArt.PaddleWidth * f.PaddleObject.Transform.LocalScale.X / 2f - 0.02f;
        var ball = f.Fly(PaddleController.posX + side * end, -3.6f, 0f, -5f);
        f.H.RunUntil(() => ball.magnetic, 60, "the catch");
        for (int i = 0; i < 40; i++)
        {
            f.Host.TouchMove(side * (3f + 0.05f * i), -6.5f);
            f.H.RunFrames(1);
            Assert.True(MathF.Abs(ball.Transform.Position.X) <= FieldLayout.WallInnerX - Radius, $"step {i + 1}: held at {ball.Transform.Position}");
        }
    }
}
