using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Round dots of one radius at several points (rivets, pips, lamps), measured in one loop.</summary>
internal sealed class DotsShape(float radius, Vector2[] at) : Shape
{
    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var c in at)
        {
            float dx = p.X - c.X, dy = p.Y - c.Y, d2 = dx * dx + dy * dy;
            if (d2 < best) best = d2;
        }
        return MathF.Sqrt(best) - radius;
    }
}
