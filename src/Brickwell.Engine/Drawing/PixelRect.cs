namespace Brickwell.Engine;

/// <summary>A rectangle of whole pixels of the field's picture: top left, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public bool Intersects(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    /// <summary>The part inside another rectangle.</summary>
    public PixelRect Within(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, other.Right) - x), Math.Max(0, Math.Min(Bottom, other.Bottom) - y));
    }

    /// <summary>The part inside a picture of this size.</summary>
    public PixelRect Within(int width, int height)
    {
        int x = Math.Max(X, 0), y = Math.Max(Y, 0);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, width) - x), Math.Max(0, Math.Min(Bottom, height) - y));
    }

    /// <summary>The pixels a box centred on (cx, cy), w by h and turned by degrees, touches, with a pixel to spare for filtering.</summary>
    public static PixelRect AroundTurned(float cx, float cy, float halfWidth, float halfHeight, float degrees)
    {
        float hx = halfWidth, hy = halfHeight;
        if (degrees != 0f)
        {
            float rad = degrees * (MathF.PI / 180f), c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
            (hx, hy) = (halfWidth * c + halfHeight * s, halfWidth * s + halfHeight * c);
        }
        int left = (int)MathF.Floor(cx - hx) - 1, top = (int)MathF.Floor(cy - hy) - 1;
        return new PixelRect(left, top, (int)MathF.Ceiling(cx + hx) + 1 - left, (int)MathF.Ceiling(cy + hy) + 1 - top);
    }
}
