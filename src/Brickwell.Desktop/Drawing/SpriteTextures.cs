using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// One texture per sprite description, made the first time it is drawn. Pixels are stored with
/// premultiplied alpha, so filtering and mipmaps blend edges towards transparent instead of black.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public Texture2D Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite.Id, out var texture))
            textures[sprite.Id] = texture = Upload(SpriteRasterizer.Rasterize(sprite));
        return texture;
    }

    private static unsafe Texture2D Upload(RgbaImage picture)
    {
        byte[] pixels = Premultiplied(picture.Pixels);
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
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) UnloadTexture(texture);
        textures.Clear();
    }
}
