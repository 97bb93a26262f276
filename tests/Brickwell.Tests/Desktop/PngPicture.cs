/*
 * Decodes a PNG file into one flat byte array so that tests can look up single pixels. Read walks
 * the chunks, takes the size and colour type from IHDR, and gathers the data of every IDAT chunk,
 * which it inflates as one zlib stream. Unfilter then turns the inflated rows back into plain
 * channel bytes, with Paeth as one of its predictors. The indexer reads from that finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brickwell.Tests.Desktop;

/// <summary>Just enough of a PNG reader for the pictures the program writes: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngPicture
{
    private static readonly byte[] signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    private readonly byte[] pixels;
    private readonly int channels;

    private PngPicture(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Red, green and blue of a pixel, row 0 at the top.</summary>
    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            // With four channels and a width of 10, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 =
            // 92.
            int i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    public static PngPicture Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split between IDAT chunks at any byte, so the pieces are
        // joined before inflating.
        using var packed = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures");
                // Colour type 6 has an alpha byte. It counts in the pixel size, though the indexer
                // returns only the three colours.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") packed.Write(data);
            // The 12 is four bytes each for length, type and checksum.
            at += 12 + length;
        }
        // Writing left the position at the end, where decompression would find nothing to read.
        packed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngPicture(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] rows, int width, int height, int bpp)
    {
        // An input row is one byte longer than stride, because its filter number comes first.
        int stride = width * bpp;
        var result = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = rows[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int raw = rows[y * (stride + 1) + 1 + x];
                // a, b and c are the same channel's byte to the left, above, and above left, or 0
                // beyond the edge. They come from result, so rows and bytes must be decoded in
                // rising order.
                int a = x >= bpp ? result[y * stride + x - bpp] : 0;
                int b = y > 0 ? result[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? result[(y - 1) * stride + x - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps at 256: raw 250 with predicted 10 gives 4.
                result[y * stride + x] = (byte)(raw + predicted);
            }
        }
        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        // For a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b is chosen.
        // Ties go to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
