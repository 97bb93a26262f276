namespace Brickwell.Engine;

/// <summary>Straight-alpha RGBA pixels made premultiplied, as the window's textures and the CPU's compositing take them.</summary>
public static class PremultipliedPixels
{
    /// <summary>A premultiplied copy of straight RGBA bytes; <paramref name="opaque"/> when every pixel is fully opaque.</summary>
    public static byte[] From(byte[] straight, out bool opaque)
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
}
