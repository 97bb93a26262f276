using System.Diagnostics;
using System.Globalization;

namespace Brickwell.Desktop;

/// <summary>
/// The render benchmark's tally: each frame's busy time (input, steps, drawing and the swap, not the wait
/// for the next frame), the frames per second, the process's CPU time (the rasteriser's threads included)
/// and its peak resident memory. The first second is left out: it holds the start-up. The first frame
/// drawn is announced as it is shown.
/// </summary>
public sealed class RenderBench
{
    private const double WarmUpSeconds = 1.0;

    private readonly double seconds;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly List<double> busy = new();
    private double measuredFrom = -1;
    private TimeSpan cpuFrom;
    private int drawn;
    private bool firstShown;

    public RenderBench(int seconds) => this.seconds = seconds;

    public bool Done => wall.Elapsed.TotalSeconds >= WarmUpSeconds + seconds;

    public void Frame(double busySeconds, bool wasDrawn)
    {
        // Said at once, so a launcher can time the start-up from outside by the moment this line arrives.
        if (!firstShown && wasDrawn)
        {
            firstShown = true;
            Console.Out.WriteLine("first frame shown");
            Console.Out.Flush();
        }
        if (wall.Elapsed.TotalSeconds < WarmUpSeconds) return;
        if (measuredFrom < 0)
        {
            measuredFrom = wall.Elapsed.TotalSeconds;
            cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
            return;
        }
        busy.Add(busySeconds);
        if (wasDrawn) drawn++;
    }

    public void Report(TextWriter output)
    {
        using var process = Process.GetCurrentProcess();
        double span = wall.Elapsed.TotalSeconds - measuredFrom;
        double cpu = (process.TotalProcessorTime - cpuFrom).TotalSeconds;
        var sorted = busy.Order().ToArray();
        double Quantile(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        output.WriteLine($"median frame: {F(Quantile(0.5) * 1000)} ms");
        output.WriteLine($"p99 frame: {F(Quantile(0.99) * 1000)} ms");
        output.WriteLine($"frame rate: {F(busy.Count / span)} fps ({F(drawn / span)} drawn)");
        output.WriteLine($"late frames: {sorted.Count(b => b > 1.0 / 60.0)} (busy over 16.7 ms; longest {F(sorted.LastOrDefault() * 1000)} ms)");
        output.WriteLine($"cpu: {F(cpu * 30 / span)} s per 30 s");
        output.WriteLine($"peak memory: {F(process.PeakWorkingSet64 / 1048576.0)} MiB resident");
        var heap = GC.GetGCMemoryInfo();
        output.WriteLine($"managed heap: {F(heap.HeapSizeBytes / 1048576.0)} MiB, {F(heap.TotalCommittedBytes / 1048576.0)} MiB committed");
    }
}
