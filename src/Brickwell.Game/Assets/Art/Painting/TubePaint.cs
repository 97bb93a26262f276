using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Shades a tube as a lit cylinder: the colour follows the distance from its centreline (0 on it, 1 at its wall).</summary>
internal sealed class TubePaint(TubeShape tube, params (float at, Color color)[] stops) : Paint
{
    private readonly GradientPaint across = new(Vector2.Zero, Vector2.UnitX, stops);

    public override Color At(Vector2 p) => across.At(new Vector2(tube.FromCentre(p) / tube.Radius, 0f));
}
