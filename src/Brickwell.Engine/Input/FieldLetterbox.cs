using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// Where the field sits in a window of any size: the largest rectangle of the field's shape, centred,
/// in whole window pixels (origin at the top left), with bars on the two other sides.
/// </summary>
public readonly record struct FieldLetterbox(int X, int Y, int Width, int Height)
{
    private const float Aspect = FieldMapping.Width / FieldMapping.Height;

    public static FieldLetterbox Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        if (w > h * Aspect) w = Math.Max(1, (int)MathF.Round(h * Aspect));
        else h = Math.Max(1, (int)MathF.Round(w / Aspect));
        return new FieldLetterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel as a pixel of the screen the rules see (origin at the bottom left); outside the field it lies beyond 0..size.</summary>
    public Vector2 ToScreen(Vector2 window, ScreenInfo screen) =>
        new((window.X - X) * screen.Width / Width, (Y + Height - window.Y) * screen.Height / Height);
}
