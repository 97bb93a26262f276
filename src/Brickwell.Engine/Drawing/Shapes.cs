/*
 * Describes outlines as distance functions from which the sprite layers work out how much of each
 * pixel to cover. The factories on the base class turn caller-friendly sizes into the private
 * forms the subclasses measure with. Shapes nest through the combining methods, so one query walks
 * down the whole tree and merges the results on the way back.
 */
using System.Numerics;

namespace Brickwell.Engine;

/// <summary>A shape as a signed distance in sprite units: negative inside, positive outside.</summary>
public abstract class Shape
{
    /// <summary>
    /// Must stay free of side effects, because the rasterizer paints rows in parallel and queries
    /// one shape from several threads.
    /// </summary>
    public abstract float Distance(Vector2 p);

    public static Shape Rect(float width, float height, float radius = 0f, float x = 0f, float y = 0f) =>
        new RoundRectShape(new Vector2(x, y), new Vector2(width / 2f, height / 2f), radius);
    public static Shape Circle(float radius, float x = 0f, float y = 0f) => new CircleShape(new Vector2(x, y), radius);
    public static Shape Ellipse(float rx, float ry, float x = 0f, float y = 0f) => new EllipseShape(new Vector2(x, y), new Vector2(rx, ry));
    public static Shape Line(Vector2 a, Vector2 b, float thickness) => new CapsuleShape(a, b, thickness / 2f);
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);
    /// <summary>
    /// The band straddles the radius: radius 2 with thickness 0.5 covers 1.75 to 2.25.
    /// </summary>
    public static Shape Ring(float radius, float thickness, float x = 0f, float y = 0f) => new RingShape(new Vector2(x, y), radius, thickness / 2f);

    public Shape Union(Shape other) => new CombinedShape(this, other, CombinedShape.Mode.Union);
    public Shape Subtract(Shape other) => new CombinedShape(this, other, CombinedShape.Mode.Subtract);
    public Shape Intersect(Shape other) => new CombinedShape(this, other, CombinedShape.Mode.Intersect);
}

internal sealed class RoundRectShape(Vector2 centre, Vector2 half, float radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        // Capped at the shorter half side, so an oversized radius gives rounded ends.
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}

internal sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}

internal sealed class RingShape(Vector2 centre, float radius, float halfThickness) : Shape
{
    public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;
}

internal sealed class EllipseShape(Vector2 centre, Vector2 radii) : Shape
{
    // A close approximation that is exact on the axes and good enough for anti-aliased edges.
    public override float Distance(Vector2 p)
    {
        Vector2 d = (p - centre) / radii;
        float k = d.Length();
        // The formula below would end with g at zero and report the centre as lying on the edge.
        if (k == 0f) return -MathF.Min(radii.X, radii.Y);
        Vector2 grad = (p - centre) / (radii * radii);
        float g = grad.Length();
        return g == 0f ? 0f : (k * k - 1f) / (2f * k * g) * k;
    }
}

internal sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        Vector2 pa = p - a, ba = b - a;
        float denom = Vector2.Dot(ba, ba);
        // Clamping rounds off the ends; coinciding ends leave a circle.
        float h = denom == 0 ? 0 : Math.Clamp(Vector2.Dot(pa, ba) / denom, 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }
}

internal sealed class PolygonShape(Vector2[] v) : Shape
{
    public override float Distance(Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        // Starting j at the last point closes the outline. Neighbouring points must differ, or the
        // projection divides zero by zero.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Each edge crossed to the right of p flips the sign, so either winding order works.
            // The half-open height test counts a shared corner once.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}

internal sealed class CombinedShape(Shape a, Shape b, CombinedShape.Mode mode) : Shape
{
    public enum Mode { Union, Subtract, Intersect }

    /// <summary>
    /// Subtracting negates b: depths of -3 in a and -1 in b give 1, outside.
    /// </summary>
    public override float Distance(Vector2 p) => mode switch
    {
        Mode.Union => MathF.Min(a.Distance(p), b.Distance(p)),
        Mode.Subtract => MathF.Max(a.Distance(p), -b.Distance(p)),
        _ => MathF.Max(a.Distance(p), b.Distance(p)),
    };
}
