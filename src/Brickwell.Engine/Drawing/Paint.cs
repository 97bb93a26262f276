using System.Numerics;

namespace Brickwell.Engine;

/// <summary>The colour of a layer at a point of the sprite.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    /// <summary>From colour a at point from to colour b at point to, clamped beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new LinearPaint(from, to, a, b);
    /// <summary>Top-to-bottom gradient over a height, centred on the origin.</summary>
    public static Paint Vertical(float height, Color top, Color bottom) => new LinearPaint(new Vector2(0, height / 2), new Vector2(0, -height / 2), top, bottom);
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialPaint(centre, radius, inner, outer);
}

internal sealed class SolidPaint(Color c) : Paint
{
    public override Color At(Vector2 p) => c;
}

internal sealed class LinearPaint(Vector2 from, Vector2 to, Color a, Color b) : Paint
{
    public override Color At(Vector2 p)
    {
        Vector2 d = to - from;
        float len2 = Vector2.Dot(d, d);
        float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - from, d) / len2, 0f, 1f);
        return Color.Lerp(a, b, t);
    }
}

internal sealed class RadialPaint(Vector2 centre, float radius, Color inner, Color outer) : Paint
{
    public override Color At(Vector2 p) => Color.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, centre) / radius, 0f, 1f));
}
