using System.Diagnostics;
using System.Globalization;

namespace Brickwell.Desktop;

/// <summary>
/// The render benchmark's tally: each frame's busy time (input, steps, drawing and the swap, not the wait
/// for the next frame), the frames per second, the process's CPU time (the rasteriser's threads included)
/// and its peak resident memory. The first second is left out: it holds the start-up. The first frame
/// drawn is announced as it is shown. A long run also says, at the end of every minute, that minute's
/// frames and the memory then, so a slow leak or a stutter that builds up shows where it starts.
/// </summary>
public sealed class RenderBench
{
    private const double WarmUpSeconds = 1.0;

    private readonly double seconds;
    private readonly TextWriter output;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly FrameTimes busy = new(), minute = new();
    private double measuredFrom = -1;
    private TimeSpan cpuFrom;
    private int drawn;
    private long framesSeen, minuteFrames;
    private bool firstShown;
    private int minutesSaid;
    private double firstMinuteResident;

    public RenderBench(int seconds, TextWriter output)
    {
        this.seconds = seconds;
        this.output = output;
    }

    public bool Done => wall.Elapsed.TotalSeconds >= WarmUpSeconds + seconds;

    /// <summary>A frame was busy this long; <paramref name="frames"/> is how many frames of the game's 60 it stands for (more when the loop rests through frames it would not show).</summary>
    public void Frame(double busySeconds, bool wasDrawn, int frames)
    {
        // Said at once, so a launcher can time the start-up from outside by the moment this line arrives.
        if (!firstShown && wasDrawn)
        {
            firstShown = true;
            output.WriteLine("first frame shown");
            output.Flush();
        }
        if (wall.Elapsed.TotalSeconds < WarmUpSeconds) return;
        if (measuredFrom < 0)
        {
            measuredFrom = wall.Elapsed.TotalSeconds;
            cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
            return;
        }
        busy.Add(busySeconds);
        minute.Add(busySeconds);
        framesSeen += frames;
        minuteFrames += frames;
        if (wasDrawn) drawn++;
        if (wall.Elapsed.TotalSeconds - measuredFrom >= 60.0 * (minutesSaid + 1)) SayMinute();
    }

    private void SayMinute()
    {
        minutesSaid++;
        double resident = Resident();
        if (minutesSaid == 1) firstMinuteResident = resident;
        var heap = GC.GetGCMemoryInfo();
        output.WriteLine($"minute {minutesSaid}: {F(minuteFrames / 60.0)} fps, p99 frame {F(minute.Quantile(0.99) * 1000)} ms, " +
                         $"{F(resident)} MiB resident, managed heap {F(Mib(heap.HeapSizeBytes))} MiB ({F(Mib(heap.TotalCommittedBytes))} MiB committed)");
        output.Flush();
        minute.Clear();
        minuteFrames = 0;
    }

    public void Report()
    {
        using var process = Process.GetCurrentProcess();
        double span = wall.Elapsed.TotalSeconds - measuredFrom;
        double cpu = (process.TotalProcessorTime - cpuFrom).TotalSeconds;
        double peak = Mib(process.PeakWorkingSet64), end = Mib(process.WorkingSet64);
        output.WriteLine($"median frame: {F(busy.Quantile(0.5) * 1000)} ms");
        output.WriteLine($"p99 frame: {F(busy.Quantile(0.99) * 1000)} ms");
        output.WriteLine($"frame rate: {F(framesSeen / span)} fps ({F(drawn / span)} drawn)");
        output.WriteLine($"late frames: {busy.Late} (busy over 16.7 ms; longest {F(busy.Longest * 1000)} ms)");
        output.WriteLine($"cpu: {F(cpu * 30 / span)} s per 30 s");
        output.WriteLine($"peak memory: {F(peak)} MiB resident");
        var heap = GC.GetGCMemoryInfo();
        output.WriteLine($"managed heap: {F(Mib(heap.HeapSizeBytes))} MiB, {F(Mib(heap.TotalCommittedBytes))} MiB committed");
        if (minutesSaid >= 2)
            output.WriteLine($"resident memory: {F(firstMinuteResident)} MiB after the first minute, {F(end)} MiB at the end " +
                             $"({((end - firstMinuteResident) / firstMinuteResident * 100).ToString("+0.0;-0.0", CultureInfo.InvariantCulture)}%)");
    }

    private static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        return Mib(process.WorkingSet64);
    }

    private static double Mib(long bytes) => bytes / 1048576.0;
    private static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
