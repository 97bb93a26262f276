/*
 * Keeps a running total of time and calls per name, for finding where a frame's work goes; it is
 * switched on by the presence of an environment variable, and Report prints the totals, largest
 * first.
 */
using System.Runtime.InteropServices;
namespace Brickwell.Desktop;
public static partial class Prof
{
    [StructLayout(LayoutKind.Sequential)] private struct Ts { public long S, N; }
    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")] private static partial int Get(int c, out Ts t);
    public static double T() { Get(3, out var t); return t.S + t.N * 1e-9; }
    private static readonly Dictionary<string, (double sum, long n)> acc = new();
    private static double last;
    public static bool On = Environment.GetEnvironmentVariable("S3M_PROF") != null;
    public static void Mark() { if (On) last = T(); }
    /// <summary>
    /// Charges the time since the last Mark or Lap to the name, then restarts from now: marks at
    /// 1.0, laps at 1.2 and 1.5 give 0.2 and 0.3.
    /// </summary>
    public static void Lap(string name) { if (!On) return; double now = T(); acc.TryGetValue(name, out var a); acc[name] = (a.sum + now - last, a.n + 1); last = now; }
    public static void Reset() => acc.Clear();
    public static void Report(double seconds)
    {
        if (!On) return;
        foreach (var (k, v) in acc.OrderByDescending(e => e.Value.sum))
            Console.Error.WriteLine($"prof {k,-14} {v.sum * 30 / seconds,7:F3} CPU-s/30s  {v.n,7} calls {v.sum / v.n * 1e6,8:F1} us/call");
    }
}
