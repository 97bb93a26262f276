using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Brickwell.Engine;

/// <summary>
/// A sprite to composite: its premultiplied RGBA picture, <paramref name="TexWidth"/> by
/// <paramref name="TexHeight"/> texels, top row first, as the quad from (left, top), width by height pixels,
/// mirrored across or down, tinted by the premultiplied <paramref name="Tint"/> (red in the low byte).
/// </summary>
public readonly record struct SpriteDraw(byte[] Pixels, int TexWidth, int TexHeight, float Left, float Top, float Width, float Height,
    bool MirrorX, bool MirrorY, uint Tint);

/// <summary>
/// Draws a sprite's premultiplied picture into a <see cref="SoftwareCanvas"/> as the window's GL draws a
/// textured quad: the pixels whose centres fall inside the quad, each sampling the picture bilinearly at
/// its centre (edge texels repeated past the edge), times the premultiplied tint, laid "over" what is
/// there. "Over" is associative, so sprites drawn this way into a transparent canvas and the canvas drawn
/// over the field give the field the sequence would, to 8-bit rounding. Every pixel's value depends only
/// on the sprite and the pixel, never on the clip, so a frame drawn in parts matches the frame drawn whole.
/// </summary>
/// <remarks>
/// The bytes of a pixel word are worked on two at a time in 16-bit lanes (red and blue, green and alpha),
/// with 8-bit filtering weights as a GPU's; where the processor has 128-bit vectors, four pixels at a time,
/// to the same integers.
/// </remarks>
public sealed class SpriteCompositor
{
    private const uint Lanes = 0x00FF00FF;
    private const uint HalfLanes = 0x00800080;
    private const float Fixed = 65536f;
    /// <summary>Rows of a band, the share of a canvas one thread draws before the next thread's band.</summary>
    public const int BandRows = 8;
    /// <summary>Pixels (and texels) worked on at once.</summary>
    private const int Four = 4;

    private readonly bool vectors;
    // The picture times the tint, with room past its end for a last four-texel load.
    private uint[] tinted = new uint[256 + Four];
    // One row of the tinted picture, lerped between its two nearest rows, with its edge texels repeated on
    // both sides so a pixel at the quad's edge needs no clamping, and room for a last four-texel store.
    private uint[] row = new uint[16 + Four];

    /// <param name="vectors">Four pixels at a time where the processor can; off, one at a time, to the same result.</param>
    public SpriteCompositor(bool vectors = true) => this.vectors = vectors && Vector128.IsHardwareAccelerated;

    /// <summary>
    /// Draws the sprite into the canvas, inside its clip and only the rows of part <paramref name="part"/> of
    /// <paramref name="parts"/> (bands of <see cref="BandRows"/> rows dealt round), so a few threads can
    /// share a canvas. The caller marks <see cref="Covers"/> as touched. Returns the number of pixels drawn.
    /// </summary>
    public int Over(SoftwareCanvas canvas, in SpriteDraw sprite, int part = 0, int parts = 1)
    {
        var (pixelsIn, texWidth, texHeight, left, top, width, height, mirrorX, mirrorY, tint) = sprite;
        if (width <= 0f || height <= 0f || tint >> 24 == 0) return 0;
        var texels = MemoryMarshal.Cast<byte, uint>(pixelsIn.AsSpan());
        if (texels.Length < texWidth * texHeight) throw new ArgumentException("fewer texels than the picture's size", nameof(sprite));
        int x0 = Centre(left), x1 = Centre(left + width), y0 = Centre(top), y1 = Centre(top + height);
        var clip = canvas.Clip;
        int cx0 = Math.Max(x0, clip.X), cx1 = Math.Min(x1, clip.Right), cy0 = Math.Max(y0, clip.Y), cy1 = Math.Min(y1, clip.Bottom);
        if (cx0 >= cx1 || cy0 >= cy1) return 0;
        if (parts > 1)
        {
            // None of the sprite's rows in this part's bands: nothing to tint.
            int firstOwn = cy0 + Modulo(part - cy0 / BandRows, parts) * BandRows - cy0 % BandRows;
            if (Math.Max(firstOwn, cy0) >= cy1) return 0;
        }
        bool four = vectors;
        if (row.Length < texWidth + 2 + Four) row = new uint[texWidth + 2 + Four];
        // The tint times the texels once, rather than times every pixel: filtering is linear, so the same to rounding.
        Tint(texels[..(texWidth * texHeight)], tint, four);

        float du = texWidth / width, dv = texHeight / height;
        // A pixel's centre in texels, one added for the repeated edge texel, in 1/65536 of a texel (and half a
        // 256th more, so the 8-bit weight taken from it is rounded): from the quad's first column on, so it
        // is the same wherever the clip starts.
        int step = (int)MathF.Round((mirrorX ? -du : du) * Fixed);
        int across = (int)MathF.Round(Along(x0 + 0.5f - left, du, texWidth, mirrorX) * Fixed) + 128 + (cx0 - x0) * step;
        var pixels = canvas.Pixels;
        int count = cx1 - cx0, drawn = 0;
        for (int y = cy0; y < cy1; y++)
        {
            if (parts > 1 && y / BandRows % parts != part) continue;
            drawn += count;
            int down = (int)(Along(y + 0.5f - top, dv, texHeight, mirrorY) * 256f + 0.5f);
            LerpRows(texWidth, texHeight, (down >> 8) - 1, (uint)(down & 255), four);
            // The rest of the row: four pixels at a time may reach past the quad, never into another row.
            var line = pixels.Slice(y * canvas.Width + cx0, canvas.Width - cx0);
            int done = four ? FourAtATime(line, count, across, step) : 0;
            OneAtATime(line[done..count], across + done * step, step);
        }
        return drawn;
    }

    /// <summary>
    /// The pixels a quad from (left, top), width by height, covers: those whose centres are inside it. Marked
    /// as touched whatever the clip, so the GL's quad of the canvas covers the same pixels in a frame drawn in
    /// parts as in the frame drawn whole: its blending of even a clear pixel need not be exact.
    /// </summary>
    public static PixelRect Covers(float left, float top, float width, float height)
    {
        int x0 = Centre(left), y0 = Centre(top);
        return new PixelRect(x0, y0, Centre(left + width) - x0, Centre(top + height) - y0);
    }

    private static int Modulo(int a, int b) => ((a % b) + b) % b;

    /// <summary>The first pixel whose centre is at or past this edge.</summary>
    private static int Centre(float edge) => (int)MathF.Ceiling(edge - 0.5f);

    /// <summary>Where a point this far into the quad samples the picture, in texels from half a texel before it.</summary>
    private static float Along(float into, float texelsPerPixel, int texels, bool mirrored) =>
        (mirrored ? texels - into * texelsPerPixel : into * texelsPerPixel) + 0.5f;

    private void OneAtATime(Span<uint> line, int across, int step)
    {
        var lerped = row;
        int s = across;
        for (int i = 0; i < line.Length; i++, s += step)
        {
            uint a = lerped[s >> 16], b = lerped[(s >> 16) + 1];
            uint f = (uint)(s >> 8) & 255, g = 256 - f;
            uint ga = ((((a >> 8) & Lanes) * g + ((b >> 8) & Lanes) * f + HalfLanes) >> 8) & Lanes;
            uint alpha = ga >> 16;
            if (alpha == 0) continue;
            uint rb = (((a & Lanes) * g + (b & Lanes) * f + HalfLanes) >> 8) & Lanes;
            uint src = rb | ga << 8;
            line[i] = alpha == 255 ? src : src + Scale(line[i], 255 - alpha);
        }
    }

    /// <summary>
    /// <see cref="OneAtATime"/> for four pixels at a time, as far as the row has room for the last four (the
    /// lanes past the quad store back what they read); returns how many pixels it drew.
    /// </summary>
    private int FourAtATime(Span<uint> line, int count, int across, int step)
    {
        int end = line.Length >= (count + Four - 1) / Four * Four ? count : count / Four * Four;
        ref uint lerped = ref MemoryMarshal.GetArrayDataReference(row);
        ref uint pixels = ref MemoryMarshal.GetReference(line);
        var lanes = Vector128.Create(Lanes);
        var half = Vector128.Create((ushort)128);
        var index = Vector128.Create(0, 1, 2, 3);
        var s = Vector128.Create(across) + index * step;
        var fourSteps = Vector128.Create(step * Four);
        for (int i = 0, at = across; i < end; i += Four, s += fourSteps, at += Four * step)
        {
            // The texel pairs a scalar load each: the lanes' positions in the row differ by up to a texel a pixel.
            int k0 = at >> 16, k1 = (at + step) >> 16, k2 = (at + 2 * step) >> 16, k3 = (at + 3 * step) >> 16;
            var a = Vector128.Create(Unsafe.Add(ref lerped, k0), Unsafe.Add(ref lerped, k1), Unsafe.Add(ref lerped, k2), Unsafe.Add(ref lerped, k3));
            var b = Vector128.Create(Unsafe.Add(ref lerped, k0 + 1), Unsafe.Add(ref lerped, k1 + 1), Unsafe.Add(ref lerped, k2 + 1), Unsafe.Add(ref lerped, k3 + 1));
            var f = (s >> 8).AsUInt32() & Vector128.Create(255u);
            f |= f << 16;
            var g = (Vector128.Create(0x01000100u) - f).AsUInt16();
            var f16 = f.AsUInt16();
            var rb = Vector128.ShiftRightLogical((a & lanes).AsUInt16() * g + (b & lanes).AsUInt16() * f16 + half, 8);
            var ga = Vector128.ShiftRightLogical(Vector128.ShiftRightLogical(a.AsUInt16(), 8) * g + Vector128.ShiftRightLogical(b.AsUInt16(), 8) * f16 + half, 8);
            var keep = Vector128.Create(255u) - (ga.AsUInt32() >> 16);
            var d = Vector128.LoadUnsafe(ref pixels, (nuint)i);
            var over = (rb.AsUInt32() | ga.AsUInt32() << 8) + Scaled(d, keep | keep << 16);
            if (i + Four > count) over = Vector128.ConditionalSelect(Vector128.LessThan(index, Vector128.Create(count - i)).AsUInt32(), over, d);
            over.StoreUnsafe(ref pixels, (nuint)i);
        }
        return end;
    }

    /// <summary>The tinted picture into <see cref="tinted"/>.</summary>
    private void Tint(ReadOnlySpan<uint> texels, uint tint, bool four)
    {
        if (tinted.Length < texels.Length + Four) tinted = new uint[texels.Length + Four];
        int k = 0;
        if (four)
        {
            ref uint to = ref MemoryMarshal.GetArrayDataReference(tinted);
            ref uint from = ref MemoryMarshal.GetReference(texels);
            var by = Vector128.Create(tint & Lanes).AsUInt16();
            var byHigh = Vector128.Create((tint >> 8) & Lanes).AsUInt16();
            for (; k + Four <= texels.Length; k += Four)
            {
                var p = Vector128.LoadUnsafe(ref from, (nuint)k);
                var rb = Rounded((p & Vector128.Create(Lanes)).AsUInt16() * by);
                var ga = Rounded(Vector128.ShiftRightLogical(p.AsUInt16(), 8) * byHigh);
                (rb.AsUInt32() | ga.AsUInt32() << 8).StoreUnsafe(ref to, (nuint)k);
            }
        }
        for (; k < texels.Length; k++) tinted[k] = Tinted(texels[k], tint);
    }

    /// <summary>The tinted row above and the one below, lerped by <paramref name="weight"/>/256, into <see cref="row"/> with its edges repeated.</summary>
    private void LerpRows(int width, int height, int above, uint weight, bool four)
    {
        int upper = Math.Clamp(above, 0, height - 1) * width, lower = Math.Clamp(above + 1, 0, height - 1) * width;
        uint keep = 256 - weight;
        if (four)
        {
            // The last load may reach past the picture into the spare room of the tinted array: unused texels.
            ref uint from = ref MemoryMarshal.GetArrayDataReference(tinted);
            ref uint to = ref MemoryMarshal.GetArrayDataReference(row);
            var w = Vector128.Create(weight | weight << 16).AsUInt16();
            var k16 = Vector128.Create(keep | keep << 16).AsUInt16();
            var half = Vector128.Create((ushort)128);
            var lanes = Vector128.Create(Lanes);
            for (int k = 0; k < width; k += Four)
            {
                var a = Vector128.LoadUnsafe(ref from, (nuint)(upper + k));
                var b = Vector128.LoadUnsafe(ref from, (nuint)(lower + k));
                var rb = Vector128.ShiftRightLogical((a & lanes).AsUInt16() * k16 + (b & lanes).AsUInt16() * w + half, 8);
                var ga = Vector128.ShiftRightLogical(Vector128.ShiftRightLogical(a.AsUInt16(), 8) * k16 + Vector128.ShiftRightLogical(b.AsUInt16(), 8) * w + half, 8);
                (rb.AsUInt32() | ga.AsUInt32() << 8).StoreUnsafe(ref to, (nuint)(k + 1));
            }
        }
        else
            for (int k = 0; k < width; k++)
            {
                uint a = tinted[upper + k], b = tinted[lower + k];
                uint rb = (((a & Lanes) * keep + (b & Lanes) * weight + HalfLanes) >> 8) & Lanes;
                uint ga = ((((a >> 8) & Lanes) * keep + ((b >> 8) & Lanes) * weight + HalfLanes) >> 8) & Lanes;
                row[k + 1] = rb | ga << 8;
            }
        row[0] = row[1];
        row[width + 1] = row[width];
    }

    /// <summary>Each byte of a pixel times the same byte of the tint, over 255, rounded.</summary>
    private static uint Tinted(uint p, uint tint) =>
        Product(p & 255, tint & 255) | Product(p >> 8 & 255, tint >> 8 & 255) << 8
        | Product(p >> 16 & 255, tint >> 16 & 255) << 16 | Product(p >> 24, tint >> 24) << 24;

    private static uint Product(uint a, uint b)
    {
        uint x = a * b + 128;
        return (x + (x >> 8)) >> 8;
    }

    /// <summary>Every byte of a pixel times <paramref name="factor"/> over 255, rounded, two bytes a multiply.</summary>
    private static uint Scale(uint p, uint factor)
    {
        uint rb = (p & Lanes) * factor + HalfLanes;
        uint ga = ((p >> 8) & Lanes) * factor + HalfLanes;
        rb = ((rb + ((rb >> 8) & Lanes)) >> 8) & Lanes;
        ga = ((ga + ((ga >> 8) & Lanes)) >> 8) & Lanes;
        return rb | ga << 8;
    }

    /// <summary><see cref="Scale"/> of four pixels, each by its factor (given in both 16-bit halves).</summary>
    private static Vector128<uint> Scaled(Vector128<uint> p, Vector128<uint> factor)
    {
        var by = factor.AsUInt16();
        var rb = Rounded((p & Vector128.Create(Lanes)).AsUInt16() * by);
        var ga = Rounded(Vector128.ShiftRightLogical(p.AsUInt16(), 8) * by);
        return rb.AsUInt32() | ga.AsUInt32() << 8;
    }

    /// <summary>Products of two bytes over 255, rounded, in each 16-bit lane.</summary>
    private static Vector128<ushort> Rounded(Vector128<ushort> products)
    {
        var x = products + Vector128.Create((ushort)128);
        return Vector128.ShiftRightLogical(x + Vector128.ShiftRightLogical(x, 8), 8);
    }
}
