using System.Diagnostics;
using System.Runtime.InteropServices;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// The CPU's cost of drawing a burst's smoke into a picture of the field (<see cref="SpriteCompositor"/>):
/// 2,000 puffs at a window's usual scale, from their first size to five times it, fading, spread over the
/// lower field as three bursts overlap there, drawn again and again; in nanoseconds a pixel of their quads.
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
            return (image.Width, image.Height, Texels: MemoryMarshal.Cast<byte, uint>(PremultipliedPixels.From(image.Pixels, out _)).ToArray());
        }).ToArray();
        var random = new Random(1);
        var puffs = new (int picture, float x, float y, float size, uint tint)[Puffs];
        for (int i = 0; i < Puffs; i++)
        {
            float size = 0.16f * PixelsPerUnit * (1f + 4f * random.NextSingle());
            uint alpha = (uint)random.Next(40, 256);
            puffs[i] = (i % 3, random.NextSingle() * FieldWidth, FieldHeight * (0.4f + 0.6f * random.NextSingle()), size, alpha * 0x01010101u);
        }
        foreach (bool vectors in new[] { true, false }) Time(pictures, puffs, new SpriteCompositor(vectors), vectors ? "as the processor allows" : "one pixel at a time");
    }

    private static void Time((int Width, int Height, uint[] Texels)[] pictures, (int picture, float x, float y, float size, uint tint)[] puffs,
        SpriteCompositor compositor, string how)
    {
        var canvas = new SoftwareCanvas();
        var field = new PixelRect(0, 0, FieldWidth, FieldHeight);
        long pixels = 0;
        var times = new double[Frames];
        var watch = new Stopwatch();
        for (int frame = -20; frame < Frames; frame++)
        {
            watch.Restart();
            canvas.Begin(FieldWidth, FieldHeight, field);
            long drawn = 0;
            foreach (var (picture, x, y, size, tint) in puffs)
            {
                var p = pictures[picture];
                drawn += compositor.Over(canvas, p.Texels, p.Width, p.Height, x - size / 2f, y - size / 2f, size, size, false, false, tint);
            }
            if (frame < 0) continue;
            times[frame] = watch.Elapsed.TotalMilliseconds;
            pixels = drawn;
        }
        Array.Sort(times);
        double median = times[Frames / 2];
        Console.WriteLine($"composite, {how}: {Puffs} puffs of smoke, {pixels / 1e6:0.00} M pixels a frame, {Frames} frames");
        Console.WriteLine($"  median {median,8:0.00} ms a frame, {median * 1e6 / pixels,5:0.00} ns a pixel   (target 2)");
    }
}
