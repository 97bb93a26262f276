using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A shape known to lie inside a box. Far from the box it answers with a distance to the box, which
/// is never more than the true distance and far enough for no edge, stroke or glow to reach; so the
/// rasteriser skips the costly shape almost everywhere on a sprite.
/// </summary>
internal sealed class BoundedShape(Shape inner, Vector2 min, Vector2 max, float margin) : Shape
{
    /// <summary>How far beyond the box any layer may still be painted (the widest glow of the pictures).</summary>
    public const float Reach = 0.12f;

    private readonly float minX = min.X, minY = min.Y, maxX = max.X, maxY = max.Y;

    public static Shape Around(Shape inner, Vector2 min, Vector2 max) => new BoundedShape(inner, min, max, Reach);

    public static Shape Around(Shape inner, Vector2 centre, float halfWidth, float halfHeight) =>
        new BoundedShape(inner, centre - new Vector2(halfWidth, halfHeight), centre + new Vector2(halfWidth, halfHeight), Reach);

    public override float Distance(Vector2 p)
    {
        // The larger of the two axis gaps: at most the distance to the box, so at most the distance to the shape.
        float gap = MathF.Max(MathF.Max(minX - p.X, p.X - maxX), MathF.Max(minY - p.Y, p.Y - maxY));
        return gap > margin ? gap : inner.Distance(p);
    }
}
