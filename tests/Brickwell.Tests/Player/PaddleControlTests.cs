/*
 * Drives the paddle by scripting touches on the headless host, running whole frames, and then
 * reading the paddle's transform and the static fields PaddleController publishes. Two kinds of
 * movement are told apart: a touch that begins far from the paddle starts a glide, while a finger
 * that moves with no glide under way places the paddle directly. Tests of direct following
 * therefore begin their touch close to the paddle first. A touch takes effect only when a frame
 * runs, so each one is followed by RunFrames before anything is asserted.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>The paddle under the finger: following, gliding, the touch band, the travel limits, the lock and recentring.</summary>
public class PaddleControlTests
{
    private const float Band = -5.5f; // a touch low on the screen, where the paddle answers

    /// <summary>
    /// Writes the position straight to the transform, then runs one frame so that the paddle's own
    /// pass has seen the new place before a test touches the screen.
    /// </summary>
    private static PlayerField At(float x)
    {
        var f = new PlayerField();
        f.PaddleObject.Transform.Position = new Vector2(x, PlayerTemplates.PaddleY);
        f.H.RunFrames(1);
        return f;
    }

    private static float X(PlayerField f) => f.PaddleObject.Transform.Position.X;

    /// <summary>
    /// From 0 with the finger at 2, five steps of 0.3 reach 1.5; the remaining 0.5 is under 0.6, so
    /// the glide ends there and not under the finger. From 1 towards 0.3, one step leaves 0.4 and
    /// already ends it. Near the limit the centre can go no further than 3.88 - 0.7245 = 3.1555,
    /// 0.7245 being half the width of a normal paddle.
    /// </summary>
    [Theory]
    // Paddle at, finger put down at, frames, paddle after, still gliding.
    [InlineData(0f, 2f, 1, 0.3f, true)]
    [InlineData(0f, 2f, 5, 1.5f, false)]
    [InlineData(0f, -2f, 5, -1.5f, false)]
    [InlineData(1f, 0.3f, 1, 0.7f, false)]
    [InlineData(0f, 0.5f, 3, 0f, false)]      // near the paddle: no glide, and a touch that only begins does not move it
    [InlineData(1f, 0.45f, 3, 1f, false)]
    [InlineData(0f, 3.8f, 30, 3.88f - 0.7245f, false)]     // the last step would pass the limit: the end stops at it, the glide is over
    [InlineData(0f, 3.95f, 30, 3.88f - 0.7245f, false)]    // a goal beyond reach: the end stops at the limit, and so does the glide
    [InlineData(0f, -3.95f, 30, -3.88f + 0.7245f, false)]
    public void A_touch_far_from_the_paddle_glides_it_0_3_a_frame_until_it_is_within_0_6(float from, float finger, int frames, float after, bool gliding)
    {
        var f = At(from);
        f.Host.TouchBegin(finger, Band);
        f.H.RunFrames(frames);
        Assert.Equal(after, X(f), 1e-4f);
        Assert.Equal(gliding, f.Paddle.colocando);
    }

    [Fact]
    public void While_gliding_a_moving_finger_only_moves_the_goal()
    {
        var f = At(0f);
        f.Host.TouchBegin(2f, Band);
        f.H.RunFrames(1);
        f.Host.TouchMove(-2f, Band);
        f.H.RunFrames(1);
        Assert.Equal(0f, X(f), 1e-4f); // not placed under the finger: one glide step towards the new goal
        Assert.True(f.Paddle.colocando);
        // From 0 towards -2, five of these eight frames move the paddle to -1.5; the other three
        // show that it stays there.
        f.H.RunFrames(8);
        Assert.Equal(-1.5f, X(f), 1e-4f);
        Assert.False(f.Paddle.colocando);
    }

    [Fact]
    public void A_finger_moved_every_frame_is_followed_exactly_and_the_displacement_is_published()
    {
        var f = At(0f);
        f.Host.TouchBegin(0.1f, Band);
        f.H.RunFrames(1);
        for (int i = 1; i <= 40; i++)
        {
            float finger = 0.1f + 0.05f * i;
            f.Host.TouchMove(finger, Band);
            f.H.RunFrames(1);
            Assert.Equal(finger, X(f), 1e-4f);
            Assert.Equal(X(f), PaddleController.posX);
            // The first touch at 0.1 did not move the paddle, so the first move covers the whole
            // way from 0 to 0.15; each later one covers only the finger's own 0.05.
            Assert.Equal(i == 1 ? 0.15f : 0.05f, PaddleController.velX, 1e-4f);
        }
        // With the finger still, a frame without movement must bring the published displacement
        // back to zero, since the ball's rebound reads it.
        f.H.RunFrames(1);
        Assert.Equal(0f, PaddleController.velX);
    }

    /// <summary>
    /// The limit applies to the paddle's end, not its centre: a finger at 3.1 is followed exactly
    /// because 3.1 + 0.7245 stays below 3.88, while 3.5 is cut to 3.1555. The touch begins at 0.2
    /// so that no glide is running when the finger moves.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 3.1f)]
    [InlineData(3.5f, 3.88f - 0.7245f)]
    [InlineData(-3.1f, -3.1f)]
    [InlineData(-3.2f, -3.88f + 0.7245f)]
    public void A_move_that_would_take_an_end_past_3_88_stops_it_at_3_88(float finger, float after)
    {
        var f = At(0f);
        f.Host.TouchBegin(0.2f, Band);
        f.H.RunFrames(1);
        f.Host.TouchMove(finger, Band);
        f.H.RunFrames(1);
        Assert.Equal(after, X(f), 1e-4f);
        Assert.Equal(after, PaddleController.posX, 1e-4f);
    }

    [Fact]
    public void A_touch_high_on_the_screen_leaves_the_paddle_until_it_is_dragged_down_into_the_band()
    {
        var f = At(0f);
        f.Host.TouchBegin(2f, -4.4f);
        f.H.RunFrames(3);
        Assert.Equal(0f, X(f));
        Assert.False(f.Paddle.colocando);
        f.Host.TouchMove(2f, -4.45f);
        f.H.RunFrames(1);
        Assert.Equal(0f, X(f));
        // Dragging into the band counts as a move, not as a new touch, so the paddle jumps the
        // full 2 units at once without gliding.
        f.Host.TouchMove(2f, -4.6f);
        f.H.RunFrames(1);
        Assert.Equal(2f, X(f), 1e-4f);
    }

    [Fact]
    public void While_the_paddle_is_locked_touches_are_ignored_but_a_glide_under_way_goes_on()
    {
        var f = At(0f);
        BallController.stopPaddle = true;
        f.Host.TouchBegin(2f, Band);
        f.H.RunFrames(2);
        f.Host.TouchMove(1f, Band);
        f.H.RunFrames(2);
        Assert.Equal(0f, X(f));

        // The finger is lifted and a frame run before unlocking, so that the next touch is a fresh
        // one and can start a glide. One step is taken before the lock returns; the remaining four
        // to -1.5 happen under it.
        f.Host.TouchEnd();
        f.H.RunFrames(1);
        BallController.stopPaddle = false;
        f.Host.TouchBegin(-2f, Band);
        f.H.RunFrames(1);
        BallController.stopPaddle = true;
        f.H.RunFrames(10);
        Assert.Equal(-1.5f, X(f), 1e-4f);
    }

    [Fact]
    public void Recentring_puts_the_paddle_at_the_middle_in_its_next_pass()
    {
        var f = At(2f);
        PaddleController.recolocate();
        f.H.RunFrames(1);
        Assert.Equal(0f, X(f));
        Assert.Equal(0f, PaddleController.posX);
        Assert.Equal(PlayerTemplates.PaddleY, PaddleController.getPosY());
    }

    /// <summary>
    /// Builds its own host because the screen size has to be chosen before the scene opens. The
    /// same world positions must come back out at each size, so a conversion tied to one resolution
    /// or aspect ratio would fail here.
    /// </summary>
    [Theory]
    [InlineData(540, 1245)]
    [InlineData(1080, 1920)]
    [InlineData(300, 1000)]
    public void Touches_are_read_against_the_screen_the_run_has(int width, int height)
    {
        GameClassState.Reset();
        var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Screen = new ScreenInfo(width, height), Audio = new RecordingAudio() });
        host.Open("Game");
        host.RunFrames(2);
        host.TouchBegin(0.2f, Band);
        host.RunFrames(1);
        host.TouchMove(1.4f, Band);
        host.RunFrames(1);
        Assert.Equal(1.4f, PaddleController.posX, 1e-3f);
        var paddle = host.World.Find("paddle").GetComponent<PaddleController>();
        Assert.Equal((width, height), ((int)paddle.width, (int)paddle.height));
        Assert.Equal(Band, paddle.fingerY, 1e-3f);
    }

    /// <summary>
    /// The paddle itself stays at sorting order 5, so the overlay shows at 6 and is covered at 4.
    /// </summary>
    [Fact]
    public void The_light_overlay_is_in_front_of_the_paddle_while_lit_and_behind_it_otherwise()
    {
        var f = At(0f);
        var light = f.PaddleObject.Transform.Find("light").GameObject.Sprite;
        Assert.Equal(4, light.SortingOrder);
        PaddleLightedController.lightOn();
        f.H.RunFrames(1);
        Assert.Equal(6, light.SortingOrder);
        PaddleLightedController.lightOff();
        f.H.RunFrames(1);
        Assert.Equal(4, light.SortingOrder);
        Assert.Equal(5, f.PaddleObject.Sprite.SortingOrder);
    }

    [Fact]
    public void The_ends_of_the_paddle_are_its_edge_markers_at_every_size()
    {
        var f = At(1f);
        Assert.Equal(1f - 0.7245f, f.Paddle.edgeL.Transform.Position.X, 1e-4f);
        Assert.Equal(1f + 0.7245f, f.Paddle.edgeR.Transform.Position.X, 1e-4f);
        PaddleController.growDown();
        f.H.RunFrames(100);
        // Half the width is 1.05 times the horizontal scale, which at the normal 0.69 gives
        // 0.7245. The tolerance leaves room for the last shrinking step of 0.005, which may
        // overshoot the minimum by up to 0.00525 at the edge.
        Assert.Equal(1f + 1.05f * PaddleController.minSize, f.Paddle.edgeR.Transform.Position.X, 0.006f);
    }
}
