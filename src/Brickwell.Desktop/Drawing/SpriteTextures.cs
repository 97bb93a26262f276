using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// One texture per sprite description, made the first time it is drawn at about the size the window draws
/// it (see <see cref="TextureResolution"/>; never finer than the description's own), so plain bilinear
/// filtering serves. A texture
/// drawn at under half its size gets mipmaps then. Pixels are stored with premultiplied alpha, so filtering
/// blends edges towards transparent instead of black.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private sealed class Made(Texture2D texture, bool opaque)
    {
        public Texture2D Texture = texture;
        public readonly bool Opaque = opaque;
    }

    private readonly Dictionary<string, Made> textures = new(StringComparer.Ordinal);
    private readonly TextureResolution resolution = new();

    /// <summary>Takes the window's pixels per world unit this frame; true when that drops the textures made so far.</summary>
    public bool Rescale(float windowPixelsPerUnit)
    {
        if (!resolution.Update(windowPixelsPerUnit)) return false;
        Dispose();
        return true;
    }

    /// <summary>The sprite's texture, for drawing it <paramref name="drawnWidth"/> by <paramref name="drawnHeight"/> pixels.</summary>
    public Texture2D Get(Sprite sprite, float drawnWidth, float drawnHeight)
    {
        var made = Make(sprite);
        if (made.Texture.Mipmaps == 1 && made.Texture.Width * made.Texture.Height > 1 && (drawnWidth * 2f < made.Texture.Width || drawnHeight * 2f < made.Texture.Height))
        {
            GenTextureMipmaps(ref made.Texture);
            SetTextureFilter(made.Texture, TextureFilter.Trilinear);
        }
        return made.Texture;
    }

    /// <summary>Whether every pixel of the sprite's picture is fully opaque.</summary>
    public bool Opaque(Sprite sprite) => Make(sprite).Opaque;

    private Made Make(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite.Id, out var made))
            textures[sprite.Id] = made = Upload(SpriteRasterizer.Rasterize(sprite, Math.Min(sprite.PixelsPerUnit, resolution.PixelsPerUnit)));
        return made;
    }

    private static unsafe Made Upload(RgbaImage picture)
    {
        byte[] pixels = Premultiplied(picture.Pixels, out bool opaque);
        Texture2D texture;
        fixed (byte* data = pixels)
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
        return new Made(texture, opaque);
    }

    private static byte[] Premultiplied(byte[] straight, out bool opaque)
    {
        var result = new byte[straight.Length];
        opaque = true;
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
            opaque &= a == 255;
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var made in textures.Values) UnloadTexture(made.Texture);
        textures.Clear();
    }
}
