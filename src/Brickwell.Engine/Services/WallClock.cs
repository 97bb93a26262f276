namespace Brickwell.Engine;

/// <summary>The device's local time, of which the rules read only the seconds field (0 to 59).</summary>
public interface IWallClock
{
    int Seconds { get; }
}

/// <summary>A clock that moves only when a test advances it.</summary>
public sealed class FakeWallClock : IWallClock
{
    private long totalSeconds;

    public FakeWallClock(int startSecond = 0) => totalSeconds = startSecond;

    public int Seconds => (int)(totalSeconds % 60);
    public void Advance(int seconds) => totalSeconds += seconds;
}

/// <summary>
/// The seconds field of the play's own time (scaled, so it stands still in a pause): what the timed
/// effects count, so a pause keeps their remaining seconds and a paused game goes on as if never paused.
/// </summary>
public sealed class PlayTimeClock(FrameTime time) : IWallClock
{
    public int Seconds => (int)(Math.Floor(time.Time) % 60);
}
