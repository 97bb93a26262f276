using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Paces the frame loop at 60 frames a second by sleeping until each frame's start (the window library's
/// own wait spins through its last few per cent), and says how long each frame was busy. A loop with
/// nothing new to show for a few frames rests through them in one sleep, which the player's input ends
/// (<see cref="InputWake"/>): a wake costs the process as much as a frame of the menu's stepping does.
/// </summary>
public sealed partial class FrameClock
{
    private const double Period = 1.0 / 60.0;
    private const int ClockMonotonic = 1, AbsoluteTime = 1;

    [LibraryImport("libc.so.6", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, IntPtr remaining);

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int ClockGettime(int clock, out TimeSpec now);

    private readonly InputWake? wake;
    private double frameStart = -1;
    private double nextStart;

    public FrameClock(InputWake? wake) => this.wake = wake;

    private static double Now()
    {
        ClockGettime(ClockMonotonic, out var now);
        return now.Seconds + now.Nanoseconds * 1e-9;
    }

    /// <summary>Seconds since the previous frame began (0 for the first).</summary>
    public double BeginFrame()
    {
        double now = Now();
        double since = frameStart < 0 ? 0 : now - frameStart;
        frameStart = now;
        return since;
    }

    /// <summary>Seconds the current frame has been busy.</summary>
    public double Busy => Now() - frameStart;

    /// <summary>
    /// Sleeps until the next frame is due, <paramref name="frames"/> frames after the one that began, or,
    /// resting through more than one, until the window has events, but never to less than a frame's period
    /// after the last: whatever arrives, the loop runs at most 60 times a second.
    /// </summary>
    public void WaitForNextFrame(int frames = 1)
    {
        double soonest = nextStart + Period;
        nextStart += Period * Math.Max(1, frames);
        double now = Now();
        // Late by more than a frame (a stall, a slow frame): keep the beat from now on rather than rushing.
        if (nextStart < now - Period) nextStart = soonest = now;
        if (frames > 1 && wake != null && wake.Wait(nextStart - now)) nextStart = Math.Max(soonest, Now());
        var until = TimeSpec.Of(nextStart);
        while (ClockNanosleep(ClockMonotonic, AbsoluteTime, until, IntPtr.Zero) == 4) { } // EINTR: sleep on
    }
}

/// <summary>A time for the C library: whole seconds and nanoseconds.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct TimeSpec
{
    public long Seconds;
    public long Nanoseconds;

    public static TimeSpec Of(double seconds) => new() { Seconds = (long)seconds, Nanoseconds = (long)((seconds - Math.Floor(seconds)) * 1e9) };
}
