namespace Brickwell.Engine;

/// <summary>
/// How many fixed steps a drawn frame runs: real frame time is banked and spent a step at a time, at
/// most <see cref="MaxStepsPerFrame"/> per frame, so a stall is caught up briefly and never spirals.
/// </summary>
public sealed class FixedStepPacer
{
    public const int MaxStepsPerFrame = 5;

    // Half a step in the bank keeps a steady 60 Hz display from flickering between 0 and 2 steps.
    private double banked = FrameTime.Step / 2.0;

    /// <param name="frameSeconds">Real time since the previous frame.</param>
    /// <param name="inputWaiting">The player did something this frame; it runs at least one step so nothing is lost.</param>
    public int StepsFor(double frameSeconds, bool inputWaiting)
    {
        banked += Math.Clamp(frameSeconds, 0.0, MaxStepsPerFrame * FrameTime.Step);
        int steps = Math.Min(MaxStepsPerFrame, (int)(banked / FrameTime.Step));
        if (steps == 0 && inputWaiting) steps = 1;
        // Never owe or keep more than one step: after a stall the game goes on from now, not from then.
        banked = Math.Clamp(banked - steps * FrameTime.Step, -FrameTime.Step, FrameTime.Step);
        return steps;
    }
}
