using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// An area that reports contacts (begin, stay, end) with other areas; a box or a circle in the object's
/// local units, scaled with the object. Rotation does not turn a box: no area of the game is rotated.
/// </summary>
public sealed class TriggerArea : Component
{
    internal int id;
    internal Vector2 worldCentre;
    internal Vector2 worldHalf; // box half size, or (r, r) for a circle
    internal float minX, maxX, minY, maxY;
    internal bool live;

    private TriggerArea(bool circle, Vector2 size, Vector2 offset)
    {
        IsCircle = circle;
        Size = size;
        Offset = offset;
    }

    public static TriggerArea Box(float width, float height, float offsetX = 0f, float offsetY = 0f) =>
        new(false, new Vector2(width, height), new Vector2(offsetX, offsetY));

    public static TriggerArea Circle(float radius, float offsetX = 0f, float offsetY = 0f) =>
        new(true, new Vector2(radius * 2f, radius * 2f), new Vector2(offsetX, offsetY));

    public bool IsCircle { get; }
    /// <summary>Width and height in local units (a circle's diameter twice).</summary>
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    public bool Enabled = true;

    internal void UpdateBounds()
    {
        Vector2 scale = Vector2.Abs(Transform.LossyScale);
        worldCentre = Transform.TransformPoint(Offset);
        if (IsCircle)
        {
            float r = Size.X / 2f * MathF.Max(scale.X, scale.Y);
            worldHalf = new Vector2(r, r);
        }
        else
        {
            worldHalf = Size / 2f * scale;
        }
        minX = worldCentre.X - worldHalf.X;
        maxX = worldCentre.X + worldHalf.X;
        minY = worldCentre.Y - worldHalf.Y;
        maxY = worldCentre.Y + worldHalf.Y;
    }

    /// <summary>The point of this area closest to a world point (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        UpdateBounds();
        if (IsCircle)
        {
            Vector2 d = point - worldCentre;
            float len = d.Length();
            return len <= worldHalf.X ? point : worldCentre + d / len * worldHalf.X;
        }
        return new Vector2(Math.Clamp(point.X, minX, maxX), Math.Clamp(point.Y, minY, maxY));
    }

    internal static bool Overlap(TriggerArea a, TriggerArea b)
    {
        if (a.maxX < b.minX || b.maxX < a.minX || a.maxY < b.minY || b.maxY < a.minY) return false;
        if (!a.IsCircle && !b.IsCircle) return true;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.worldHalf.X + b.worldHalf.X;
            return Vector2.DistanceSquared(a.worldCentre, b.worldCentre) <= r * r;
        }
        TriggerArea circle = a.IsCircle ? a : b, box = a.IsCircle ? b : a;
        float cx = Math.Clamp(circle.worldCentre.X, box.minX, box.maxX);
        float cy = Math.Clamp(circle.worldCentre.Y, box.minY, box.maxY);
        float dx = circle.worldCentre.X - cx, dy = circle.worldCentre.Y - cy;
        return dx * dx + dy * dy <= circle.worldHalf.X * circle.worldHalf.X;
    }
}
