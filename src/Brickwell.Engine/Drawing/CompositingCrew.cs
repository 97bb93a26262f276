namespace Brickwell.Engine;

/// <summary>
/// Composites a list of sprites into a <see cref="SoftwareCanvas"/>, with a few threads when there are
/// enough pixels: each draws every sprite's rows in its own bands (<see cref="SpriteCompositor.BandRows"/>
/// rows dealt round), so no two write the same pixel, and each pixel comes out as one thread alone would
/// draw it. The caller's thread is one of the crew; the others wait for work.
/// </summary>
public sealed class CompositingCrew : IDisposable
{
    /// <summary>Fewer pixels than this are drawn by the caller's thread alone: waking the others costs more.</summary>
    public const long SharedPixels = 40_000;

    private readonly SpriteCompositor[] compositors;
    private readonly SemaphoreSlim[] starts;
    private readonly CountdownEvent done = new(0);
    private SoftwareCanvas? canvas;
    private IReadOnlyList<SpriteDraw> sprites = [];
    private Exception? failed;
    private volatile bool stopping;

    /// <param name="threads">How many threads draw, the caller's included.</param>
    /// <param name="vectors">See <see cref="SpriteCompositor"/>.</param>
    public CompositingCrew(int threads, bool vectors = true)
    {
        compositors = new SpriteCompositor[Math.Max(1, threads)];
        starts = new SemaphoreSlim[compositors.Length - 1];
        for (int part = 0; part < compositors.Length; part++)
        {
            compositors[part] = new SpriteCompositor(vectors);
            if (part == 0) continue;
            starts[part - 1] = new SemaphoreSlim(0);
            int own = part;
            new Thread(() => Work(own)) { IsBackground = true, Name = "compositor" }.Start();
        }
    }

    /// <summary>A crew for this machine: a core each left for the game and the GL's rasteriser, at most four.</summary>
    public static int ThreadsHere => Math.Clamp(Environment.ProcessorCount - 2, 1, 4);

    public int Threads => compositors.Length;

    /// <summary>
    /// Draws the sprites in order into the canvas, marking each one's pixels touched (see
    /// <see cref="SpriteCompositor.Covers"/>). Not to be called from two threads at once.
    /// </summary>
    public void Draw(SoftwareCanvas target, IReadOnlyList<SpriteDraw> drawn)
    {
        long pixels = 0;
        for (int i = 0; i < drawn.Count; i++)
        {
            var s = drawn[i];
            var covers = SpriteCompositor.Covers(s.Left, s.Top, s.Width, s.Height);
            target.Touch(covers.Within(target.Width, target.Height));
            pixels += covers.Within(target.Clip).Area;
        }
        if (compositors.Length == 1 || pixels < SharedPixels)
        {
            for (int i = 0; i < drawn.Count; i++) compositors[0].Over(target, drawn[i]);
            return;
        }
        (canvas, sprites, failed) = (target, drawn, null);
        done.Reset(starts.Length);
        foreach (var start in starts) start.Release();
        DrawPart(0);
        done.Wait();
        (canvas, sprites) = (null, []);
        if (failed != null) throw new InvalidOperationException("a compositing thread failed", failed);
    }

    private void DrawPart(int part)
    {
        var compositor = compositors[part];
        for (int i = 0; i < sprites.Count; i++) compositor.Over(canvas!, sprites[i], part, compositors.Length);
    }

    private void Work(int part)
    {
        var start = starts[part - 1];
        while (true)
        {
            start.Wait();
            if (stopping) return;
            try
            {
                DrawPart(part);
            }
            catch (Exception e)
            {
                failed = e;
            }
            done.Signal();
        }
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var start in starts) start.Release();
    }
}
