using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The little shapes the pictures are marked with: rivets, arrows, chevrons, stars, cracks.</summary>
internal static class Marks
{
    public static Vector2 V(float x, float y) => new(x, y);

    public static Vector2 Rotate(Vector2 p, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    /// <summary>Connected strokes through the points.</summary>
    public static Shape Polyline(float thickness, params Vector2[] points) => new PathShape((thickness, points));

    /// <summary>Several strokes as one shape, each of its own thickness.</summary>
    public static Shape Paths(params (float thickness, Vector2[] points)[] strokes) => new PathShape(strokes);

    /// <summary>Round dots of one radius.</summary>
    public static Shape Dots(float radius, params Vector2[] at) => new DotsShape(radius, at);

    /// <summary>A polygon that the rasteriser only looks at near its points.</summary>
    public static Shape Polygon(params Vector2[] points) =>
        BoundedShape.Around(Shape.Polygon(points), points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public static Shape UnionOf(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a.Union(b));

    /// <summary>A star of the given number of points.</summary>
    public static Shape Star(int points, float outer, float inner, Vector2 centre, float rotation = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = MathF.PI / 2f + rotation + i * MathF.PI / points;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(v);
    }

    public static Shape RegularPolygon(int sides, float radius, Vector2 centre, float rotation = 0f)
    {
        var v = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = rotation + i * 2f * MathF.PI / sides;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Polygon(v);
    }

    /// <summary>A block arrow of a length pointing along the angle (0 = right), centred on a point.</summary>
    public static Shape Arrow(Vector2 centre, float angle, float length, float shaft, float head, float headLength)
    {
        float h = length / 2f;
        Vector2[] pts =
        {
            V(-h, shaft / 2f), V(h - headLength, shaft / 2f), V(h - headLength, head / 2f), V(h, 0),
            V(h - headLength, -head / 2f), V(h - headLength, -shaft / 2f), V(-h, -shaft / 2f),
        };
        return Polygon(pts.Select(p => centre + Rotate(p, angle)).ToArray());
    }

    /// <summary>A solid triangle pointing along the angle.</summary>
    public static Shape Triangle(Vector2 centre, float angle, float length, float width)
    {
        Vector2[] pts = { V(length * 0.55f, 0), V(-length * 0.45f, width / 2f), V(-length * 0.45f, -width / 2f) };
        return Polygon(pts.Select(p => centre + Rotate(p, angle)).ToArray());
    }

    /// <summary>An open chevron (a "&gt;" turned to the angle).</summary>
    public static Shape Chevron(Vector2 centre, float angle, float size, float thickness)
    {
        Vector2 a = centre + Rotate(V(-size * 0.4f, size * 0.5f), angle);
        Vector2 tip = centre + Rotate(V(size * 0.4f, 0), angle);
        Vector2 b = centre + Rotate(V(-size * 0.4f, -size * 0.5f), angle);
        return Polyline(thickness, a, tip, b);
    }

    /// <summary>A domed rivet lit from the upper left, with a dark rim.</summary>
    public static IEnumerable<SpriteLayer> Rivets(float radius, Color metal, params Vector2[] at)
    {
        Shape heads = Dots(radius, at);
        Shape rims = Dots(radius * 1.45f, at);
        Shape glints = Dots(radius * 0.38f, at.Select(p => p + V(-radius * 0.32f, radius * 0.32f)).ToArray());
        yield return SpriteLayer.Fill(rims, metal.Shade(-0.7f).WithAlpha(0.8f));
        yield return SpriteLayer.Fill(heads, new RivetPaint(at, radius, metal));
        yield return SpriteLayer.Fill(glints, Color.White.WithAlpha(0.85f));
    }

    /// <summary>A domed rivet with its light in the middle, so it reads the same when mirrored.</summary>
    public static IEnumerable<SpriteLayer> EvenRivets(float radius, Color metal, params Vector2[] at)
    {
        Shape heads = Dots(radius, at);
        Shape rims = Dots(radius * 1.45f, at);
        yield return SpriteLayer.Fill(rims, metal.Shade(-0.7f).WithAlpha(0.85f));
        yield return SpriteLayer.Fill(heads, new RivetPaint(at, radius, metal, centred: true));
    }

    /// <summary>A crack lit from above: a dark fissure with a pale lip just below it.</summary>
    public static IEnumerable<SpriteLayer> Crack((float thickness, Vector2[] points)[] strokes, Color body)
    {
        var lip = strokes.Select(s => (s.thickness * 0.8f, s.points.Select(p => p + V(0.004f, -0.009f)).ToArray())).ToArray();
        yield return SpriteLayer.Fill(Paths(lip), body.Shade(0.5f).WithAlpha(0.5f));
        yield return SpriteLayer.Fill(Paths(strokes), body.Shade(-0.8f).WithAlpha(0.95f));
    }

    /// <summary>A crack that reads the same mirrored: a dark fissure in an even pale halo.</summary>
    public static IEnumerable<SpriteLayer> EvenCrack(Shape line, Color body, Color fissure)
    {
        yield return SpriteLayer.Stroke(line, 0.012f, body.Shade(0.5f).WithAlpha(0.4f));
        yield return SpriteLayer.Fill(line, fissure);
    }

    /// <summary>The shading of a set of rivet heads: each lit around its own centre.</summary>
    private sealed class RivetPaint(Vector2[] at, float radius, Color metal, bool centred = false) : Paint
    {
        public override Color At(Vector2 p)
        {
            Vector2 nearest = at[0];
            foreach (var c in at)
                if (Vector2.DistanceSquared(p, c) < Vector2.DistanceSquared(p, nearest)) nearest = c;
            Vector2 light = centred ? nearest : nearest + new Vector2(-radius * 0.35f, radius * 0.35f);
            float t = Math.Clamp(Vector2.Distance(p, light) / (radius * 1.5f), 0f, 1f);
            return Color.Lerp(metal.Shade(0.65f), metal.Shade(-0.45f), t);
        }
    }
}
