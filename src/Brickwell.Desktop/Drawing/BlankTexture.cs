using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>A transparent RGBA texture, clamped at its edges, for pictures uploaded into it later.</summary>
public static class BlankTexture
{
    public static unsafe Texture2D Make(int width, int height, TextureFilter filter)
    {
        var blank = new byte[width * height * 4];
        Texture2D texture;
        fixed (byte* data = blank)
            texture = LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        SetTextureFilter(texture, filter);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
