/*
 * Feeds FixedStepPacer frame lengths in seconds and checks how many fixed game steps it asks for
 * on each frame. Run passes a whole sequence through one pacer, which carries time over from frame
 * to frame, so each scenario starts with a new one and the order of frames matters. The random
 * frame lengths use fixed seeds, so they repeat from run to run.
 */
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

public class FixedStepPacerTests
{
    private static int[] Run(FixedStepPacer pacer, IEnumerable<double> frameSeconds, bool inputWaiting = false) =>
        frameSeconds.Select(s => pacer.StepsFor(s, inputWaiting)).ToArray();

    [Theory]
    [InlineData(60.0, 1, 1)]   // the display's rate is the step's rate
    [InlineData(30.0, 2, 2)]   // a slow display: two steps a frame
    [InlineData(20.0, 3, 3)]
    public void A_steady_display_runs_the_same_steps_every_frame(double hertz, int least, int most)
    {
        var steps = Run(new FixedStepPacer(), Enumerable.Repeat(1.0 / hertz, 600));

        Assert.All(steps, n => Assert.InRange(n, least, most));
    }

    [Fact]
    public void Jitter_of_a_paced_60_hz_display_never_gives_a_frame_without_or_with_two_steps()
    {
        // Each frame ends up to 4 ms early or late against the display's beat.
        var jitter = new Random(7);
        double[] ends = Enumerable.Range(0, 601).Select(i => i / 60.0 + (jitter.NextDouble() - 0.5) * 0.008).ToArray();
        var frames = ends.Skip(1).Zip(ends, (end, start) => end - start);

        Assert.All(Run(new FixedStepPacer(), frames), n => Assert.Equal(1, n));
    }

    [Fact]
    public void Game_time_keeps_up_with_real_time_over_uneven_frames()
    {
        var random = new Random(3);
        // Frames last 4 to 54 ms, at most a little over three steps, so the cap on steps per frame
        // drops no time and the totals may differ by one step only.
        double[] frames = Enumerable.Range(0, 2000).Select(_ => 0.004 + random.NextDouble() * 0.05).ToArray();

        int total = Run(new FixedStepPacer(), frames).Sum();

        Assert.Equal(frames.Sum() / FrameTime.Step, total, 1.0);
    }

    [Fact]
    public void A_stall_is_caught_up_by_at_most_five_steps_and_then_forgotten()
    {
        var pacer = new FixedStepPacer();
        Run(pacer, Enumerable.Repeat(1.0 / 60, 10));

        // Three seconds are worth about 180 steps; single steps on the following frames show that
        // the rest was dropped and is not owed.
        Assert.Equal(FixedStepPacer.MaxStepsPerFrame, pacer.StepsFor(3.0, false));
        Assert.All(Run(pacer, Enumerable.Repeat(1.0 / 60, 30)), n => Assert.Equal(1, n));
    }

    [Fact]
    public void A_fast_display_skips_steps_on_idle_frames_but_never_on_a_frame_the_player_acted_in()
    {
        // 240 frames of 1/240 s make one second, so idle frames share about 60 steps, while frames
        // with input waiting take one each, 240 in all.
        var idle = Run(new FixedStepPacer(), Enumerable.Repeat(1.0 / 240, 240));
        var acting = Run(new FixedStepPacer(), Enumerable.Repeat(1.0 / 240, 240), inputWaiting: true);

        Assert.Contains(0, idle);
        Assert.Equal(60, idle.Sum(), 1.0);
        Assert.All(acting, n => Assert.Equal(1, n));
    }
}
