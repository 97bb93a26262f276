using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Paces the frame loop at 60 frames a second by sleeping until each frame's start (the window library's
/// own wait spins through its last few per cent), and says how long each frame was busy.
/// </summary>
public sealed partial class FrameClock
{
    private const double Period = 1.0 / 60.0;
    private const int ClockMonotonic = 1, AbsoluteTime = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc.so.6", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, IntPtr remaining);

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int ClockGettime(int clock, out TimeSpec now);

    private double frameStart = -1;
    private double nextStart;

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

    public void WaitForNextFrame()
    {
        nextStart += Period;
        double now = Now();
        // Late by more than a frame (a stall, a slow frame): keep the beat from now on rather than rushing.
        if (nextStart < now - Period) nextStart = now;
        var until = new TimeSpec { Seconds = (long)nextStart, Nanoseconds = (long)((nextStart - Math.Floor(nextStart)) * 1e9) };
        while (ClockNanosleep(ClockMonotonic, AbsoluteTime, until, IntPtr.Zero) == 4) { } // EINTR: sleep on
    }
}
