namespace Brickwell.Engine;

/// <summary>
/// A wall clock that holds one reading for a whole step, set by the host before the step: the real
/// clock's seconds when playing, the recorded ones when replaying. A step then never sees the seconds
/// change halfway, and a replay sees exactly what the recorded game saw.
/// </summary>
public sealed class StepClock(int seconds) : IWallClock
{
    public int Seconds { get; set; } = seconds;
}
