using System.Runtime.InteropServices;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// Long runs of small sprites (a burst's smoke) are drawn on the CPU into a transparent picture that the
/// GL lays over the field as one quad: each sprite must look as the GL's filtered quad would, the picture
/// laid over the field must give what drawing each sprite over it in turn gives, and a frame drawn in
/// parts must match the frame drawn whole.
/// </summary>
public class SpriteCompositorTests
{
    private const int Width = 64, Height = 48;

    /// <summary>A 4 x 3 picture, premultiplied, every texel different and one corner clear: a flip or an off-by-one shows.</summary>
    private static readonly uint[] lopsided = Enumerable.Range(0, 12).Select(k =>
    {
        uint a = k == 0 ? 0u : (uint)(60 + 16 * k);
        return Word(a * (uint)k / 12, a * (uint)(11 - k) / 12, a / 2, a);
    }).ToArray();

    private static readonly (int width, int height, uint[] texels) smoke = Smoke();

    private static (int, int, uint[]) Smoke()
    {
        var image = SpriteRasterizer.Rasterize(BombArt.Smoke1, 51);
        return (image.Width, image.Height, MemoryMarshal.Cast<byte, uint>(PremultipliedPixels.From(image.Pixels, out _)).ToArray());
    }

    private static uint Word(uint r, uint g, uint b, uint a) => r | g << 8 | b << 16 | a << 24;

    /// <summary>A pixel word's four bytes as floats, red first.</summary>
    private static float[] Floats(uint word) => [word & 255, word >> 8 & 255, word >> 16 & 255, word >> 24];

    public sealed record Quad(string Name, bool Smoke, float Left, float Top, float W, float H, bool MirrorX, bool MirrorY, uint Tint);

    public static TheoryData<Quad> Quads => new()
    {
        new Quad("at its own size", false, 10f, 8f, 4f, 3f, false, false, 0xFFFFFFFF),
        new Quad("magnified, off the pixel grid", false, 5.3f, 4.7f, 30.5f, 21.2f, false, false, 0xFFFFFFFF),
        new Quad("mirrored across", false, 5.3f, 4.7f, 30.5f, 21.2f, true, false, 0xFFFFFFFF),
        new Quad("mirrored down", false, 5.3f, 4.7f, 30.5f, 21.2f, false, true, 0xFFFFFFFF),
        new Quad("mirrored both ways, tinted", false, 5.3f, 4.7f, 30.5f, 21.2f, true, true, Word(40, 90, 130, 160)),
        new Quad("shrunk", false, 20.2f, 10.6f, 2.7f, 2.2f, false, false, 0xFFFFFFFF),
        new Quad("past the canvas's corner", false, -9.5f, -6.25f, 25f, 19f, false, false, 0xFFFFFFFF),
        new Quad("a puff swollen to its last size, faded", true, 12.4f, 3.9f, 43.1f, 43.1f, false, false, Word(80, 82, 88, 88)),
        new Quad("a new puff", true, 30.6f, 30.2f, 8.2f, 8.2f, false, false, Word(200, 205, 210, 255)),
    };

    /// <summary>
    /// What the GL gives for one quad over a picture of floats: the pixels whose centres are inside, each the
    /// picture sampled bilinearly at its centre (edges clamped), times the tint, laid over what is there;
    /// with <paramref name="bytes"/>, rounded after each quad as the GL's 8-bit frame is.
    /// </summary>
    private static void ReferenceOver(float[][] picture, int width, int height, uint[] texels, int tw, int th, Quad q, bool bytes = false)
    {
        var tint = Floats(q.Tint);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                if (px < q.Left || px >= q.Left + q.W || py < q.Top || py >= q.Top + q.H) continue;
                float u = (px - q.Left) / q.W * tw, v = (py - q.Top) / q.H * th;
                if (q.MirrorX) u = tw - u;
                if (q.MirrorY) v = th - v;
                float s = u - 0.5f, t = v - 0.5f;
                int i0 = (int)MathF.Floor(s), j0 = (int)MathF.Floor(t);
                float fx = s - i0, fy = t - j0;
                float[] Texel(int i, int j) => Floats(texels[Math.Clamp(j, 0, th - 1) * tw + Math.Clamp(i, 0, tw - 1)]);
                float[] a = Texel(i0, j0), b = Texel(i0 + 1, j0), c = Texel(i0, j0 + 1), d = Texel(i0 + 1, j0 + 1);
                var dst = picture[y * width + x];
                var src = new float[4];
                for (int k = 0; k < 4; k++)
                    src[k] = ((a[k] * (1 - fx) + b[k] * fx) * (1 - fy) + (c[k] * (1 - fx) + d[k] * fx) * fy) * tint[k] / 255f;
                for (int k = 0; k < 4; k++) dst[k] = src[k] + dst[k] * (1 - src[3] / 255f);
                if (bytes) for (int k = 0; k < 4; k++) dst[k] = MathF.Round(dst[k]);
            }
    }

    private static float[][] Transparent(int width, int height) => Enumerable.Range(0, width * height).Select(_ => new float[4]).ToArray();

    private static (int, int, uint[]) Picture(Quad q) => q.Smoke ? smoke : (4, 3, lopsided);

    /// <summary>The quads composited by a crew of this many threads (sharing only past a size), four pixels at a time or one.</summary>
    private static SoftwareCanvas Composite(bool vectors, PixelRect clip, Quad[] quads, int threads = 1)
    {
        var canvas = new SoftwareCanvas();
        canvas.Begin(Width, Height, clip);
        using var crew = new CompositingCrew(threads, vectors);
        crew.Draw(canvas, quads.Select(q =>
        {
            var (tw, th, texels) = Picture(q);
            return new SpriteDraw(MemoryMarshal.AsBytes(texels.AsSpan()).ToArray(), tw, th, q.Left, q.Top, q.W, q.H, q.MirrorX, q.MirrorY, q.Tint);
        }).ToList());
        return canvas;
    }

    private static readonly PixelRect whole = new(0, 0, Width, Height);

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_sprite_drawn_on_the_cpu_looks_as_the_filtered_quad_to_rounding(Quad q)
    {
        var (tw, th, texels) = Picture(q);
        var expected = Transparent(Width, Height);
        ReferenceOver(expected, Width, Height, texels, tw, th, q);
        var canvas = Composite(vectors: true, whole, [q]);
        int covered = 0;
        for (int p = 0; p < Width * Height; p++)
        {
            var got = Floats(canvas.Pixels[p]);
            if (got[3] > 0) covered++;
            // 8-bit filtering weights, as a GPU's, and a rounding at each step: within a level and a half.
            for (int k = 0; k < 4; k++)
                Assert.True(MathF.Abs(got[k] - expected[p][k]) <= 1.5f,
                    $"{q.Name}: pixel ({p % Width}, {p / Width}) byte {k}: {got[k]}, filtered {expected[p][k]:0.00}");
        }
        Assert.True(covered > 0, $"{q.Name}: nothing drawn");
        Assert.Equal(Composite(vectors: false, whole, [q]).Pixels.ToArray(), canvas.Pixels.ToArray());
    }

    /// <summary>Forty puffs overlapping, seeded; the field under them opaque and of every colour.</summary>
    private static Quad[] Burst()
    {
        var random = new Random(7);
        return Enumerable.Range(0, 40).Select(i =>
        {
            float size = 8f + 30f * random.NextSingle();
            uint a = (uint)random.Next(20, 256), grey = a * (uint)random.Next(150, 256) / 255;
            return new Quad($"puff {i}", i % 3 != 0, random.NextSingle() * Width - size / 2, random.NextSingle() * Height - size / 2,
                size, size * (0.8f + 0.4f * random.NextSingle()), i % 4 == 1, i % 5 == 2, Word(grey, grey, a * 9 / 10, a));
        }).ToArray();
    }

    [Fact]
    public void A_burst_composited_then_laid_over_the_field_looks_as_each_puff_laid_over_it_in_turn()
    {
        var puffs = Burst();
        var random = new Random(3);
        var field = Enumerable.Range(0, Width * Height).Select(_ => new float[] { random.Next(256), random.Next(256), random.Next(256), 255f }).ToArray();
        var inTurn = field.Select(p => (float[])p.Clone()).ToArray();
        foreach (var q in puffs)
        {
            var (tw, th, texels) = Picture(q);
            ReferenceOver(inTurn, Width, Height, texels, tw, th, q, bytes: true);
        }
        var canvas = Composite(vectors: true, whole, puffs);
        float worst = 0, sum = 0;
        for (int p = 0; p < Width * Height; p++)
        {
            var layer = Floats(canvas.Pixels[p]);
            for (int k = 0; k < 3; k++)
            {
                float e = MathF.Abs(layer[k] + field[p][k] * (1 - layer[3] / 255f) - inTurn[p][k]);
                (worst, sum) = (Math.Max(worst, e), sum + e);
            }
        }
        float mean = sum / (3 * Width * Height);
        // Up to twenty layers of 8-bit rounding at a pixel, in the picture's alpha as well: noise of a level on
        // average, never past the 2 % a screenshot comparison forgives.
        Assert.True(worst <= 0.02f * 255 && mean <= 1f,
            $"laid over as one picture, pixels differ by up to {worst:0.00} levels (on average {mean:0.00}) from the puffs laid over in turn");
        Assert.Equal(Composite(vectors: false, whole, puffs).Pixels.ToArray(), canvas.Pixels.ToArray());
    }

    [Fact]
    public void A_burst_composited_by_a_crew_of_threads_has_the_pixels_one_thread_draws()
    {
        // Big enough to share out: every puff four times as large, so bands of rows go to each thread.
        var puffs = Burst().Select(q => q with { W = q.W * 4, H = q.H * 4, Left = q.Left * 2 - Width / 2, Top = q.Top * 2 - Height / 2 }).ToArray();
        Assert.True(puffs.Sum(q => q.W * q.H) > CompositingCrew.SharedPixels);
        var alone = Composite(vectors: true, whole, puffs);
        Assert.Equal(alone.Pixels.ToArray(), Composite(vectors: true, whole, puffs, threads: 3).Pixels.ToArray());
        Assert.Equal(alone.Touched, Composite(vectors: true, whole, puffs, threads: 3).Touched);
    }

    [Fact]
    public void A_burst_composited_for_a_frame_drawn_in_parts_has_the_pixels_of_the_whole_frame()
    {
        var puffs = Burst();
        var wholeFrame = Composite(vectors: true, whole, puffs);
        PixelRect[] areas = [new(3, 5, 17, 9), new(30, 20, 31, 27)];
        var parts = Composite(vectors: true, areas[0].Union(areas[1]), puffs);
        var clip = parts.Clip;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int p = y * Width + x;
                bool inside = x >= clip.X && x < clip.Right && y >= clip.Y && y < clip.Bottom;
                Assert.True(parts.Pixels[p] == (inside ? wholeFrame.Pixels[p] : 0u), $"pixel ({x}, {y}), {(inside ? "inside" : "outside")} the parts");
            }
        // The GL lays the same rectangle over each part as over the whole frame.
        Assert.Equal(wholeFrame.Touched, parts.Touched);
    }

    [Fact]
    public void The_gl_lays_the_layer_only_over_the_tiles_its_sprites_reach()
    {
        const int T = SoftwareCanvas.Tile;
        var canvas = new SoftwareCanvas();
        canvas.Begin(10 * T + 5, 6 * T, new PixelRect(0, 0, 10 * T + 5, 6 * T));
        canvas.Touch(new PixelRect(T + 3, 2, T, 2 * T));       // tiles 1-2 across, rows 0-2 down
        canvas.Touch(new PixelRect(10 * T + 1, 4 * T, 3, 3));   // the last, narrow column
        canvas.Touch(new PixelRect(T, 3 * T + 1, 2 * T, 2));    // under the first: joins it
        var strips = new List<PixelRect>();
        canvas.Strips(strips);
        Assert.Equal([new PixelRect(T, 0, 2 * T, 4 * T), new PixelRect(10 * T, 4 * T, 5, T)], strips);
        canvas.Begin(10 * T + 5, 6 * T, new PixelRect(0, 0, 10 * T + 5, 6 * T));
        canvas.Strips(strips);
        Assert.Empty(strips);
    }

    [Fact]
    public void A_canvas_used_again_starts_transparent()
    {
        var canvas = Composite(vectors: true, whole, Burst());
        Assert.False(canvas.Touched.IsEmpty);
        canvas.Begin(Width, Height, whole);
        Assert.True(canvas.Pixels.ToArray().All(p => p == 0), "pixels left from the last use");
        Assert.True(canvas.Touched.IsEmpty);
    }
}
