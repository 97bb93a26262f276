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
