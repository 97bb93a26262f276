using System.Collections.Concurrent;
using System.Numerics;
using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// The labels' typeface, DejaVu Sans Bold (shipped inside the program; licence in Fonts/), rasterised at
/// the sizes it is drawn at: one atlas per step of sizes, each a little larger than what it draws, so
/// plain bilinear filtering keeps every size smooth.
/// </summary>
public sealed class LabelFont : IDisposable
{
    private const string Resource = "Brickwell.Fonts.DejaVuSans-Bold.ttf";
    /// <summary>Atlas sizes grow by this ratio: a label is drawn at most this much smaller than its atlas.</summary>
    private const float SizeRatio = 1.125f;

    private sealed class Face(Font font)
    {
        public readonly Font Font = font;
        public readonly float CapTop = Metric(font, top: true);
        public readonly float CapHeight = Metric(font, top: false);

        private static unsafe float Metric(Font font, bool top)
        {
            int h = GetGlyphIndex(font, 'H');
            return top ? font.Glyphs[h].OffsetY : font.Recs[h].Height;
        }
    }

    /// <summary>An atlas rasterised but not yet uploaded: glyphs, their places and the picture (white, alpha as coverage, premultiplied).</summary>
    public sealed unsafe class Painted
    {
        internal int size;
        internal GlyphInfo* glyphs;
        internal Rectangle* recs;
        internal Image atlas;
    }

    private const int Glyphs = 95;           // printable ASCII, as the game's texts are
    private const int GlyphPadding = 4;

    private static readonly Lazy<byte[]> typeface = new(() =>
    {
        using var stream = typeof(LabelFont).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"the program was built without its font ({Resource})");
        var ttf = new byte[stream.Length];
        stream.ReadExactly(ttf);
        return ttf;
    });

    // The capital letters' height per pixel of font size, read from a large H.
    private static readonly Lazy<float> capHeightPerSize = new(() => CapHeight(typeface.Value, 96) / 96f);

    private readonly Dictionary<int, Face> faces = new();
    private readonly Dictionary<int, Painted> paintedAhead = new();

    private static unsafe float CapHeight(byte[] ttf, int size)
    {
        int h = 'H';
        fixed (byte* data = ttf)
        {
            GlyphInfo* glyph = LoadFontData(data, ttf.Length, size, &h, 1, FontType.Default);
            float height = glyph[0].Image.Height;
            UnloadFontData(glyph, 1);
            return height;
        }
    }

    /// <summary>The step of atlas sizes for text drawn with capital letters this many pixels tall.</summary>
    public static int StepFor(float capPixels) =>
        (int)MathF.Ceiling(MathF.Log(Math.Max(capPixels / capHeightPerSize.Value, 1f)) / MathF.Log(SizeRatio));

    /// <summary>Rasterises the atlas of a step of sizes; touches no GL, so it may run on any thread.</summary>
    public static unsafe Painted Paint(int step)
    {
        var ttf = typeface.Value;
        int size = (int)MathF.Ceiling(MathF.Pow(SizeRatio, step));
        var painted = new Painted { size = size };
        fixed (byte* data = ttf) painted.glyphs = LoadFontData(data, ttf.Length, size, null, Glyphs, FontType.Default);
        Rectangle* recs;
        painted.atlas = GenImageFontAtlas(painted.glyphs, &recs, Glyphs, size, GlyphPadding, 0);
        painted.recs = recs;
        // The same pixel format as the sprites, so the software rasteriser builds no shader variant for another,
        // and premultiplied as theirs are, so text and sprites are drawn with one blending and one batch.
        ImageFormat(ref painted.atlas, PixelFormat.UncompressedR8G8B8A8);
        Premultiply(painted.atlas);
        return painted;
    }

    /// <summary>White glyphs whose alpha is their coverage: premultiplied, each colour is that coverage.</summary>
    private static unsafe void Premultiply(Image atlas)
    {
        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 4);
        for (int i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3];
    }

    /// <summary>Takes atlases painted ahead (see <see cref="Paint"/>), by step; each is uploaded when first drawn.</summary>
    public void TakePainted(IReadOnlyDictionary<int, Painted> painted)
    {
        foreach (var (step, atlas) in painted) paintedAhead[step] = atlas;
    }

    private static unsafe Face Upload(Painted painted)
    {
        var font = new Font
        {
            BaseSize = painted.size,
            GlyphCount = Glyphs,
            GlyphPadding = GlyphPadding,
            Glyphs = painted.glyphs,
            Recs = painted.recs,
            Texture = LoadTextureFromImage(painted.atlas),
        };
        UnloadImage(painted.atlas);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new Face(font);
    }

    /// <summary>The atlas for text with capital letters this many pixels tall.</summary>
    private Face FaceFor(float capPixels)
    {
        int step = StepFor(capPixels);
        if (!faces.TryGetValue(step, out var face))
            faces[step] = face = Upload(paintedAhead.Remove(step, out var painted) ? painted : Paint(step));
        return face;
    }

    /// <summary>
    /// Draws text whose capital letters are <paramref name="capPixels"/> tall, their middle on the anchor's
    /// height, the line starting at, centred on or ending at the anchor; lines stack around the anchor.
    /// A line wider than <paramref name="maxWidthPixels"/> (when above 0) makes the whole text smaller to fit.
    /// </summary>
    public void Draw(string text, TextAlign align, Vector2 anchor, float capPixels, float rotation, Raylib_cs.Color tint, float maxWidthPixels = 0f)
    {
        capPixels = Extent(text, capPixels, maxWidthPixels).CapPixels;
        float size = capPixels / capHeightPerSize.Value;
        var face = FaceFor(capPixels);
        float scale = size / face.Font.BaseSize;
        float capMiddle = (face.CapTop + face.CapHeight / 2f) * scale;
        if (!text.Contains('\n'))
        {
            DrawLine(face.Font, text, align, anchor, capMiddle, capPixels, rotation, tint);
            return;
        }
        string[] lines = text.Split('\n');
        float middle = (lines.Length - 1) / 2f;
        for (int i = 0; i < lines.Length; i++)
            DrawLine(face.Font, lines[i], align, anchor, capMiddle + (middle - i) * size, capPixels, rotation, tint);
    }

    /// <summary>
    /// How text is drawn, in pixels: its widest line, its height from the first line's capitals to the last
    /// line's foot, and its capitals' height once a line wider than <paramref name="maxWidthPixels"/> (when
    /// above 0) has made it smaller. Touches no GL, so a layout can be checked without a window.
    /// </summary>
    public static (float Width, float Height, float CapPixels) Extent(string text, float capPixels, float maxWidthPixels = 0f)
    {
        float widest = Widest(text, capPixels);
        if (maxWidthPixels > 0f && widest > maxWidthPixels)
        {
            capPixels *= maxWidthPixels / widest;
            widest = Widest(text, capPixels);
        }
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        return (widest, capPixels + (lines - 1) * capPixels / capHeightPerSize.Value, capPixels);
    }

    private static float Widest(string text, float capPixels)
    {
        if (!text.Contains('\n')) return LineWidth(text, capPixels);
        float widest = 0f;
        foreach (var line in text.Split('\n')) widest = MathF.Max(widest, LineWidth(line, capPixels));
        return widest;
    }

    /// <summary>A line's width in pixels as the atlas of its step of sizes lays it out (the window library's own measure, without its GL).</summary>
    private static float LineWidth(string line, float capPixels)
    {
        var (baseSize, widths) = Advances(StepFor(capPixels));
        float width = 0f;
        foreach (char c in line) width += widths[c >= FirstGlyph && c < FirstGlyph + Glyphs ? c - FirstGlyph : '?' - FirstGlyph];
        return width * (capPixels / capHeightPerSize.Value) / baseSize;
    }

    private const int FirstGlyph = 32;
    private static readonly ConcurrentDictionary<int, (int, float[])> advances = new();

    /// <summary>Each glyph's advance at the atlas size of a step of sizes.</summary>
    private static unsafe (int size, float[] widths) Advances(int step) => advances.GetOrAdd(step, static s =>
    {
        var ttf = typeface.Value;
        int size = (int)MathF.Ceiling(MathF.Pow(SizeRatio, s));
        var widths = new float[Glyphs];
        fixed (byte* data = ttf)
        {
            GlyphInfo* glyphs = LoadFontData(data, ttf.Length, size, null, Glyphs, FontType.Default);
            for (int i = 0; i < Glyphs; i++)
                widths[i] = glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
            UnloadFontData(glyphs, Glyphs);
        }
        return (size, widths);
    });

    /// <summary>
    /// The widest line of the text and the font size, in pixels, drawn at this cap height before any fitting
    /// to a widest size, and how far its letters reach above and below the middle of a line's capitals, in
    /// font sizes (with a little to spare for an atlas of another size once fitted).
    /// </summary>
    public unsafe (float widest, float fontPixels, float above, float below) Measure(string text, float capPixels)
    {
        var font = FaceFor(capPixels);
        float size = capPixels / capHeightPerSize.Value, scale = size / font.Font.BaseSize;
        // A glyph's quad takes in the atlas's empty padding round it, which draws nothing; filtering reaches one texel into it.
        float capMiddle = (font.CapTop + font.CapHeight / 2f) * scale, padding = scale;
        float highest = 0f, lowest = 0f;
        foreach (char c in text)
        {
            if (c == '\n') continue;
            int i = GetGlyphIndex(font.Font, c);
            float top = font.Font.Glyphs[i].OffsetY * scale - padding - capMiddle;
            highest = MathF.Min(highest, top);
            lowest = MathF.Max(lowest, top + font.Font.Recs[i].Height * scale + 2f * padding);
        }
        const float Spare = 0.05f;
        return (Widest(text, capPixels), size, -highest / size + Spare, lowest / size + Spare);
    }

    private static void DrawLine(Font font, string line, TextAlign align, Vector2 anchor, float originY, float capPixels, float rotation, Raylib_cs.Color tint)
    {
        if (line.Length == 0) return;
        float size = capPixels / capHeightPerSize.Value;
        float width = LineWidth(line, capPixels);
        float originX = align switch { TextAlign.Left => 0f, TextAlign.Right => width, _ => width / 2f };
        DrawTextPro(font, line, anchor, new Vector2(originX, originY), rotation, size, 0f, tint);
    }

    public unsafe void Dispose()
    {
        foreach (var face in faces.Values) UnloadFont(face.Font);
        faces.Clear();
        foreach (var painted in paintedAhead.Values)
        {
            UnloadFontData(painted.glyphs, Glyphs);
            MemFree(painted.recs);
            UnloadImage(painted.atlas);
        }
        paintedAhead.Clear();
    }
}
