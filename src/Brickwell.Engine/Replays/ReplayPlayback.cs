namespace Brickwell.Engine;

/// <summary>Feeds a replay's steps to a run, one before each of its steps; the run must use the replay's clock.</summary>
public sealed class ReplayPlayback(Replay replay, StepClock clock)
{
    private int next;

    public Replay Replay => replay;
    public bool Finished => next >= replay.Steps.Count;

    /// <summary>Sets the run's input and clock for its next step; false when the replay has no more steps.</summary>
    public bool Feed(GameRun run)
    {
        if (Finished) return false;
        var step = replay.Steps[next++];
        step.ApplyTo(run.Input);
        clock.Seconds = step.ClockSeconds;
        return true;
    }
}
