using System.Numerics;
using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// The labels' typeface, DejaVu Sans Bold (shipped inside the program; licence in Fonts/), rasterised
/// once at a large size and drawn scaled down through mipmaps so every size stays smooth.
/// </summary>
public sealed class LabelFont : IDisposable
{
    private const int BaseSize = 96;
    private const string Resource = "Brickwell.Fonts.DejaVuSans-Bold.ttf";

    private Font font;
    private readonly float capTop;
    private readonly float capHeight;

    public LabelFont()
    {
        using var stream = typeof(LabelFont).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"the program was built without its font ({Resource})");
        var ttf = new byte[stream.Length];
        stream.ReadExactly(ttf);
        font = LoadFontFromMemory(".ttf", ttf, BaseSize, null, 0);
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        unsafe
        {
            int h = GetGlyphIndex(font, 'H');
            capTop = font.Glyphs[h].OffsetY;
            capHeight = font.Recs[h].Height;
        }
    }

    /// <summary>
    /// Draws text whose capital letters are <paramref name="capPixels"/> tall, their middle on the anchor's
    /// height, the line starting at, centred on or ending at the anchor; lines stack around the anchor.
    /// </summary>
    public void Draw(string text, TextAlign align, Vector2 anchor, float capPixels, float rotation, Raylib_cs.Color tint)
    {
        float size = BaseSize * capPixels / capHeight;
        float capMiddle = (capTop + capHeight / 2f) * size / BaseSize;
        if (!text.Contains('\n'))
        {
            DrawLine(text, align, anchor, capMiddle, size, rotation, tint);
            return;
        }
        string[] lines = text.Split('\n');
        float middle = (lines.Length - 1) / 2f;
        for (int i = 0; i < lines.Length; i++)
            DrawLine(lines[i], align, anchor, capMiddle + (middle - i) * size, size, rotation, tint);
    }

    private void DrawLine(string line, TextAlign align, Vector2 anchor, float originY, float size, float rotation, Raylib_cs.Color tint)
    {
        if (line.Length == 0) return;
        float width = MeasureTextEx(font, line, size, 0f).X;
        float originX = align switch { TextAlign.Left => 0f, TextAlign.Right => width, _ => width / 2f };
        DrawTextPro(font, line, anchor, new Vector2(originX, originY), rotation, size, 0f, tint);
    }

    public void Dispose() => UnloadFont(font);
}
