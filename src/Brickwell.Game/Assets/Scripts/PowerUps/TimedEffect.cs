namespace Brickwell.Game;

/// <summary>
/// One timed power effect as the power director runs it: its flag, the request its capsule raises, its
/// count of seconds of play and the count it ends at, and what its start, its passes, its end and a cancel
/// do besides. It keeps no values of its own: they stay in the director's class-level fields, where the
/// other behaviours read them and a new run finds them back at their first values.
/// </summary>
public sealed class TimedEffect
{
    public delegate ref bool Flag();
    public delegate ref SecondsCount Seconds();

    private readonly Flag running;
    private readonly Seconds seconds;
    private readonly int length;

    /// <param name="running">The flag that is on while the effect runs.</param>
    /// <param name="seconds">Its count of the seconds of play.</param>
    /// <param name="length">The count at which it ends.</param>
    public TimedEffect(Flag running, Seconds seconds, int length)
    {
        this.running = running;
        this.seconds = seconds;
        this.length = length;
    }

    /// <summary>
    /// The request its capsule raises, taken by the next pass, which starts the count from nothing. An
    /// effect without one is switched on by its capsule directly and keeps its count: a second capsule
    /// does not prolong it.
    /// </summary>
    public Flag? Requested { get; init; }

    /// <summary>What a start does after the flag is on and the count at nothing; given the second of play.</summary>
    public Action<int>? Started { get; init; }

    /// <summary>What each pass of the running effect does before it counts.</summary>
    public Action? Counting { get; init; }

    /// <summary>What each pass does with the count, before the end is looked at.</summary>
    public Action<int>? Counted { get; init; }

    /// <summary>What the end does after the flag is off.</summary>
    public Action? Ended { get; init; }

    /// <summary>What a cancel does; without one, a cancel ends the effect at once, as its count would.</summary>
    public Action? Cancelled { get; init; }

    /// <summary>Serves the request, if one was raised.</summary>
    public void Start(int now)
    {
        if (Requested == null || !Request.Take(ref Requested())) return;
        running() = true;
        seconds().Count = 0;
        Started?.Invoke(now);
    }

    /// <summary>Counts a running effect and ends it at its length.</summary>
    public void Pass(int now)
    {
        if (!running()) return;
        Counting?.Invoke();
        int count = seconds().Tick(now);
        Counted?.Invoke(count);
        if (count >= length) Stop();
    }

    public void Cancel()
    {
        if (Cancelled != null) Cancelled();
        else Stop();
    }

    private void Stop()
    {
        running() = false;
        Ended?.Invoke();
    }
}
