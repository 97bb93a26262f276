/*
 * Runs the paddle's size effects and its freeze through their whole course, from request to
 * return, by calling PaddleController's static methods and stepping frames. A request only sets
 * the effect going; the scale, the timer and the ice change in the frames that follow. The growing
 * flags are up only while the size is changing, whereas contRunning shows that the hold is being
 * timed, so the tests wait on these to find each phase. Durations are asserted as ranges because
 * the first second may be counted early.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>Growing, shrinking and freezing the paddle, timed by changes of the second of play.</summary>
public class PaddleSizeAndIceTests
{
    /// <summary>
    /// Only the horizontal scale is read; 0.69 is the normal size from which the targets are
    /// reached.
    /// </summary>
    private static float Scale(PlayerField f) => f.PaddleObject.Transform.LocalScale.X;

    /// <summary>Plays on a second at a time: the wall clock moves one second and 60 steps run.</summary>
    private static void Seconds(PlayerField f, int n)
    {
        for (int i = 0; i < n; i++)
        {
            f.Host.AdvanceClock(1);
            f.H.RunFrames(60);
        }
    }

    /// <summary>
    /// Both targets lie 0.3105 from the normal 0.69, which at 0.005 a frame takes about 63 steps
    /// either way. The scale may stop up to one step past its target, hence the tolerance of
    /// 0.0051.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0005f)]
    [InlineData(false, 0.3795f)]
    public void A_size_effect_reaches_its_size_holds_it_for_20_counted_seconds_and_returns(bool grow, float target)
    {
        var f = new PlayerField();
        if (grow) PaddleController.growUp(); else PaddleController.growDown();
        int frames = f.H.RunUntil(() => !PaddleController.growingUp && !PaddleController.growingDown, 200, "the new size");
        Assert.InRange(frames, 60, 64); // 0.005 a frame
        Assert.Equal(target, Scale(f), 0.0051f);
        Assert.True(PaddleController.contRunning);

        // One size effect at a time.
        PaddleController.growUp();
        PaddleController.growDown();
        f.H.RunFrames(300);
        Assert.Equal(target, Scale(f), 0.0051f);

        // Held for 20 counted seconds of play from the frame it reached its size (the first may count at
        // once, the second last seen being stale); a pause holds it too.
        f.Run.Time.TimeScale = 0f;
        f.H.RunFrames(3000);
        f.Run.Time.TimeScale = 1f;
        // RunUntil returns the frames it ran, and the 300 already spent at full size are added.
        // The 3000 paused frames are left out; had they counted, the hold would have been over
        // before the pause ended.
        int held = 300 + f.H.RunUntil(() => PaddleController.growingUp || PaddleController.growingDown, 21 * 60, "the way back");
        Assert.InRange(held, 18 * 60, 20 * 60);
        f.H.RunUntil(() => !PaddleController.growingUp && !PaddleController.growingDown, 200, "back to normal");
        Assert.Equal(0.69f, Scale(f), 0.0051f);
        Assert.False(PaddleController.growUP || PaddleController.growDOWN);

        // Free for the next effect.
        PaddleController.growUp();
        Assert.True(PaddleController.growUP);
    }

    [Fact]
    public void The_timer_rearms_at_normal_size_and_nudges_the_paddle_one_step_towards_normal_every_20_seconds()
    {
        var f = new PlayerField();
        PaddleController.growUp();
        f.H.RunUntil(() => PaddleController.contRunning, 200, "grown");
        Seconds(f, 20);
        // By now the hold has run out and contRunning has dropped, so waiting for it again finds
        // the moment the paddle is back at normal size and the timer has started anew.
        f.H.RunUntil(() => PaddleController.contRunning, 200, "back");
        float back = Scale(f);
        Seconds(f, 20);
        f.H.RunFrames(2);
        float nudged = Scale(f);
        Assert.Equal(0.005f, MathF.Abs(nudged - back), 1e-4f);
        // The size after the return may be off by part of a step, and a full step towards 0.69 can
        // cross it, so the nudged scale is only held to within one step of normal.
        Assert.True(MathF.Abs(nudged - 0.69f) <= 0.0051f);
    }

    [Fact]
    public void Resetting_the_size_restores_the_normal_scale_at_once_and_cancels_the_effect()
    {
        var f = new PlayerField();
        PaddleController.growUp();
        // Twenty frames bring the scale to about 0.79, well short of the target, so the reset hits
        // an effect that is still growing.
        f.H.RunFrames(20);
        PaddleController.resetSize();
        f.H.RunFrames(1);
        Assert.Equal(0.69f, Scale(f));
        Assert.False(PaddleController.growingUp || PaddleController.growUP || PaddleController.contRunning || PaddleController.normalize);
        Assert.Equal((PaddleController.maxSize, PaddleController.minSize), (PaddleController.limGrowUp, PaddleController.limGrowDown));
        // Longer than a full hold of 20 seconds: with the timer cancelled, not even the one-step
        // nudge may occur, which is why the scale is compared exactly.
        Seconds(f, 25);
        Assert.Equal(0.69f, Scale(f));
    }

    /// <summary>
    /// Fully grown, half the width is about 1.05, so a paddle left at 3.1 would reach 4.15. The
    /// centre has to give way to about 2.83 for the right end to stay at 3.88.
    /// </summary>
    [Fact]
    public void A_paddle_growing_against_the_right_limit_is_eased_inwards()
    {
        var f = new PlayerField();
        f.PaddleObject.Transform.Position = new Vector2(3.1f, PlayerTemplates.PaddleY);
        PaddleController.growUp();
        f.H.RunUntil(() => PaddleController.contRunning, 200, "grown");
        var paddle = f.Paddle;
        Assert.True(f.PaddleObject.Transform.Position.X < 3.05f);
        Assert.InRange(paddle.edgeR.Transform.Position.X, 3.86f, 3.89f);
    }

    [Fact]
    public void The_ice_holds_for_its_counted_seconds_of_play_then_melts_in_20_frames_and_frees_the_paddle()
    {
        var f = new PlayerField();
        var ice = f.Paddle.ice;
        // The lock is set here by hand before the freeze; the thaw is what clears it.
        BallController.stopPaddle = true;
        PaddleController.freeze();
        f.H.RunFrames(1);
        Assert.True(ice.ActiveSelf);

        // A pause holds the ice, however long.
        f.Run.Time.TimeScale = 0f;
        f.H.RunFrames(3000);
        Assert.Equal((0, 1f), (f.Paddle.IceCount.Count, ice.Sprite.Color.A));
        f.Run.Time.TimeScale = 1f;
        // Five counted seconds; the first melting pass may count one at once (the second last seen is stale).
        int held = f.H.RunUntil(() => ice.Sprite.Color.A < 1f, 6 * 60, "melting");
        Assert.InRange(held, 3 * 60, 5 * 60);
        Assert.Equal(0.95f, ice.Sprite.Color.A, 1e-5f);

        f.Host.TouchBegin(2f, -5.5f);
        // Melting takes 0.05 of alpha a frame. One step is already done, so 18 more leave 0.05:
        // the ice is still there, the lock still holds, and the touch at 2 moves nothing.
        f.H.RunFrames(18);
        Assert.True(ice.ActiveSelf);
        Assert.True(BallController.stopPaddle);
        Assert.Equal(0f, f.PaddleObject.Transform.Position.X);

        f.H.RunUntil(() => !ice.ActiveSelf, 2, "thawed");
        Assert.False(BallController.stopPaddle);
        Assert.False(f.Paddle.inFreeze);
        // Alpha is put back to full once the ice is hidden, so that the next freeze starts opaque.
        Assert.Equal(1f, ice.Sprite.Color.A);
    }

    [Fact]
    public void Resetting_the_size_during_a_freeze_hides_the_ice_but_the_paddle_stays_locked_until_the_thaw()
    {
        var f = new PlayerField(clockStart: 10);
        BallController.stopPaddle = true;
        PaddleController.freeze();
        f.H.RunFrames(2);
        PaddleController.resetSize();
        f.H.RunFrames(1);
        Assert.False(f.Paddle.ice.ActiveSelf);
        Assert.True(f.Paddle.inFreeze);
        f.H.RunUntil(() => f.Paddle.ice.Sprite.Color.A < 1f, 6 * 60, "melting");
        // The hidden ice still fades, and its alpha serves as the clock: nine more frames make ten
        // steps of twenty, so the lock holds, and the twelve after that go past the end.
        f.H.RunFrames(9);
        Assert.True(BallController.stopPaddle);
        f.H.RunFrames(12);
        Assert.False(BallController.stopPaddle);
        Assert.False(f.Paddle.inFreeze);
    }
}
