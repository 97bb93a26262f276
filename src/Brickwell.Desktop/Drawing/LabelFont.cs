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

    private readonly byte[] ttf;
    private readonly Dictionary<int, Face> faces = new();
    // The capital letters' height per pixel of font size, read from a large H.
    private readonly float capHeightPerSize;

    public LabelFont()
    {
        using var stream = typeof(LabelFont).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"the program was built without its font ({Resource})");
        ttf = new byte[stream.Length];
        stream.ReadExactly(ttf);
        capHeightPerSize = CapHeight(ttf, 96) / 96f;
    }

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

    private Face Load(int size)
    {
        var font = LoadFontFromMemory(".ttf", ttf, size, null, 0);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new Face(font);
    }

    /// <summary>The atlas for text drawn at this font size: the smallest step at or above it.</summary>
    private Face FaceFor(float size)
    {
        int step = (int)MathF.Ceiling(MathF.Log(Math.Max(size, 1f)) / MathF.Log(SizeRatio));
        if (!faces.TryGetValue(step, out var face))
            faces[step] = face = Load((int)MathF.Ceiling(MathF.Pow(SizeRatio, step)));
        return face;
    }

    /// <summary>
    /// Draws text whose capital letters are <paramref name="capPixels"/> tall, their middle on the anchor's
    /// height, the line starting at, centred on or ending at the anchor; lines stack around the anchor.
    /// </summary>
    public void Draw(string text, TextAlign align, Vector2 anchor, float capPixels, float rotation, Raylib_cs.Color tint)
    {
        float size = capPixels / capHeightPerSize;
        var face = FaceFor(size);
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

    private static void DrawLine(Font font, string line, TextAlign align, Vector2 anchor, float originY, float size, float rotation, Raylib_cs.Color tint)
    {
        if (line.Length == 0) return;
        float width = MeasureTextEx(font, line, size, 0f).X;
        float originX = align switch { TextAlign.Left => 0f, TextAlign.Right => width, _ => width / 2f };
        DrawTextPro(font, line, anchor, new Vector2(originX, originY), rotation, size, 0f, tint);
    }

    public void Dispose()
    {
        foreach (var face in faces.Values) UnloadFont(face.Font);
        faces.Clear();
    }
}
