using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>The software rasteriser's thread count: the player's setting stands, else as few as the window's field needs.</summary>
public class RasterizerThreadsTests
{
    [Theory]
    [InlineData(null, 15, 401, 924, 1)]    // the default window on a 1280 x 1024 screen
    [InlineData(null, 15, 1280, 1024, 1)]  // full screen there: the field is hardly larger
    [InlineData(null, 15, 1920, 1080, 2)]
    [InlineData(null, 15, 3840, 2160, 5)]  // a 4K monitor
    [InlineData(null, 2, 3840, 2160, 2)]   // never more than the cores
    [InlineData(null, 1, 10, 10, 1)]
    [InlineData("8", 15, 401, 924, null)]  // the player chose
    [InlineData("", 15, 401, 924, null)]   // set, if empty: still the player's to say
    public void The_count_fits_the_field_unless_the_player_set_one(string setting, int cores, int windowW, int windowH, int? expected)
    {
        Assert.Equal(expected, RasterizerThreads.Choose(setting, cores, FieldLetterbox.Fit(windowW, windowH)));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_by_name(string renderer, bool software)
    {
        Assert.Equal(software, RasterizerThreads.IsSoftware(renderer));
    }
}
