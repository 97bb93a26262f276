using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A tube of one radius around a centreline of straight runs and circular bends. Its distance grows
/// with the distance from the centreline alone, so two pieces whose centrelines meet at a shared edge
/// paint the same pixels there and join without a seam.
/// </summary>
internal sealed class TubeShape : Shape
{
    private readonly (Vector2 a, Vector2 b)[] runs;
    private readonly (Vector2 centre, float radius)[] bends;

    public TubeShape(float radius, (Vector2 a, Vector2 b)[] runs, (Vector2 centre, float radius)[] bends)
    {
        Radius = radius;
        this.runs = runs;
        this.bends = bends;
    }

    public float Radius { get; }

    /// <summary>The same centreline with another radius (a thin core, a wider collar).</summary>
    public TubeShape WithRadius(float radius) => new(radius, runs, bends);

    /// <summary>Distance from the centreline.</summary>
    public float FromCentre(Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var (a, b) in runs)
        {
            Vector2 pa = p - a, ba = b - a;
            float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
            best = MathF.Min(best, (pa - ba * h).Length());
        }
        // A bend's circle leaves the piece only at the ends where its runs take over.
        foreach (var (centre, radius) in bends)
            best = MathF.Min(best, MathF.Abs(Vector2.Distance(p, centre) - radius));
        return best;
    }

    public override float Distance(Vector2 p) => FromCentre(p) - Radius;
}
