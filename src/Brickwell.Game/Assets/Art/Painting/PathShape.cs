/*
 * Gives the signed distance to the nearest of several strokes, negative inside one. The
 * constructor stores a padded box per stroke, and Distance measures only the strokes whose box
 * holds the point; one index runs through all four arrays.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Strokes of round-capped segments through lists of points (cracks, chevrons, wires), measured in one
/// loop; each stroke's box is checked first, so far pixels cost next to nothing.
/// </summary>
internal sealed class PathShape : Shape
{
    private readonly Vector2[][] paths;
    private readonly float[] halfWidths;
    private readonly Vector2[] mins, maxs;

    public PathShape(params (float thickness, Vector2[] points)[] strokes)
    {
        paths = strokes.Select(s => s.points).ToArray();
        halfWidths = strokes.Select(s => s.thickness / 2f).ToArray();
        mins = strokes.Select(s => s.points.Aggregate(Vector2.Min) - new Vector2(s.thickness / 2f + BoundedShape.Reach)).ToArray();
        maxs = strokes.Select(s => s.points.Aggregate(Vector2.Max) + new Vector2(s.thickness / 2f + BoundedShape.Reach)).ToArray();
    }

    public override float Distance(Vector2 p)
    {
        // The result when no box holds the point: 0.24, twice Reach, a cap and not the true
        // distance.
        float best = BoundedShape.Reach * 2f;
        for (int k = 0; k < paths.Length; k++)
        {
            if (p.X < mins[k].X || p.Y < mins[k].Y || p.X > maxs[k].X || p.Y > maxs[k].Y) continue;
            var pts = paths[k];
            for (int i = 1; i < pts.Length; i++)
            {
                float ax = pts[i - 1].X, ay = pts[i - 1].Y, bx = pts[i].X - ax, by = pts[i].Y - ay;
                float px = p.X - ax, py = p.Y - ay;
                // Clamping to the segment's ends rounds the caps. Repeated points give 0 / 0, a
                // NaN that fails d < best, so such a segment adds nothing.
                float h = Math.Clamp((px * bx + py * by) / (bx * bx + by * by), 0f, 1f);
                float dx = px - bx * h, dy = py - by * h;
                float d = MathF.Sqrt(dx * dx + dy * dy) - halfWidths[k];
                if (d < best) best = d;
            }
        }
        return best;
    }
}
