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

    /// <summary>An atlas rasterised but not yet uploaded: glyphs, their places and the picture (white, alpha as coverage).</summary>
    public sealed unsafe class Painted
    {
        internal int Size;
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Atlas;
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
        var painted = new Painted { Size = size };
        fixed (byte* data = ttf) painted.Glyphs = LoadFontData(data, ttf.Length, size, null, Glyphs, FontType.Default);
        Rectangle* recs;
        painted.Atlas = GenImageFontAtlas(painted.Glyphs, &recs, Glyphs, size, GlyphPadding, 0);
        painted.Recs = recs;
        // The same pixel format as the sprites, so the software rasteriser builds no shader variant for another.
        ImageFormat(ref painted.Atlas, PixelFormat.UncompressedR8G8B8A8);
        return painted;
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
            BaseSize = painted.Size,
            GlyphCount = Glyphs,
            GlyphPadding = GlyphPadding,
            Glyphs = painted.Glyphs,
            Recs = painted.Recs,
            Texture = LoadTextureFromImage(painted.Atlas),
        };
        UnloadImage(painted.Atlas);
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
        if (maxWidthPixels > 0f)
        {
            float widest = Widest(text, capPixels);
            if (widest > maxWidthPixels) capPixels *= maxWidthPixels / widest;
        }
        float size = capPixels / capHeightPerSize.Value;
        var face = FaceFor(capPixels);
        float scale = size / face.Font.BaseSize;
        float capMiddle = (face.CapTop + face.CapHeight / 2f) * scale;
        if (!text.Contains('\n'))
        {
            DrawLine(face.Font, text, align, anchor, capMiddle, size, rotation, tint);
            return;
        }
        string[] lines = text.Split('\n');
        float middle = (lines.Length - 1) / 2f;
        for (int i = 0; i < lines.Length; i++)
            DrawLine(face.Font, lines[i], align, anchor, capMiddle + (middle - i) * size, size, rotation, tint);
    }

    private float Widest(string text, float capPixels)
    {
        float size = capPixels / capHeightPerSize.Value;
        var font = FaceFor(capPixels).Font;
        if (!text.Contains('\n')) return MeasureTextEx(font, text, size, 0f).X;
        float widest = 0f;
        foreach (var line in text.Split('\n')) widest = MathF.Max(widest, MeasureTextEx(font, line, size, 0f).X);
        return widest;
    }

    /// <summary>The widest line of the text and the font size, in pixels, drawn at this cap height before any fitting to a widest size.</summary>
    public (float widest, float fontPixels) Measure(string text, float capPixels) => (Widest(text, capPixels), capPixels / capHeightPerSize.Value);

    private static void DrawLine(Font font, string line, TextAlign align, Vector2 anchor, float originY, float size, float rotation, Raylib_cs.Color tint)
    {
        if (line.Length == 0) return;
        float width = MeasureTextEx(font, line, size, 0f).X;
        float originX = align switch { TextAlign.Left => 0f, TextAlign.Right => width, _ => width / 2f };
        DrawTextPro(font, line, anchor, new Vector2(originX, originY), rotation, size, 0f, tint);
    }

    public unsafe void Dispose()
    {
        foreach (var face in faces.Values) UnloadFont(face.Font);
        faces.Clear();
        foreach (var painted in paintedAhead.Values)
        {
            UnloadFontData(painted.Glyphs, Glyphs);
            MemFree(painted.Recs);
            UnloadImage(painted.Atlas);
        }
        paintedAhead.Clear();
    }
}
