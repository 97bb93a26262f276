using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Scattered round dots: at most one per lattice cell, placed and sized by a hash, so a sky of
/// hundreds of stars costs one lookup per pixel.
/// </summary>
internal sealed class StarfieldShape(float cell, float density, float minRadius, float maxRadius, int seed) : Shape
{
    public override float Distance(Vector2 p)
    {
        int ix = (int)MathF.Floor(p.X / cell), iy = (int)MathF.Floor(p.Y / cell);
        if (Noise.Hash(ix, iy, seed) >= density) return cell;
        float r = minRadius + (maxRadius - minRadius) * Noise.Hash(ix, iy, seed + 1);
        // Kept clear of the cell's edges, so the star of this cell is the nearest one.
        float margin = maxRadius * 2f;
        float cx = (ix + 0f) * cell + margin + (cell - 2f * margin) * Noise.Hash(ix, iy, seed + 2);
        float cy = (iy + 0f) * cell + margin + (cell - 2f * margin) * Noise.Hash(ix, iy, seed + 3);
        return Vector2.Distance(p, new Vector2(cx, cy)) - r;
    }
}
