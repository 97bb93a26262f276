/*
 * Checks the second ball controller on a laid-out field, partly through whole frames and partly by
 * calling its handlers directly. Contacts with a brick only gather points and log their normals;
 * the late pass then averages them, names one side, turns the velocity once and empties the list.
 * The tests therefore read both the velocity and the log, since the log shows how many rebounds
 * were worked out. Several class-level values exist on both controllers, and the last tests set
 * the two apart to see which one is read or changed.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>The second ball controller: its side rule, its one rebound a frame off gathered contact points, its own class-level values and its copies.</summary>
public class BallControllerPlusTests
{
    private const int Ordinary = 1, Steel = 30;

    /// <summary>The field of the ball tests with a second-controller ball in place of the waiting one, flying.</summary>
    private static (PlayerField f, BallControllerPlus ball) Field(Vector2 at, float vx, float vy)
    {
        // The order matters: the waiting ball goes first so that only one is left, and one frame
        // lets the new ball set itself up. Position and velocity are given after that frame, so
        // nothing done in it alters the starting state, and the log is cleared last so that it
        // holds only what the test causes.
        var f = new PlayerField();
        f.World.Destroy(f.BallObject);
        GameDirector.startingBall = false;
        var ball = f.World.Instantiate(PlayerTemplates.BallPlus, at).GetComponent<BallControllerPlus>();
        f.H.RunFrames(1);
        ball.Transform.Position = at;
        ball.setVelX(vx);
        ball.setVelY(vy);
        f.Host.Log.Lines.Clear();
        return (f, ball);
    }

    private static List<string> Logged(PlayerField f, string start) => f.Host.Log.Lines.Where(l => l.StartsWith("INFO " + start)).ToList();

    /// <summary>Just under a brick, its top overlapping the brick's underside by <paramref name="depth"/>.</summary>
    private static Vector2 Under(GameObject brick, float depth, float dx = 0f) =>
        brick.Transform.Position + new Vector2(dx, -brick.Trigger.Size.Y / 2f - PlayerArt.BallRadius + depth);

    /// <summary>
    /// The normal points from the brick towards the ball, so a negative y means the ball's top was
    /// hit. For (0.5, 0.5) the x part is not larger, so y decides and its positive sign gives
    /// "Bottom"; (0, 0) has no positive y and gives "Top".
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "Left")]
    [InlineData(-1f, 0.2f, "Right")]
    [InlineData(0.2f, 1f, "Bottom")]
    [InlineData(0f, -1f, "Top")]
    [InlineData(0.5f, 0.5f, "Bottom")]
    [InlineData(-0.5f, -0.5f, "Top")]
    [InlineData(0.6f, -0.6f, "Top")]
    [InlineData(0f, 0f, "Top")]
    public void The_larger_component_of_the_normal_names_the_side_and_a_tie_or_nothing_reads_vertically(float x, float y, string side) =>
        Assert.Equal(side, BallControllerPlus.DetermineCollisionSide(new Vector2(x, y)));

    [Theory]
    [InlineData(Ordinary)]
    [InlineData(Steel)]
    public void A_ball_rising_into_a_brick_s_underside_reads_top_and_comes_back_down(int code)
    {
        var (f, ball) = Field(Vector2.Zero, 1f, 4f);
        var target = f.Lay(code, 5, 8);
        // The ball overlaps the underside by 0.06 and sits slightly off centre, so the contact
        // exists from the first step. Only vy may change sign; the sideways speed of 1 has to
        // survive.
        ball.Transform.Position = Under(target, 0.06f, dx: 0.05f);
        f.H.RunFrames(1);

        Assert.Equal((1f, -4f), (ball.getVelX(), ball.getVelY()));
        Assert.Equal(["INFO Collision side: Top"], Logged(f, "Collision side"));
        Assert.Single(Logged(f, "Average normal"));
        // The late pass has to empty the list, or these points would count again in the next
        // frame.
        Assert.Empty(ball.collisionPoints);
    }

    [Fact]
    public void Points_gathered_over_several_steps_of_a_frame_give_one_rebound_in_its_late_pass()
    {
        var (f, ball) = Field(Vector2.Zero, 2f, 3f);
        var brick = f.Lay(Steel, 5, 8);
        ball.Transform.Position = Under(brick, 0.05f);
        // Stands for three physics steps within one frame. The handler is called directly, so no
        // late pass runs between the calls and the velocity must still be untouched.
        for (int step = 0; step < 3; step++) ball.OnTriggerStay(brick.Trigger);
        Assert.Equal((2f, 3f), (ball.getVelX(), ball.getVelY()));

        ball.LateUpdate();
        // Three separate reversals would also end at -3, so this line alone does not prove a
        // single rebound; the one "Collision side" entry below does.
        Assert.Equal((2f, -3f), (ball.getVelX(), ball.getVelY()));
        Assert.Equal(3, Logged(f, "Collision normal").Count);
        Assert.Single(Logged(f, "Collision side"));
        Assert.Contains("INFO Collision normal: (0.00, -1.00)", f.Host.Log.Lines);
    }

    [Fact]
    public void A_frame_without_brick_contacts_changes_nothing_and_logs_nothing()
    {
        var (f, ball) = Field(new Vector2(0f, 0f), 1.5f, 2f);
        f.H.RunFrames(5);
        Assert.Equal((1.5f, 2f), (ball.getVelX(), ball.getVelY()));
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains("normal") || l.Contains("side"));
    }

    [Fact]
    public void A_block_still_overlapped_in_the_next_frame_does_not_turn_the_ball_back_in()
    {
        // Slow, so the overlap outlasts the first rebound by several frames.
        var (f, ball) = Field(Vector2.Zero, 0f, 1f);
        var block = f.Lay(Steel, 5, 8);
        // At speed 1 the ball moves about 0.017 a frame, so an overlap of 0.05 lasts around three
        // frames. Simply negating vy at each contact would send it up again in the second one.
        ball.Transform.Position = Under(block, 0.05f);
        float start = ball.Transform.Position.Y;
        for (int frame = 0; frame < 8; frame++)
        {
            f.H.RunFrames(1);
            Assert.True(ball.getVelY() < 0f, $"frame {frame}: still going down");
        }
        Assert.True(ball.Transform.Position.Y < start - 0.05f);
        // Guards the test itself: with only one contact frame, the loop above would pass without
        // trying the repeated case.
        Assert.True(Logged(f, "Collision side").Count >= 2, "the overlap lasted into a second frame");
    }

    [Fact]
    public void Its_class_level_values_are_its_own_and_its_multiball_copies_carry_the_first_controller()
    {
        var (f, ball) = Field(new Vector2(0f, 0f), 3f, 4f);
        ball.setVelX(2f);
        ball.setVelY(1f);
        (BallController.VELX, BallController.VELY) = (0f, 0f);
        // Raises a flag that a first-controller ball would use up. None is in play, so it must
        // still be up after the frame and this ball's speed must stay at the square root of 2 * 2
        // + 1 * 1.
        BallController.endGravity();
        f.H.RunFrames(1);
        Assert.Equal((2f, 1f), (BallControllerPlus.VELX, BallControllerPlus.VELY));
        Assert.Equal((0f, 0f), (BallController.VELX, BallController.VELY));
        // The end of gravity is the first controller's: this ball keeps the speed it has.
        Assert.True(BallController.endGrav);
        Assert.Equal(MathF.Sqrt(5f), MathF.Sqrt(ball.getVelX() * ball.getVelX() + ball.getVelY() * ball.getVelY()), 4);

        // The flag is up for a single direct Update and lowered by hand, so exactly one copy is
        // expected.
        PowerController.dobleBall = true;
        ball.Update();
        PowerController.dobleBall = false;
        var copies = f.H.Tagged("ball").Where(b => b != ball.GameObject).ToList();
        var copy = Assert.Single(copies);
        // Compares the exact run-time type, so a derived controller would not pass.
        Assert.Equal(typeof(BallController), copy.GetComponent<BallController>().GetType());
    }

    [Fact]
    public void A_launch_from_the_magnet_frees_only_its_own_paddle_lock()
    {
        var (f, ball) = Field(new Vector2(0f, -4.15f), 0f, 5f);
        // Both locks are set, so that clearing the wrong one, or both, would show.
        BallController.stopPaddle = true;
        BallControllerPlus.stopPaddle = true;
        BallControllerPlus.angleLaunch = 60f;
        (ball.oldVX, ball.oldVY) = (0f, 5f);
        MagneticHold.Launch(ball);
        Assert.False(BallControllerPlus.stopPaddle);
        Assert.True(BallController.stopPaddle);
        // The speed comes from the saved velocity (0, 5) and the direction from the aim: 5 * cos
        // 60° = 2.5.
        Assert.Equal(5f * MathF.Cos(MathF.PI / 3f), ball.getVelX(), 3);
    }
}
