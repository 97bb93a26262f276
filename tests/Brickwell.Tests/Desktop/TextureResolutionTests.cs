using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>Sprite textures are made at the window's scale, and remade only once a new size has held.</summary>
public class TextureResolutionTests
{
    [Theory]
    [InlineData(50.27f, 51)]  // the default window: a hair finer than drawn, never coarser
    [InlineData(64f, 64)]     // an exact scale stays exact
    [InlineData(0.2f, 1)]     // a window shrunk to nothing still makes textures
    public void The_first_frame_takes_the_scale_at_once(float scale, int pixelsPerUnit)
    {
        var resolution = new TextureResolution();
        Assert.True(resolution.Update(scale));
        Assert.Equal(pixelsPerUnit, resolution.PixelsPerUnit);
        Assert.False(resolution.Update(scale));
    }

    [Fact]
    public void A_window_being_dragged_keeps_its_textures_until_the_size_holds()
    {
        var resolution = new TextureResolution();
        resolution.Update(50f);
        for (int i = 0; i < 40; i++) Assert.False(resolution.Update(51f + i), $"dragging, frame {i}");

        int frames = 1;
        while (!resolution.Update(95f) && frames < 1000) frames++; // bounded, so a size that never settles fails
        Assert.Equal(TextureResolution.SettleFrames, frames);
        Assert.Equal(95, resolution.PixelsPerUnit);
    }

    [Fact]
    public void A_size_that_comes_back_before_it_settles_remakes_nothing()
    {
        var resolution = new TextureResolution();
        resolution.Update(50f);
        for (int i = 0; i < TextureResolution.SettleFrames - 1; i++) resolution.Update(70f);
        for (int i = 0; i < 3 * TextureResolution.SettleFrames; i++) Assert.False(resolution.Update(50f));
        Assert.Equal(50, resolution.PixelsPerUnit);
    }
}
