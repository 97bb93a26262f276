using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

public class FieldLetterboxTests
{
    private static readonly ScreenInfo screen = new(540, 1245);

    [Theory]
    [InlineData(540, 1245, 0, 0, 540, 1245)]     // exactly the field's shape
    [InlineData(1920, 1080, 726, 0, 468, 1080)]  // wide: bars left and right
    [InlineData(400, 1600, 0, 339, 400, 922)]    // tall: bars above and below
    [InlineData(401, 924, 0, 0, 401, 924)]       // the default window, a pixel off the shape
    public void The_field_fills_the_window_in_its_own_shape_and_is_centred(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = FieldLetterbox.Fit(windowW, windowH);

        Assert.Equal(new FieldLetterbox(x, y, w, h), box);
        Assert.Equal(FieldMapping.Width / FieldMapping.Height, box.Width / (float)box.Height, 2);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_still_gives_a_field_of_one_pixel()
    {
        var box = FieldLetterbox.Fit(0, 0);
        Assert.True(box.Width >= 1 && box.Height >= 1);
    }

    [Theory]
    [InlineData(726, 0, 0, 1245)]          // top left corner of the field
    [InlineData(1194, 1080, 540, 0)]       // bottom right corner
    [InlineData(960, 540, 270, 622.5)]     // middle
    [InlineData(700, 1080, -30, 0)]        // in the left bar: beyond the screen
    public void Window_pixels_become_screen_pixels_with_the_origin_at_the_bottom_left(float wx, float wy, float sx, float sy)
    {
        var box = FieldLetterbox.Fit(1920, 1080);

        Vector2 at = box.ToScreen(new Vector2(wx, wy), screen);

        Assert.Equal(sx, at.X, 0.5f);
        Assert.Equal(sy, at.Y, 0.5f);
    }
}
