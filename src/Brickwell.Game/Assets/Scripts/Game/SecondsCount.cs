namespace Brickwell.Game;

/// <summary>
/// Timers of the game count changes of the wall clock's seconds field, not elapsed game time, so they
/// run on during a pause; this is that count.
/// </summary>
public static class SecondsCount
{
    /// <summary>Adds one to <paramref name="count"/> when the seconds field differs from the one last seen.</summary>
    public static void Tick(int seconds, ref int lastSeen, ref int count)
    {
        if (seconds == lastSeen) return;
        lastSeen = seconds;
        count += 1;
    }
}
