using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// The sprites' textures, made the first time each is drawn at about the size the window draws it (see
/// <see cref="TextureResolution"/>; never finer than the description's own resolution), so plain bilinear
/// filtering serves. A sprite drawn at under half that size gets a coarser picture of its own instead of
/// mipmaps: the software rasteriser compiles a new shader for every new sampling mode, which stalls a frame.
/// Pixels are stored with premultiplied alpha, so filtering blends edges towards transparent instead of black.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>
    /// A picture on the GPU: its texture and where on it the picture is (all of it, or a cell of the atlas);
    /// a small one keeps its pixels, for drawing it on the CPU (<see cref="Small"/>).
    /// </summary>
    private sealed record Made(Texture2D Texture, Rectangle Cell, bool Opaque, Sprite Sprite, Painted? Pixels)
    {
        public bool OnAtlas => Pixels != null;
    }

    /// <summary>A sprite's picture ready to upload: premultiplied RGBA, top row first.</summary>
    public sealed record Painted(int Width, int Height, byte[] Pixels, bool Opaque);

    private readonly Dictionary<(string id, int pixelsPerUnit), Made> textures = new();
    private readonly Dictionary<(string id, int pixelsPerUnit), Painted> paintedAhead = new();
    private readonly TextureResolution resolution = new();
    private SpriteAtlas atlas = new();

    /// <summary>Takes the window's pixels per world unit this frame; true when the textures' resolution changed (the frame must be drawn again).</summary>
    public bool Rescale(float windowPixelsPerUnit)
    {
        if (!resolution.Update(windowPixelsPerUnit)) return false;
        // Pictures that the new resolution still asks for (a coarse background, say) stay; the rest, and the
        // atlas with all its small pictures, are remade when next drawn.
        foreach (var (key, made) in textures.ToArray())
        {
            if (!made.OnAtlas && OnLadder(key.pixelsPerUnit, Finest(made.Sprite))) continue;
            if (!made.OnAtlas) UnloadTexture(made.Texture);
            textures.Remove(key);
        }
        atlas.Dispose();
        atlas = new SpriteAtlas();
        return true;
    }

    private static bool OnLadder(int pixelsPerUnit, int finest)
    {
        for (int p = finest; p >= 1; p /= 2)
            if (p == pixelsPerUnit) return true;
        return false;
    }

    /// <summary>The sprite's texture and where its picture is on it, for drawing it <paramref name="drawnWidth"/> by <paramref name="drawnHeight"/> pixels.</summary>
    public (Texture2D texture, Rectangle cell) Get(Sprite sprite, float drawnWidth, float drawnHeight)
    {
        var made = Make(sprite, Level(sprite, Finest(sprite), drawnWidth, drawnHeight));
        return (made.Texture, made.Cell);
    }

    /// <summary>The pixels the GL samples when it draws the sprite at this size, if its picture is a small one (on the atlas); else null.</summary>
    public Painted? Small(Sprite sprite, float drawnWidth, float drawnHeight) =>
        Make(sprite, Level(sprite, Finest(sprite), drawnWidth, drawnHeight)).Pixels;

    /// <summary>The resolution to draw a sprite at this size with: the finest, halved while the picture would be more than twice the size drawn.</summary>
    private static int Level(Sprite sprite, int finest, float drawnWidth, float drawnHeight)
    {
        int pixelsPerUnit = finest;
        while (pixelsPerUnit > 1 && drawnWidth * 2f <= sprite.Width * pixelsPerUnit && drawnHeight * 2f <= sprite.Height * pixelsPerUnit)
            pixelsPerUnit /= 2;
        return pixelsPerUnit;
    }

    /// <summary>Whether every pixel of the sprite's picture is fully opaque.</summary>
    public bool Opaque(Sprite sprite) => Make(sprite, Finest(sprite)).Opaque;

    private int Finest(Sprite sprite) => Math.Min(sprite.PixelsPerUnit, resolution.PixelsPerUnit);

    /// <summary>
    /// Paints, on any thread, the pictures these sprites will first be drawn with at these sizes in pixels
    /// when the field's resolution is <paramref name="resolution"/> pixels per unit (see <see cref="TextureResolution.For"/>).
    /// </summary>
    public static Dictionary<(string id, int pixelsPerUnit), Painted> PaintAhead(IEnumerable<(Sprite sprite, float width, float height)> drawn, int resolution)
    {
        var painted = new Dictionary<(string id, int pixelsPerUnit), Painted>();
        foreach (var (sprite, width, height) in drawn)
        {
            int finest = Math.Min(sprite.PixelsPerUnit, resolution);
            // The finest picture also tells whether the sprite is opaque; a coarser one is what a small one is drawn with.
            foreach (int pixelsPerUnit in new[] { finest, Level(sprite, finest, width, height) })
                if (!painted.ContainsKey((sprite.Id, pixelsPerUnit))) painted[(sprite.Id, pixelsPerUnit)] = Paint(sprite, pixelsPerUnit);
        }
        return painted;
    }

    /// <summary>Takes pictures painted ahead; each is uploaded when its sprite is first drawn at that resolution.</summary>
    public void TakePainted(IReadOnlyDictionary<(string id, int pixelsPerUnit), Painted> painted)
    {
        foreach (var (key, picture) in painted) paintedAhead[key] = picture;
    }

    private Made Make(Sprite sprite, int pixelsPerUnit)
    {
        var key = (sprite.Id, pixelsPerUnit);
        if (!textures.TryGetValue(key, out var made))
        {
            if (paintedAhead.Remove(key, out var picture)) textures[key] = made = Upload(picture, sprite);
            else textures[key] = made = Upload(Paint(sprite, pixelsPerUnit), sprite);
        }
        return made;
    }

    private static Painted Paint(Sprite sprite, int pixelsPerUnit)
    {
        var picture = SpriteRasterizer.Rasterize(sprite, pixelsPerUnit);
        return new Painted(picture.Width, picture.Height, PremultipliedPixels.From(picture.Pixels, out bool opaque), opaque);
    }

    private unsafe Made Upload(Painted picture, Sprite sprite)
    {
        if (picture.Width <= SpriteAtlas.MaxPicture && picture.Height <= SpriteAtlas.MaxPicture)
        {
            var (page, cell) = atlas.Add(picture.Width, picture.Height, picture.Pixels);
            return new Made(page, cell, picture.Opaque, sprite, picture);
        }
        Texture2D texture;
        fixed (byte* data = picture.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new Made(texture, new Rectangle(0, 0, texture.Width, texture.Height), picture.Opaque, sprite, null);
    }

    public void Dispose()
    {
        foreach (var made in textures.Values)
            if (!made.OnAtlas) UnloadTexture(made.Texture);
        textures.Clear();
        atlas.Dispose();
        paintedAhead.Clear();
    }
}
