namespace Brickwell.Game;

/// <summary>
/// A count of changes of a clock's seconds field. The timers of the power effects and of the paddle's
/// size and ice count the seconds of play (the run's play clock, which a pause stops); the scoreboard's
/// messages count the wall clock's, so they run on during a pause. A count from a second marked as its
/// start reaches N after N − 1 to N seconds.
/// </summary>
public struct SecondsCount
{
    /// <summary>The seconds field (0 to 59) read by the latest tick.</summary>
    public int Time;
    /// <summary>The seconds field last counted.</summary>
    public int Last;
    public int Count;

    /// <summary>Takes this second as already counted, so the first tick comes with the next change.</summary>
    public void Mark(int seconds) => Time = Last = seconds;

    /// <summary>Reads the seconds field and adds one when it differs from the one last counted; returns the count.</summary>
    public int Tick(int seconds)
    {
        Time = seconds;
        if (seconds != Last)
        {
            Last = seconds;
            Count += 1;
        }
        return Count;
    }
}
