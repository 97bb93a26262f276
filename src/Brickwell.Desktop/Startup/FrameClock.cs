using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>Paces the frame loop at 60 frames a second and says how long each frame was busy and how long it lasted.</summary>
public sealed class FrameClock
{
    private const double Period = 1.0 / 60.0;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double frameStart;

    /// <summary>Seconds since the previous frame began (0 for the first).</summary>
    public double BeginFrame()
    {
        double now = watch.Elapsed.TotalSeconds;
        double since = frameStart == 0 ? 0 : now - frameStart;
        frameStart = now;
        return since;
    }

    /// <summary>Seconds the current frame has been busy.</summary>
    public double Busy => watch.Elapsed.TotalSeconds - frameStart;

    public void WaitForNextFrame()
    {
        double left = Period - Busy;
        if (left > 0) WaitTime(left);
    }
}
