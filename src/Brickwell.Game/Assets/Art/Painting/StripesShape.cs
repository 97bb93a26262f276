using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Endless parallel bands of a width, repeated every period across the given angle (radians).</summary>
internal sealed class StripesShape(float period, float width, float angle) : Shape
{
    private readonly Vector2 normal = new(MathF.Cos(angle), MathF.Sin(angle));

    public override float Distance(Vector2 p)
    {
        float s = Vector2.Dot(p, normal);
        return MathF.Abs(s - period * MathF.Round(s / period)) - width / 2f;
    }
}
