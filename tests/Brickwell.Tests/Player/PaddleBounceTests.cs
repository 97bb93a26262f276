using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>The paddle's rebound in both ball-control modes, and the paddle contacts that do not count.</summary>
public class PaddleBounceTests
{
    private const float Speed = 5.55f;
    private const float Rise = -4.3f; // a ball's centre where its contact with the paddle begins

    private static BallController Strike(PlayerField f, float dx, float incoming, float paddleVelX = 0f)
    {
        var ball = f.Fly(f.PaddleObject.Transform.Position.X + dx, Rise, Speed * MathF.Cos(incoming), Speed * MathF.Sin(incoming));
        PaddleController.velX = paddleVelX;
        ball.OnTriggerEnter(f.PaddleObject.Trigger);
        return ball;
    }

    private static void AssertLeavesAt(float angle, BallController ball)
    {
        Assert.Equal(angle, MathF.Atan2(ball.getVelY(), ball.getVelX()), 1e-3f);
        Assert.Equal(Speed, MathF.Sqrt(ball.getVelX() * ball.getVelX() + ball.getVelY() * ball.getVelY()), 1e-3f);
    }

    private const float Down = -MathF.PI / 2f;

    [Theory]
    // Incoming angle, paddle displacement per frame, outgoing angle.
    [InlineData(Down, 0f, MathF.PI / 2f)]               // straight down onto a resting paddle: straight up
    [InlineData(-MathF.PI / 4f, 0f, MathF.PI / 4f)]     // mirrored
    [InlineData(-3f * MathF.PI / 4f, 0f, 3f * MathF.PI / 4f)]
    [InlineData(Down, 0.1f, 1.2208f)]                   // a paddle moving right turns the rebound right
    [InlineData(Down, -0.1f, 1.9208f)]
    [InlineData(Down, 1f, 0.1502f)]                     // clamped about 8.6 degrees above the horizontal
    [InlineData(-0.2f, 0.3f, 0.1502f)]
    [InlineData(Down, -1f, 2.9922f)]
    [InlineData(0.5f, 0f, 2.9922f)]                     // met while rising: out almost level to the left
    [InlineData(0.5f, 1f, 2.2832f)]                     // unless the paddle lifts it
    public void Crashlon_mirrors_the_ball_turns_it_with_the_paddle_and_clamps_it_off_the_horizontal(float incoming, float paddleVelX, float outgoing)
    {
        var f = new PlayerField(settings: ("BallControl", 1));
        AssertLeavesAt(outgoing, Strike(f, 0.3f, incoming, paddleVelX));
    }

    [Theory]
    // Offset from the paddle centre, incoming angle, outgoing angle; the paddle's motion plays no part.
    [InlineData(0f, Down, 1.5712f)]        // up, with a hair of leftward drift
    [InlineData(0f, -0.5f, 1.5712f)]
    [InlineData(0.5f, Down, 1.0584f)]
    [InlineData(-0.5f, -2.5f, 2.0840f)]
    [InlineData(0.7f, -0.5f, 0.8532f)]     // the end of a normal paddle
    [InlineData(1.2f, Down, 0.3404f)]      // no clamp: the end of an enlarged paddle leaves lower than Crashlon's limit
    public void Classic_sends_the_ball_by_where_it_meets_the_paddle(float dx, float incoming, float outgoing)
    {
        var f = new PlayerField(settings: ("BallControl", 0));
        AssertLeavesAt(outgoing, Strike(f, dx, incoming, paddleVelX: 1f));
    }

    [Fact]
    public void At_the_paddle_centre_classic_drifts_left_by_a_hair()
    {
        var f = new PlayerField();
        var ball = Strike(f, 0f, Down);
        Assert.InRange(ball.getVelX(), -0.01f, -0.0001f);
    }

    [Fact]
    public void Another_mode_mirrors_the_ball_plainly()
    {
        var f = new PlayerField(settings: ("BallControl", 7));
        AssertLeavesAt(0.6f, Strike(f, 0.4f, -0.6f, paddleVelX: 1f));
    }

    [Fact]
    public void A_rebound_knocks_clears_the_path_and_the_contact_marks()
    {
        var f = new PlayerField();
        var ball = f.Ball;
        ball.enquehuePosition(1f, 1f);
        ball.inCollision = ball.colInCurse = true;
        Strike(f, 0.2f, Down);
        Assert.Equal(SoundBank.Paddle.Name, f.SoundsPlayed.Last());
        Assert.Equal(BallPath.Cleared, ball.ballPath.X(0));
        Assert.False(ball.inCollision || ball.colInCurse);
    }

    [Fact]
    public void A_ball_already_below_the_paddle_top_goes_on_down_untouched()
    {
        var f = new PlayerField();
        var ball = f.Fly(0.2f, -4.48f, 1f, -5f);
        ball.enquehuePosition(1f, 1f);
        int played = f.Host.Audio.Plays.Count;
        ball.OnTriggerEnter(f.PaddleObject.Trigger);
        Assert.Equal(new Vector2(1f, -5f), new Vector2(ball.getVelX(), ball.getVelY()));
        Assert.Equal(played, f.Host.Audio.Plays.Count);
        Assert.Equal(1f, ball.ballPath.X(0));
    }

    [Fact]
    public void A_falling_ball_meets_the_paddle_and_rises_again()
    {
        var f = new PlayerField();
        var ball = f.Fly(0.35f, -2f, 0f, -5.55f);
        f.H.RunUntil(() => ball.getVelY() > 0f, 120, "the rebound");
        Assert.InRange(ball.Transform.Position.Y, -4.48f, -4.1f);
        Assert.True(ball.getVelX() > 0f);
    }

    [Fact]
    public void A_ball_resting_on_the_paddle_does_not_touch_it()
    {
        var f = new PlayerField();
        f.H.RunFrames(30);
        Assert.DoesNotContain(SoundBank.Paddle.Name, f.SoundsPlayed);
    }
}
