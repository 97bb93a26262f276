using System.Numerics;

namespace Brickwell.Engine;

/// <summary>A rasterised sprite: straight-alpha RGBA bytes, top row first.</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Pixels);

/// <summary>Turns a sprite description into pixels. Done once per description by the renderer.</summary>
public static class SpriteRasterizer
{
    public static RgbaImage Rasterize(Sprite sprite) => Rasterize(sprite, sprite.PixelsPerUnit);

    /// <summary>The sprite at another resolution than its own, such as the size a window draws it at.</summary>
    public static RgbaImage Rasterize(Sprite sprite, int pixelsPerUnit)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(sprite.Width * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(sprite.Height * pixelsPerUnit));
        float pixel = sprite.Width / w;
        var bytes = new byte[w * h * 4];
        var layers = sprite.Layers;
        // Rows are independent and layers are read-only descriptions, so rows are painted in parallel.
        Parallel.For(0, h, row =>
        {
            float y = sprite.Height / 2f - (row + 0.5f) * (sprite.Height / h);
            for (int col = 0; col < w; col++)
            {
                float x = -sprite.Width / 2f + (col + 0.5f) * pixel;
                var p = new Vector2(x, y);
                // Premultiplied "over" compositing, bottom layer first.
                float r = 0, g = 0, b = 0, a = 0;
                // Indexed: an enumerator per pixel would be garbage that the painting threads queue up to allocate.
                for (int k = 0; k < layers.Count; k++)
                {
                    var layer = layers[k];
                    float cov = layer.Coverage(p, pixel);
                    if (cov <= 0f) continue;
                    Color c = layer.ColorAt(p);
                    float la = c.A * cov;
                    r = c.R * la + r * (1 - la);
                    g = c.G * la + g * (1 - la);
                    b = c.B * la + b * (1 - la);
                    a = la + a * (1 - la);
                }
                int i = (row * w + col) * 4;
                if (a > 0)
                {
                    bytes[i] = ToByte(r / a);
                    bytes[i + 1] = ToByte(g / a);
                    bytes[i + 2] = ToByte(b / a);
                    bytes[i + 3] = ToByte(a);
                }
            }
        });
        return new RgbaImage(w, h, bytes);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
