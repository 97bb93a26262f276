namespace Brickwell.Engine;

/// <summary>
/// A picture of the field's size in memory, premultiplied RGBA (one little-endian word a pixel: red in the
/// low byte, alpha in the high one), into which <see cref="SpriteCompositor"/> draws sprites. It starts
/// each use transparent; only the pixels drawn (<see cref="Touched"/>) are cleared again, so a burst in a
/// corner costs a corner. The tiles the sprites reach are kept as well (<see cref="Strips"/>), so the GL
/// lays only those.
/// </summary>
public sealed class SoftwareCanvas
{
    /// <summary>The side of a tile, in pixels.</summary>
    public const int Tile = 16;

    private uint[] pixels = [];
    private bool[] tiles = [];
    private int columns;

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>One word a pixel, top row first, <see cref="Width"/> words a row.</summary>
    public Span<uint> Pixels => pixels.AsSpan(0, Width * Height);
    /// <summary>Where sprites may draw this time; the rest stays transparent.</summary>
    public PixelRect Clip { get; private set; }
    /// <summary>
    /// The rectangle holding every tile the sprites drawn since <see cref="Begin"/> reach inside the canvas,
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
            columns = (width + Tile - 1) / Tile;
            tiles = new bool[columns * ((height + Tile - 1) / Tile)];
        }
        else
        {
            var written = Written;
            for (int y = written.Y; y < written.Bottom; y++) Array.Clear(pixels, y * Width + written.X, written.Width);
        }
        Array.Clear(tiles);
        Touched = default;
        Clip = clip.Within(width, height);
    }

    /// <summary>Marks a rectangle (inside the canvas) as drawn, and the tiles it reaches.</summary>
    public void Touch(PixelRect drawn)
    {
        if (drawn.IsEmpty) return;
        int c0 = drawn.X / Tile, c1 = (drawn.Right - 1) / Tile, r0 = drawn.Y / Tile, r1 = (drawn.Bottom - 1) / Tile;
        Touched = Touched.Union(new PixelRect(c0 * Tile, r0 * Tile, (c1 + 1 - c0) * Tile, (r1 + 1 - r0) * Tile).Within(Width, Height));
        for (int row = r0; row <= r1; row++) Array.Fill(tiles, true, row * columns + c0, c1 - c0 + 1);
    }

    /// <summary>
    /// The tiles reached since <see cref="Begin"/>, as rectangles inside the canvas: each row's runs of
    /// tiles, joined with the ones just above that span the same columns.
    /// </summary>
    public void Strips(List<PixelRect> into)
    {
        into.Clear();
        if (Touched.IsEmpty) return;
        for (int row = Touched.Y / Tile; row <= (Touched.Bottom - 1) / Tile; row++)
            for (int c = Touched.X / Tile; c <= (Touched.Right - 1) / Tile; c++)
            {
                if (!tiles[row * columns + c]) continue;
                int first = c;
                while (c + 1 < columns && tiles[row * columns + c + 1]) c++;
                var strip = new PixelRect(first * Tile, row * Tile, (c + 1 - first) * Tile, Tile).Within(Width, Height);
                int same = into.Count - 1;
                while (same >= 0 && !(into[same].Bottom == strip.Y && into[same].X == strip.X && into[same].Width == strip.Width)) same--;
                if (same >= 0) into[same] = into[same] with { Height = strip.Bottom - into[same].Y };
                else into.Add(strip);
            }
    }
}
