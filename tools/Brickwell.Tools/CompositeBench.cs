using System.Diagnostics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// The CPU's cost of drawing a burst's smoke into a picture of the field (<see cref="SpriteCompositor"/>):
/// 2,000 puffs at a window's usual scale, from their first size to five times it, fading, spread over the
/// lower field as three bursts overlap there, drawn again and again; in nanoseconds a pixel of their quads,
/// four pixels at a time and one at a time on one thread, and by the window's crew of threads (with the
/// CPU time that takes).
/// </summary>
public static class CompositeBench
{
    private const int FieldWidth = 401, FieldHeight = 924, Puffs = 2000, Frames = 200;

    public static void Run()
    {
        const int PixelsPerUnit = 51;
        var pictures = new[] { BombArt.Smoke1, BombArt.Smoke2, BombArt.Smoke3 }.Select(s =>
        {
            var image = SpriteRasterizer.Rasterize(s, PixelsPerUnit);
            return (image.Width, image.Height, Pixels: PremultipliedPixels.From(image.Pixels, out _));
        }).ToArray();
        var random = new Random(1);
        var puffs = new List<SpriteDraw>();
        for (int i = 0; i < Puffs; i++)
        {
            float size = 0.16f * PixelsPerUnit * (1f + 4f * random.NextSingle());
            uint alpha = (uint)random.Next(40, 256);
            float x = random.NextSingle() * FieldWidth, y = FieldHeight * (0.4f + 0.6f * random.NextSingle());
            var (w, h, pixels) = pictures[i % 3];
            puffs.Add(new SpriteDraw(pixels, w, h, x - size / 2f, y - size / 2f, size, size, false, false, alpha * 0x01010101u));
        }
        Time(puffs, new CompositingCrew(1), "four pixels at a time");
        Time(puffs, new CompositingCrew(1, vectors: false), "one pixel at a time");
        Time(puffs, new CompositingCrew(CompositingCrew.ThreadsHere), $"the window's crew of {CompositingCrew.ThreadsHere} threads");
    }

    private static void Time(List<SpriteDraw> puffs, CompositingCrew crew, string how)
    {
        using var _ = crew;
        var canvas = new SoftwareCanvas();
        var field = new PixelRect(0, 0, FieldWidth, FieldHeight);
        long pixels = puffs.Sum(p => SpriteCompositor.Covers(p.Left, p.Top, p.Width, p.Height).Within(field).Area);
        var times = new double[Frames];
        var watch = new Stopwatch();
        TimeSpan cpuFrom = default;
        for (int frame = -20; frame < Frames; frame++)
        {
            if (frame == 0) cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
            watch.Restart();
            canvas.Begin(FieldWidth, FieldHeight, field);
            crew.Draw(canvas, puffs);
            if (frame >= 0) times[frame] = watch.Elapsed.TotalMilliseconds;
        }
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuFrom).TotalMilliseconds / Frames;
        Array.Sort(times);
        double median = times[Frames / 2];
        Console.WriteLine($"composite, {how}: {Puffs} puffs of smoke, {pixels / 1e6:0.00} M pixels a frame, {Frames} frames");
        Console.WriteLine($"  median {median,8:0.00} ms a frame, {median * 1e6 / pixels,5:0.00} ns a pixel (target 2), CPU {cpu:0.00} ms a frame");
    }
}
