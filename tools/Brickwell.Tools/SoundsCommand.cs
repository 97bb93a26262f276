using System.Diagnostics;
using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>Synthesises every clip of the sound bank, prints its cost, levels and what it holds in memory, and writes each as a WAV file.</summary>
public static class SoundsCommand
{
    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: sounds <directory>");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        var total = Stopwatch.StartNew();
        foreach (var property in typeof(SoundBank).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(AudioClip)))
        {
            long before = GC.GetTotalMemory(forceFullCollection: true);
            var one = Stopwatch.StartNew();
            var clip = property.GetValue(null) as AudioClip ?? throw new InvalidOperationException($"SoundBank.{property.Name} gives no clip");
            // What the game keeps of the clip while it runs: its samples, or a streamed theme's score.
            long held = GC.GetTotalMemory(forceFullCollection: true) - before;
            // A streamed theme is made here, one pass after another, as the game makes it while it plays.
            float[] samples = clip.Render();
            double ms = one.Elapsed.TotalMilliseconds;
            float peak = samples.Max(MathF.Abs);
            double rms = Math.Sqrt(samples.Average(s => (double)s * s));
            string path = Path.Combine(args[0], clip.Name + ".wav");
            File.WriteAllBytes(path, new AudioClip(clip.Name, samples, clip.SampleRate).ToWav());
            Console.WriteLine($"{property.Name,-14} {clip.Length,6:0.000} s  {clip.SampleRate} Hz  peak {peak:0.00}  rms {rms:0.000}  {ms,6:0} ms  holds {held / 1024.0,7:0.0} KiB{(clip.IsStreamed ? " (streamed: two passes made)" : "")}  {path}");
        }
        Console.WriteLine($"all clips in {total.Elapsed.TotalMilliseconds:0} ms");
        return 0;
    }
}
