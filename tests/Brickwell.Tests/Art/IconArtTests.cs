using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tools;

namespace Brickwell.Tests.Art;

/// <summary>
/// An icon theme holds each size in a folder of that name, and a desktop shows the icon on any
/// background: every size must come out exactly square at its size, with see-through corners around
/// an opaque tile.
/// </summary>
public class IconArtTests
{
    [Fact]
    public void The_icon_rasterises_to_every_theme_size_with_clear_corners_and_a_solid_tile()
    {
        foreach (int size in IconsCommand.Sizes)
        {
            var image = SpriteRasterizer.Rasterize(IconArt.Icon, size);
            Assert.Equal((size, size), (image.Width, image.Height));
            byte Alpha(int x, int y) => image.Pixels[(y * size + x) * 4 + 3];
            Assert.Equal(0, Alpha(0, 0));
            Assert.Equal(0, Alpha(size - 1, size - 1));
            Assert.Equal(255, Alpha(size / 2, size / 2));
        }
    }
}
