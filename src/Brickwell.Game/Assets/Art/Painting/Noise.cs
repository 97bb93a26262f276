using System.Numerics;

namespace Brickwell.Game;

/// <summary>Repeatable pseudo-random values by lattice point, and smooth value noise over them.</summary>
internal static class Noise
{
    /// <summary>A value in [0, 1) fixed by the lattice point and the seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = unchecked((uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u);
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Bilinear value noise in [-1, 1] with lattice cells of the given size.</summary>
    public static float Value(Vector2 p, Vector2 cell, int seed)
    {
        float fx = p.X / cell.X, fy = p.Y / cell.Y;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = Smooth(fx - ix), ty = Smooth(fy - iy);
        float a = Hash(ix, iy, seed), b = Hash(ix + 1, iy, seed), c = Hash(ix, iy + 1, seed), d = Hash(ix + 1, iy + 1, seed);
        float v = a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
        return v * 2f - 1f;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
