using System.Numerics;

namespace Brickwell.Engine;

/// <summary>The portrait playfield: 7.976 by 18.39 world units centred on the origin, drawn over the whole screen.</summary>
public static class FieldMapping
{
    public const float Width = 7.976f;
    public const float Height = 18.39f;

    /// <summary>World point to screen pixels with the origin at the bottom left.</summary>
    public static Vector2 WorldToScreen(Vector2 world, ScreenInfo screen) =>
        new((world.X + Width / 2f) * screen.Width / Width, (world.Y + Height / 2f) * screen.Height / Height);

    public static Vector2 ScreenToWorld(Vector2 pixels, ScreenInfo screen) =>
        new((pixels.X - screen.Width / 2f) / (screen.Width / Width), (pixels.Y - screen.Height / 2f) / (screen.Height / Height));
}

/// <summary>The screen the rules see, in pixels. On the desktop it is the field's logical resolution, whatever the window.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        this.Width = width;
        this.Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}
