/*
 * Checks how a ball's velocity, sounds and contact marks change when it meets something that turns
 * it. Most tests place the ball with Fly and hand the other object's trigger straight to
 * OnTriggerEnter, so no movement, overlap test or later correction mixes with the one contact
 * under test. The two tests about keeping the ball in the field run real frames instead, because
 * that rule works across steps. Each test builds its own PlayerField, whose wall is cleared, so
 * the bricks and guardians present are the ones it adds.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>The side and top walls, the barrier, one-way valves and guardians.</summary>
public class WallBounceTests
{
    /// <summary>
    /// Magnitude of the ball's velocity in the angle cases. The expected result uses it too, so
    /// those cases also require the rebound to keep the speed.
    /// </summary>
    private const float Speed = 5f;

    private static Vector2 Velocity(BallController ball) => new(ball.getVelX(), ball.getVelY());

    /// <summary>
    /// Compares with a tolerance because the angle cases go through sine and cosine, where exact
    /// equality could fail on rounding.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-4f);
        Assert.Equal(expected.Y, actual.Y, 1e-4f);
    }

    /// <summary>
    /// The push applies up to somewhere between 0.19 and 0.21 rad, and its sign follows the ball's
    /// vertical direction; exactly 0 goes to the negative side. For example, 0.1 rad becomes 0.3,
    /// so (4.98, 0.50) leaves as about (-4.78, 1.48), while 0.21 is only mirrored.
    /// </summary>
    [Theory]
    // Incoming angle, and the angle off the horizontal after the wall (before the x reversal).
    [InlineData(0f, -0.2f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-0.1f, -0.3f)]
    [InlineData(0.19f, 0.39f)]
    [InlineData(-0.19f, -0.39f)]
    [InlineData(0.21f, 0.21f)]
    [InlineData(-0.21f, -0.21f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(-1.2f, -1.2f)]
    public void The_right_wall_pushes_a_near_horizontal_ball_0_2_rad_further_from_the_horizontal(float incoming, float outgoing)
    {
        var f = new PlayerField();
        var ball = f.Fly(3.7f, 0f, Speed * MathF.Cos(incoming), Speed * MathF.Sin(incoming));
        ball.OnTriggerEnter(f.Wall("WallR").Trigger);
        AssertClose(new Vector2(-Speed * MathF.Cos(outgoing), Speed * MathF.Sin(outgoing)), Velocity(ball));
    }

    /// <summary>
    /// A component that already points away from the wall stays as it is, so a repeated contact
    /// cannot turn the ball back in: (3, 0) at WallL stays (3, 0). The near-horizontal row (-3,
    /// 0.1) leaves as (3, 0.1), without the extra angle the right wall gives.
    /// </summary>
    [Theory]
    [InlineData("WallL", -3f, 0.1f, 3f, 0.1f)]
    [InlineData("WallL", -3f, -4f, 3f, -4f)]
    [InlineData("WallL", 3f, 0f, 3f, 0f)]
    [InlineData("WallU", 1f, 4f, 1f, -4f)]
    [InlineData("WallU", 1f, -4f, 1f, -4f)]
    [InlineData("WallR", -3f, 4f, -3f, 4f)]
    public void The_left_and_top_walls_only_turn_one_component_away_from_themselves(string wall, float vx, float vy, float outX, float outY)
    {
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, vx, vy);
        ball.OnTriggerEnter(f.Wall(wall).Trigger);
        AssertClose(new Vector2(outX, outY), Velocity(ball));
    }

    [Theory]
    [InlineData("WallL")]
    [InlineData("WallR")]
    [InlineData("WallU")]
    public void A_wall_knocks_records_the_spot_and_clears_the_contact_marks(string wall)
    {
        var f = new PlayerField();
        var ball = f.Fly(1.5f, 2.5f, 3f, 4f);
        // Both marks are raised beforehand, so finding them down afterwards proves that the wall
        // contact cleared them.
        ball.inCollision = ball.colInCurse = true;
        ball.OnTriggerEnter(f.Wall(wall).Trigger);
        Assert.Equal(SoundBank.Wall.Name, f.SoundsPlayed.Last());
        // Entry 0 holds the ball's own position at the contact, not a point on the wall: the ball
        // stands at (1.5, 2.5), away from the walls.
        Assert.Equal((1.5f, 2.5f), (ball.ballPath.X(0), ball.ballPath.Y(0)));
        Assert.False(ball.inCollision);
        Assert.False(ball.colInCurse);
    }

    /// <summary>
    /// Entering a wall happens once per contact, so a ball turned back into the wall during that
    /// contact gets no second entry. It must still be turned away, and without another knock.
    /// </summary>
    [Theory]
    [InlineData("WallL", -3.8f, 0f, 3f, 1f, -3f, 1f)]
    [InlineData("WallR", 3.8f, 0f, -3f, 1f, 3f, 1f)]
    [InlineData("WallU", 0f, 6.6f, 1f, -3f, 1f, 3f)]
    public void A_ball_sent_back_into_a_wall_it_still_touches_is_kept_in_the_field(string wall, float x, float y, float vx, float vy, float intoX, float intoY)
    {
        var f = new PlayerField();
        var ball = f.Fly(x, y, vx, vy);
        // Starts the wall contact. The ball already heads away, so this step leaves its velocity
        // alone, and the entry's knock falls before the count below.
        f.H.RunFrames(1);
        // As the paddle or a brick beside the wall would do while the wall contact lasts.
        ball.setVelX(intoX);
        ball.setVelY(intoY);
        int knocks = f.SoundsPlayed.Count(c => c == SoundBank.Wall.Name);
        f.H.RunFrames(2);
        Assert.Equal(new Vector2(vx, vy), Velocity(ball));
        Assert.Equal(knocks, f.SoundsPlayed.Count(c => c == SoundBank.Wall.Name));
        f.H.RunFrames(10);
        Assert.InRange(ball.Transform.Position.X, -FieldLayout.WallInnerX, FieldLayout.WallInnerX);
        Assert.True(ball.Transform.Position.Y < FieldLayout.WallTopY, $"the ball left the field through {wall}");
    }

    [Fact]
    public void The_barrier_sends_the_ball_up_silently_without_a_path_entry()
    {
        // The barrier is built by hand with only a tag and a thin box, so the response tested here
        // depends on nothing else about it.
        var f = new PlayerField();
        var barrier = new GameObject("barrier", "barrier");
        barrier.Add(TriggerArea.Box(8f, 0.1f));
        f.World.Add(barrier);
        var ball = f.Fly(0f, -5.5f, 2f, -4f);
        int played = f.Host.Audio.Plays.Count;
        ball.colInCurse = true;
        ball.OnTriggerEnter(barrier.Trigger);
        Assert.Equal(new Vector2(2f, 4f), Velocity(ball));
        Assert.Equal(played, f.Host.Audio.Plays.Count);
        // Cleared in entry 0 shows that nothing was recorded, unlike a contact with one of the
        // walls.
        Assert.Equal(BallPath.Cleared, ball.ballPath.X(0));
        Assert.False(ball.colInCurse);
    }

    /// <summary>
    /// Each code forces the sign of one component: 31 makes y positive, 32 makes y negative, 33
    /// makes x positive and 34 makes x negative. Every code has one row against its way and one
    /// along it, so (1, -4) through 31 becomes (1, 4), while (1, 4) passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(31, 1f, -4f, 1f, 4f)]
    [InlineData(31, 1f, 4f, 1f, 4f)]
    [InlineData(32, 1f, 4f, 1f, -4f)]
    [InlineData(32, 1f, -4f, 1f, -4f)]
    [InlineData(33, -3f, 1f, 3f, 1f)]
    [InlineData(33, 3f, 1f, 3f, 1f)]
    [InlineData(34, 3f, 1f, -3f, 1f)]
    [InlineData(34, -3f, 1f, -3f, 1f)]
    public void A_valve_lets_the_ball_through_its_way_and_turns_it_back_the_other_way(int valve, float vx, float vy, float outX, float outY)
    {
        var f = new PlayerField();
        var gate = f.Lay(valve, 5, 8);
        var ball = f.Fly(gate.Transform.Position, vx, vy);
        int played = f.Host.Audio.Plays.Count;
        ball.OnTriggerEnter(gate.Trigger);
        Assert.Equal(new Vector2(outX, outY), Velocity(ball));
        Assert.Equal(played, f.Host.Audio.Plays.Count);
    }

    [Fact]
    public void A_valve_touched_in_the_step_of_a_brick_contact_does_nothing()
    {
        var f = new PlayerField();
        var brick = f.Lay(1, 5, 8);
        var gate = f.Lay(32, 6, 8);
        var ball = f.Fly(brick.Transform.Position + new Vector2(0.1f, -0.3f), -1f, 4f);
        // No frame runs between the two calls, so both contacts belong to the same step. The brick
        // must come first: struck from below, it turns the vertical speed from 4 to -4.
        ball.OnTriggerEnter(brick.Trigger);
        ball.OnTriggerEnter(gate.Trigger);
        Assert.Equal(new Vector2(-1f, -4f), Velocity(ball));
    }

    /// <summary>
    /// A side hit needs both distance and approach: the ball must be far enough out and moving
    /// towards the centre. From 0.65 left, (3, 4) becomes (-3, 4); from 0.65 right, the same
    /// rightward speed leads away, so y is reversed instead. A ball with no horizontal speed also
    /// gets the vertical bounce.
    /// </summary>
    [Theory]
    [InlineData(-0.65f, 3f, 4f, 'S')]
    [InlineData(-0.61f, 3f, 4f, 'S')]
    [InlineData(-0.3f, 3f, 4f, 'V')]
    [InlineData(0.65f, 3f, -4f, 'V')]
    [InlineData(0.65f, -3f, 4f, 'S')]
    [InlineData(0.3f, -3f, -4f, 'V')]
    [InlineData(-0.65f, 0f, 4f, 'V')]
    public void A_guardian_is_struck_on_its_side_only_beyond_0_61_from_its_centre(float dx, float vx, float vy, char bounce)
    {
        var f = new PlayerField();
        var guardian = f.World.Instantiate(BrickTemplates.Guardian(1, "guardian_A"), new Vector2(0.5f, 2f));
        var ball = f.Fly(0.5f + dx, 1.7f, vx, vy);
        ball.OnTriggerEnter(guardian.Trigger);
        Assert.Equal(bounce == 'V' ? new Vector2(vx, -vy) : new Vector2(-vx, vy), Velocity(ball));
        Assert.Equal(SoundBank.Brick.Name, f.SoundsPlayed.Last());
        Assert.False(ball.inCollision);
    }

    [Fact]
    public void A_guardian_touched_in_the_step_of_a_brick_contact_is_ignored()
    {
        var f = new PlayerField();
        var brick = f.Lay(1, 5, 8);
        var guardian = f.World.Instantiate(BrickTemplates.Guardian(1, "guardian_A"), PlayerField.Cell(6, 8));
        var ball = f.Fly(brick.Transform.Position + new Vector2(0.1f, -0.3f), -1f, 4f);
        ball.OnTriggerEnter(brick.Trigger);
        // With this mark lowered by hand, the guardian has to be ignored because of something else
        // the brick contact left behind. Were it not ignored, the ball, left of it and moving
        // away, would have y reversed back to 4.
        ball.colInCurse = false;
        ball.OnTriggerEnter(guardian.Trigger);
        Assert.Equal(new Vector2(-1f, -4f), Velocity(ball));
    }

    // A ball can end up past a wall's inner face, sliding along the wall (a fast step, a turn or a
    // paddle rebound beside the wall); the wall's turn alone leaves it there, from where a step outwards
    // takes its centre out of the field.
    [Theory]
    [InlineData("left wall", -3.9f, 0f, 0f, -5f)]
    [InlineData("right wall", 3.9f, 0f, 0f, 5f)]
    [InlineData("top wall", 0f, 6.72f, 5f, 0f)]
    public void A_ball_never_ends_a_step_with_its_centre_past_a_wall_s_inner_face(string wall, float x, float y, float vx, float vy)
    {
        var f = new PlayerField();
        var ball = f.Fly(x, y, vx, vy);
        f.H.RunFrames(1);
        var at = ball.Transform.Position;
        Assert.True(MathF.Abs(at.X) <= FieldLayout.WallInnerX && at.Y <= FieldLayout.WallTopY, $"{wall}: the centre is at {at}");
        // The comparisons are strict, so a ball still sliding along the wall with no speed across
        // it passes; only a component pointing out of the field fails.
        bool outwards = wall switch { "left wall" => ball.getVelX() < 0f, "right wall" => ball.getVelX() > 0f, _ => ball.getVelY() > 0f };
        Assert.False(outwards, $"{wall}: heading out");
    }
}
