/*
 * Covers the ball's life outside rebounds: choosing its speed, waiting on the paddle, being
 * served, flying, being caught by the magnet and launched again. Most tests place a ball with Fly,
 * set class-level values on the ball, paddle or power controllers, run a counted number of frames
 * and compare angle and speed separately. A held ball has zero velocity and keeps the one it came
 * with in oldVX and oldVY; a launch takes its speed from there and its direction from the paddle's
 * aim. Aims are in degrees with 90 straight up, while measured angles are in radians.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>The ball's speed, serve, launch from the paddle, free flight with speed factor and gravity, and the magnetic hold.</summary>
public class BallMotionTests
{
    /// <summary>
    /// Counter-clockwise from the right, between -pi and pi. A ball at rest also gives 0, so a test
    /// using this should check the speed too.
    /// </summary>
    private static float Angle(BallController b) => MathF.Atan2(b.getVelY(), b.getVelX());
    private static float Speed(BallController b) => MathF.Sqrt(b.getVelX() * b.getVelX() + b.getVelY() * b.getVelY());

    /// <summary>
    /// Only 1 and 3 change the speed; 0, 4 and -1 lie outside the range and give the same pair as
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, 4.5f, 0.329f)]
    [InlineData(2, 5.55f, 0.294f)]
    [InlineData(3, 6.65f, 0.257f)]
    [InlineData(0, 5.55f, 0.294f)]
    [InlineData(4, 5.55f, 0.294f)]
    [InlineData(-1, 5.55f, 0.294f)]
    public void The_ball_speed_setting_picks_the_speed_and_the_side_band(int setting, float speed, float semiBrick)
    {
        var f = new PlayerField(settings: ("BallSpeed", setting));
        Assert.Equal((speed, semiBrick), (f.Ball.ballSpeed, f.Ball.semiBrick));
    }

    [Fact]
    public void Without_a_stored_setting_the_ball_runs_at_standard_speed()
    {
        var f = new PlayerField();
        Assert.Equal((5.55f, 0.294f), (f.Ball.ballSpeed, f.Ball.semiBrick));
    }

    [Theory]
    [InlineData(1, 4.5f)]
    [InlineData(3, 6.65f)]
    public void A_served_ball_follows_the_paddle_and_leaves_at_1_rad_when_the_finger_lifts(int setting, float speed)
    {
        var f = new PlayerField(settings: ("BallSpeed", setting));
        f.Host.TouchBegin(0.2f, -5.5f);
        f.H.RunFrames(1);
        f.Host.TouchMove(1.1f, -5.5f);
        // The finger is still down here, so the ball must stay at serving height and take the
        // paddle's x. Only the lift below releases it.
        f.H.RunFrames(2);
        var ball = f.Ball;
        Assert.Equal(1.1f, ball.Transform.Position.X, 1e-4f);
        Assert.Equal(-4.15f, ball.Transform.Position.Y);
        f.Host.TouchEnd();
        f.H.RunFrames(3);
        Assert.False(GameDirector.startingBall);
        Assert.True(ball.Transform.Position.Y > -4.15f);
        Assert.Equal(1f, Angle(ball), 1e-4f);
        Assert.Equal(speed, Speed(ball), 1e-4f);
    }

    /// <summary>A ball resting on the paddle after a magnetic catch, with the catch's velocity saved.</summary>
    private static BallController Resting(PlayerField f, float vx, float vy)
    {
        // Fly gives it zero velocity, as a real catch does. The saved pair must be filled in by
        // hand, because the launch speed is taken from it.
        var ball = f.Fly(PaddleController.posX, -4.15f, 0f, 0f);
        (ball.oldVX, ball.oldVY) = (vx, vy);
        ball.onPaddle = true;
        return ball;
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(160f)]
    public void A_ball_resting_on_the_paddle_leaves_at_the_aimed_angle_with_the_speed_it_came_with(float aim)
    {
        var f = new PlayerField();
        var ball = Resting(f, 3f, -4f);
        // The aim is set on the paddle, and the frame that follows has to carry it over to the
        // ball's own class-level value before the tap launches.
        PaddleController.angleLaunch = aim;
        BallController.stopPaddle = true;
        f.H.RunFrames(1);
        Assert.Equal(aim, BallController.angleLaunch);
        f.Host.Tap(0f, -7f);
        f.H.RunFrames(2);
        Assert.False(ball.onPaddle);
        Assert.Equal(aim * MathF.PI / 180f, Angle(ball), 1e-4f);
        // The saved (3, -4) has length 5. Its downward direction is dropped and only the length
        // goes into the launch.
        Assert.Equal(5f, Speed(ball), 1e-4f);
        Assert.False(BallController.stopPaddle);
        Assert.False(PaddleController.pointerActive);
        // The aim goes back to straight up after a launch, so the next catch does not inherit the
        // old one.
        Assert.Equal(90f, PaddleController.angleLaunch);
    }

    [Fact]
    public void A_ball_resting_on_the_paddle_rides_along_at_its_offset_and_height()
    {
        var f = new PlayerField();
        var ball = Resting(f, 0f, 5f);
        ball.distCenterPad = -0.4f;
        f.Host.TouchBegin(0f, -5.5f);
        f.H.RunFrames(1);
        f.Host.TouchMove(1.5f, -5.5f);
        f.H.RunFrames(2);
        // The paddle follows the finger to 1.5, and the offset of -0.4 puts the ball at 1.1.
        Assert.Equal(1.1f, ball.Transform.Position.X, 1e-5f);
        Assert.Equal(-4.15f, ball.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, new Vector2(ball.getVelX(), ball.getVelY()));
    }

    [Fact]
    public void In_flight_the_ball_moves_by_the_speed_factor_and_gravity_adds_once_a_frame_unscaled_but_not_while_paused()
    {
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, 3f, 1f);
        PowerController.ballSpeed = 1.4f;
        PowerController.gravity = 0.08f;
        f.H.RunFrames(1);
        // One frame is 1/60 s, so x moves 3 * 1.4 / 60 = 0.07.
        Assert.Equal(3f * 1.4f / 60f, ball.Transform.Position.X, 1e-5f);
        // The move uses the old vy of 1; gravity's 0.08 shows only in the velocity afterwards, and
        // is multiplied by neither the speed factor nor the frame time.
        Assert.Equal(1f * 1.4f / 60f, ball.Transform.Position.Y, 1e-5f);
        Assert.Equal(1.08f, ball.getVelY(), 1e-5f);

        // Paused: the ball stands and gravity waits too, or a long pause would store up a speed that
        // carries the ball through the paddle or steel when play resumes.
        f.Run.Time.TimeScale = 0f;
        var at = ball.Transform.Position;
        // If gravity ran on during the pause, 300 frames would add 300 * 0.08 = 24 to vy.
        f.H.RunFrames(300);
        Assert.Equal(at, ball.Transform.Position);
        Assert.Equal(1.08f, ball.getVelY(), 1e-5f);
    }

    [Fact]
    public void A_new_ball_served_in_the_step_after_it_appears_leaves_at_the_serve_angle_instead_of_hanging_still()
    {
        var f = new PlayerField();
        // Starts already low and falling, so the ball is soon lost and a new one is served.
        f.Fly(0f, -6.2f, 0f, -5f);
        f.H.RunUntil(() => f.H.Tagged("ball").Length == 1 && GameDirector.startingBall, 60, "a new ball on the paddle");
        // The director takes the touch's end before the new ball's first pass.
        f.Host.TouchEnd();
        f.H.RunFrames(30);
        var ball = f.Ball;
        // The two factors are the cosine and sine of 1 rad, the serve angle. The vectors are
        // compared without tolerance.
        Assert.Equal(new Vector2(5.55f * 0.5403023f, 5.55f * 0.84147096f), new Vector2(ball.getVelX(), ball.getVelY()));
        Assert.True(ball.Transform.Position.Y > -3f);
    }

    [Fact]
    public void The_end_of_gravity_brings_exactly_one_ball_back_to_its_nominal_speed()
    {
        var f = new PlayerField();
        var first = f.Fly(-1f, 0f, 2f, 9f);
        var second = f.World.Instantiate(PlayerTemplates.Ball, new Vector2(1f, 0f)).GetComponent<BallController>();
        // Lets the second ball finish its set-up while at rest. A velocity given earlier would be
        // turned by 0.2 rad there, and the angles checked below would be off.
        f.H.RunFrames(1);
        second.setVelX(-2f);
        second.setVelY(9f);
        BallController.endGravity();
        f.H.RunFrames(1);
        Assert.False(BallController.endGrav);
        var balls = new[] { first, second };
        // Both balls start at the square root of 4 + 81 = 85. The first to see the flag lowers it,
        // so one drops to 5.55 and the other keeps its speed; which of them it is stays open.
        Assert.Single(balls, b => MathF.Abs(Speed(b) - 5.55f) < 1e-4f);
        Assert.Single(balls, b => MathF.Abs(Speed(b) - MathF.Sqrt(85f)) < 1e-4f);
        Assert.Equal(MathF.Atan2(9f, 2f), Angle(first), 1e-4f);
        Assert.Equal(MathF.Atan2(9f, -2f), Angle(second), 1e-4f);
    }

    /// <summary>
    /// For (3, 4) the length is 5, so each part is scaled by 5.55 / 5 = 1.11, giving 3.33 and 4.44.
    /// A ball at rest has no direction to keep and gets angle 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5.55f, 0f)]
    [InlineData(3f, 4f, 3.33f, 4.44f)]
    [InlineData(0f, -1f, 0f, -5.55f)]
    public void Nominal_speed_keeps_the_direction_and_sends_a_ball_at_rest_to_the_right(float vx, float vy, float outX, float outY)
    {
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, vx, vy);
        ball.normSpeed();
        Assert.Equal(outX, ball.getVelX(), 1e-4f);
        Assert.Equal(outY, ball.getVelY(), 1e-4f);
    }

    [Fact]
    public void Turning_right_and_left_keeps_the_speed()
    {
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, 3f, 4f);
        float start = Angle(ball);
        // Adds 0.2 rad, which is counter-clockwise; desviaL subtracts the same. One turn one way
        // and two the other end 0.2 below the start.
        ball.desviaR();
        Assert.Equal(start + 0.2f, Angle(ball), 1e-4f);
        ball.desviaL();
        ball.desviaL();
        Assert.Equal(start - 0.2f, Angle(ball), 1e-4f);
        Assert.Equal(5f, Speed(ball), 1e-4f);
    }

    [Fact]
    public void A_new_ball_created_with_a_velocity_is_turned_once_at_its_set_up()
    {
        var f = new PlayerField();
        GameDirector.startingBall = false;
        var copy = f.World.Instantiate(PlayerTemplates.Ball, new Vector2(0f, 0f)).GetComponent<BallController>();
        // Set before the first frame, so the set-up finds a moving ball. The saved pair must hold
        // the velocity after the turn, not the (4, 0) given here.
        copy.setVelX(4f);
        copy.setVelY(0f);
        f.H.RunFrames(1);
        Assert.Equal(0.2f, Angle(copy), 1e-3f);
        Assert.Equal((copy.getVelX(), copy.getVelY()), (copy.oldVX, copy.oldVY));
    }

    [Fact]
    public void The_diagnostics_show_the_ball_that_ran_last()
    {
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, 2f, 3f);
        // Entries count back from the newest, so after 0.7, 0.8 and 0.9 the one at index 2 is 0.7.
        ball.enquehuePosition(0.7f, 1f);
        ball.enquehuePosition(0.8f, 1f);
        ball.enquehuePosition(0.9f, 1f);
        f.H.RunFrames(1);
        Assert.Equal((2f, 3f, 0.7f), (BallController.VELX, BallController.VELY, BallController.PATHX2));
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    [InlineData(null, 1f)] // nothing stored: sound is on
    public void The_sound_setting_is_the_ball_sound_volume(int? setting, float volume)
    {
        var f = setting is { } stored ? new PlayerField(settings: ("Sound", stored)) : new PlayerField();
        var ball = f.Fly(0f, 6.4f, 1f, 5f);
        // With the setting at 0 the knock is still played, only at volume 0, so this wait ends in
        // every case.
        f.H.RunUntil(() => f.SoundsPlayed.Contains(SoundBank.Wall.Name), 30, "the top wall");
        var knock = f.Host.Audio.Plays.Last();
        Assert.Equal(("ball", volume), (knock.Object, knock.Volume));
        Assert.True(ball.getVelY() < 0f);
    }

    [Fact]
    public void The_magnetic_paddle_catches_the_ball_and_the_player_aims_and_launches_it()
    {
        var f = new PlayerField();
        PowerController.magnet = true;
        var ball = f.Fly(0.3f, -3.5f, 1f, -5f);
        f.H.RunUntil(() => ball.magnetic, 60, "the catch");
        Assert.True(ball.onPaddle);
        Assert.Equal(Vector2.Zero, new Vector2(ball.getVelX(), ball.getVelY()));
        // The catch zeroes the velocity but saves it first; without that the launch would have no
        // speed to use.
        Assert.Equal((1f, -5f), (ball.oldVX, ball.oldVY));
        Assert.True(PaddleController.pointerActive);
        float caughtY = ball.Transform.Position.Y;
        float offset = ball.Transform.Position.X - PaddleController.posX;

        // Dragging right aims further right: 7.5 degrees per unit of the pointer axis.
        f.Host.PointerAxis(2f);
        f.H.RunFrames(2);
        // Starting from 90, an axis of 2 takes off 2 * 7.5 = 15. Two frames ran, so the movement
        // must count once and not once per frame.
        Assert.Equal(75f, PaddleController.angleLaunch);
        var pointer = f.Paddle.pointer;
        Assert.True(pointer.ActiveSelf);
        // The pointer is drawn upright at rotation 0, so an aim of 75 is a turn of -15.
        Assert.Equal(-15f, pointer.Transform.LocalRotation);
        Assert.Equal(new Vector2(offset + PaddleController.posX, caughtY), ball.Transform.Position);

        f.Host.Tap(0f, -7f);
        f.H.RunFrames(2);
        Assert.False(ball.magnetic || ball.onPaddle);
        Assert.Equal(75f * MathF.PI / 180f, Angle(ball), 1e-4f);
        // The saved (1, -5) has length equal to the square root of 26.
        Assert.Equal(MathF.Sqrt(26f), Speed(ball), 1e-4f);
        Assert.False(pointer.ActiveSelf);
        Assert.Equal(0f, pointer.Transform.LocalRotation);
        Assert.Equal(90f, PaddleController.angleLaunch);
    }

    [Fact]
    public void A_ball_caught_at_a_standstill_is_launched_at_its_nominal_speed()
    {
        var f = new PlayerField();
        PowerController.magnet = true;
        var ball = f.Fly(0f, -4.25f, 0f, 0f);
        // Calls the contact handler directly on a ball with no speed. It must save an upward
        // velocity at nominal speed, since saving (0, 0) would leave the launch nothing to work
        // with.
        ball.OnTriggerEnter(f.PaddleObject.Trigger);
        Assert.Equal((0f, 5.55f), (ball.oldVX, ball.oldVY));
    }

    [Fact]
    public void When_the_magnet_runs_out_the_held_ball_stays_and_leaves_straight_up_at_the_next_touch_end()
    {
        var f = new PlayerField();
        PowerController.magnet = true;
        var ball = f.Fly(0f, -3.5f, 2f, -5f);
        f.H.RunUntil(() => ball.magnetic, 60, "the catch");
        // Moves the aim away from 90 first, so that its return to 90 when the magnet ends can be
        // seen.
        f.Host.PointerAxis(3f);
        f.H.RunFrames(1);
        PowerController.magnet = false;
        f.H.RunFrames(2);
        Assert.False(ball.magnetic);
        // The two flags part here: magnetic is dropped with the power, while onPaddle goes on
        // holding the ball until a touch ends.
        Assert.True(ball.onPaddle);
        Assert.Equal(90f, PaddleController.angleLaunch);
        Assert.False(PaddleController.pointerActive);
        var at = ball.Transform.Position;
        f.H.RunFrames(20);
        Assert.Equal(at, ball.Transform.Position);

        f.Host.Tap(0f, -7f);
        f.H.RunFrames(1);
        Assert.Equal(MathF.PI / 2f, Angle(ball), 1e-4f);
        // The speed is still that of the caught (2, -5), the square root of 29, though the aim was
        // reset.
        Assert.Equal(MathF.Sqrt(29f), Speed(ball), 1e-4f);
    }

    [Fact]
    public void The_aim_stays_within_20_and_160_degrees_and_the_pointer_does_not_turn_at_a_limit()
    {
        var f = new PlayerField();
        PaddleController.pointerActive = true;
        PaddleController.angleLaunch = 25f;
        f.H.RunFrames(1);
        var pointer = f.Paddle.pointer;
        float before = pointer.Transform.LocalRotation;
        f.Host.PointerAxis(2f);
        f.H.RunFrames(1);
        // 25 - 15 would be 10, so the aim stops at 20. The pointer must not turn by the full step
        // either, or it would no longer match the aim.
        Assert.Equal(20f, PaddleController.angleLaunch);
        Assert.Equal(before, pointer.Transform.LocalRotation);

        f.Host.PointerAxis(-2f);
        f.H.RunFrames(1);
        // A negative axis raises the aim: 20 + 15 = 35, within the limits, so the pointer turns by
        // the same 15.
        Assert.Equal(35f, PaddleController.angleLaunch);
        Assert.Equal(before + 15f, pointer.Transform.LocalRotation);

        // Set directly, so the pointer does not follow. The next step would reach 162.5 and is
        // held at 160, again without turning the pointer.
        PaddleController.angleLaunch = 155f;
        f.Host.PointerAxis(-1f);
        f.H.RunFrames(1);
        Assert.Equal(160f, PaddleController.angleLaunch);
        Assert.Equal(before + 15f, pointer.Transform.LocalRotation);
    }

    [Fact]
    public void The_pointer_keeps_its_own_proportions_whatever_the_paddle_size()
    {
        var f = new PlayerField();
        PaddleController.pointerActive = true;
        PaddleController.growUp();
        // Leaves time for the paddle to grow; the check after it makes sure that it did, or the
        // pointer's scale would prove nothing.
        f.H.RunFrames(80);
        Assert.True(f.PaddleObject.Transform.LocalScale.X > 1f);
        // This is the scale after the parents' scales are applied, so the pointer has to cancel
        // the paddle's growth.
        Assert.Equal(1f, f.Paddle.pointer.Transform.LossyScale.X, 1e-5f);
    }
}
