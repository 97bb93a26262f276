using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// Pages shared by the small pictures (bricks, lamps, smoke, sparks), so a run of small sprites in the
/// draw list is one draw call whatever their pictures: the software GL pays dearly for every texture
/// switch, and a burst of three kinds of smoke switched at almost every puff. Each picture sits in its own
/// cell with a border of its edge pixels repeated, so bilinear filtering at its edge sees what clamping
/// to the edge of a texture of its own would. Cells are never freed one by one: the pages go when the
/// resolution changes, so their memory is bounded by the pictures one screen size draws.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Pictures up to this size in both directions are put on a page.</summary>
    public const int MaxPicture = 64;
    private const int PageSize = 1024;
    private const int Border = 2;

    private readonly List<Texture2D> pages = new();
    private int shelfX, shelfY, shelfHeight;

    /// <summary>Puts a premultiplied RGBA picture (top row first) on a page: the page and the picture's place on it.</summary>
    public unsafe (Texture2D page, Rectangle cell) Add(int width, int height, byte[] pixels)
    {
        int w = width + 2 * Border, h = height + 2 * Border;
        if (pages.Count == 0 || shelfX + w > PageSize && shelfY + shelfHeight + h > PageSize) NewPage();
        else if (shelfX + w > PageSize) (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        var bordered = Bordered(width, height, pixels);
        var page = pages[^1];
        fixed (byte* data = bordered) UpdateTextureRec(page, new Rectangle(shelfX, shelfY, w, h), data);
        var cell = new Rectangle(shelfX + Border, shelfY + Border, width, height);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return (page, cell);
    }

    private void NewPage()
    {
        // A transparent page, so nothing sampled outside a cell's border can show.
        pages.Add(BlankTexture.Make(PageSize, PageSize, TextureFilter.Bilinear));
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
    }

    private static byte[] Bordered(int width, int height, byte[] pixels)
    {
        int w = width + 2 * Border, h = height + 2 * Border;
        var result = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int from = Math.Clamp(y - Border, 0, height - 1) * width;
            for (int x = 0; x < w; x++)
                Buffer.BlockCopy(pixels, (from + Math.Clamp(x - Border, 0, width - 1)) * 4, result, (y * w + x) * 4, 4);
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var page in pages) UnloadTexture(page);
        pages.Clear();
    }
}
