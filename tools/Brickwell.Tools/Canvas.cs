/*
 * Keeps the picture as floating-point RGB without alpha, starting from one fill colour. Each Draw
 * blends over what earlier calls left, so the order of calls decides what lies on top. Only ToRgba
 * rounds to bytes, so rounding errors do not add up over many layers.
 */
using Brickwell.Engine;

namespace Brickwell.Tools;

/// <summary>An opaque picture that rasterised sprites are laid onto with "over" compositing.</summary>
public sealed class Canvas
{
    private readonly float[] rgb;

    public Canvas(int width, int height, Color fill)
    {
        Width = width;
        Height = height;
        rgb = new float[width * height * 3];
        for (int i = 0; i < width * height; i++) (rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]) = (fill.R, fill.G, fill.B);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays an image with its top-left corner at (x, y), mirrored on request.</summary>
    public void Draw(RgbaImage image, int x, int y, bool flipX = false, bool flipY = false)
    {
        for (int row = 0; row < image.Height; row++)
        {
            int cy = y + row;
            // Rows outside the canvas are skipped, as columns are below, so an image may hang over
            // any edge.
            if (cy < 0 || cy >= Height) continue;
            int sy = flipY ? image.Height - 1 - row : row;
            for (int col = 0; col < image.Width; col++)
            {
                int cx = x + col;
                if (cx < 0 || cx >= Width) continue;
                int sx = flipX ? image.Width - 1 - col : col;
                int s = (sy * image.Width + sx) * 4;
                float a = image.Pixels[s + 3] / 255f;
                if (a == 0) continue;
                int d = (cy * Width + cx) * 3;
                // The source colour is not premultiplied, so it is weighted by its alpha here:
                // white at alpha 128 over black gives 128 / 255, about 0.502, which ToRgba turns
                // back into 128.
                for (int ch = 0; ch < 3; ch++) rgb[d + ch] = image.Pixels[s + ch] / 255f * a + rgb[d + ch] * (1 - a);
            }
        }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            for (int ch = 0; ch < 3; ch++) bytes[i * 4 + ch] = (byte)Math.Clamp((int)MathF.Round(rgb[i * 3 + ch] * 255f), 0, 255);
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }
}
