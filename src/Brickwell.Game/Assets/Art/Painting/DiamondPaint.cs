using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A harlequin pattern: diamonds of a size in two alternating colours, softened at their edges.</summary>
internal sealed class DiamondPaint(float size, Color a, Color b) : Paint
{
    public override Color At(Vector2 p)
    {
        float u = (p.X + p.Y * 1.6f) / size, v = (p.X - p.Y * 1.6f) / size;
        float s = MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * v);
        return Color.Lerp(b, a, Math.Clamp(0.5f + s * 4f, 0f, 1f));
    }
}
