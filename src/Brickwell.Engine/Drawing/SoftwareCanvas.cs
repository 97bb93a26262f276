namespace Brickwell.Engine;

/// <summary>
/// A picture of the field's size in memory, premultiplied RGBA (one little-endian word a pixel: red in the
/// low byte, alpha in the high one), into which <see cref="SpriteCompositor"/> draws sprites. It starts
/// each use transparent; only the pixels drawn (<see cref="Touched"/>) are cleared again, so a burst in a
/// corner costs a corner.
/// </summary>
public sealed class SoftwareCanvas
{
    private uint[] pixels = [];

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>One word a pixel, top row first, <see cref="Width"/> words a row.</summary>
    public Span<uint> Pixels => pixels.AsSpan(0, Width * Height);
    /// <summary>Where sprites may draw this time; the rest stays transparent.</summary>
    public PixelRect Clip { get; private set; }
    /// <summary>
    /// The rectangle holding every pixel the sprites drawn since <see cref="Begin"/> cover inside the canvas,
    /// clipped or not; empty when none was. Outside the clip its pixels stay transparent.
    /// </summary>
    public PixelRect Touched { get; private set; }

    /// <summary>The part of <see cref="Touched"/> inside the clip: all the pixels that may not be transparent.</summary>
    public PixelRect Written => Touched.Within(Clip);

    /// <summary>Starts a transparent picture of this size, drawn only inside <paramref name="clip"/>.</summary>
    public void Begin(int width, int height, PixelRect clip)
    {
        if (width != Width || height != Height)
        {
            if (pixels.Length < width * height) pixels = new uint[width * height];
            else Array.Clear(pixels);
            (Width, Height) = (width, height);
        }
        else
        {
            var written = Written;
            for (int y = written.Y; y < written.Bottom; y++) Array.Clear(pixels, y * Width + written.X, written.Width);
        }
        Touched = default;
        Clip = clip.Within(width, height);
    }

    /// <summary>Marks a rectangle (inside the canvas) as drawn.</summary>
    public void Touch(PixelRect drawn) => Touched = Touched.Union(drawn);
}
