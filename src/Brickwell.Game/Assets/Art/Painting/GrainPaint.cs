using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Another paint lightened and darkened by value noise: round cells give stone grain,
/// long flat cells give brushed metal.
/// </summary>
internal sealed class GrainPaint(Paint under, Vector2 cell, float amount, int seed) : Paint
{
    public override Color At(Vector2 p) => under.At(p).Shade(Noise.Value(p, cell, seed) * amount);
}
