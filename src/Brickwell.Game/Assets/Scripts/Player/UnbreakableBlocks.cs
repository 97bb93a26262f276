using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The last guard of stone and steel: a ball whose step would end with its centre inside a block that is
/// never broken is put back on the face it came through and sent away from the block on that axis.
/// </summary>
public static class UnbreakableBlocks
{
    // Just outside the face, so the centre is clear of the block however the coordinates round.
    private const float Clearance = 1e-4f;

    /// <summary>
    /// Puts a ball that moved from `from` to `at` back outside any unbreakable block its centre ended in,
    /// turning `velocity` on the axis of the face it came through; false if it ended clear of them all.
    /// </summary>
    public static bool PutBack(World world, Vector2 from, ref Vector2 at, ref Vector2 velocity)
    {
        foreach (var brick in world.Tagged("brick"))
        {
            var area = brick.trigger;
            if (area == null || !area.enabled) continue;
            var centre = brick.transform.position;
            var half = area.Size / 2f;
            if (MathF.Abs(at.X - centre.X) >= half.X || MathF.Abs(at.Y - centre.Y) >= half.Y) continue;
            if (brick.GetComponent<BrickAux>() is not { unbreakable: true }) continue;
            (at, velocity) = OutThroughFace(from, at, velocity, centre - half, centre + half);
            return true;
        }
        return false;
    }

    private static (Vector2 at, Vector2 velocity) OutThroughFace(Vector2 from, Vector2 at, Vector2 v, Vector2 min, Vector2 max)
    {
        // The face the step crossed last on its way in; a ball that was already inside (a block moved onto
        // it) leaves through the nearest face.
        float tx = from.X <= min.X || from.X >= max.X ? Crossed(from.X, at.X, min.X, max.X) : float.MinValue;
        float ty = from.Y <= min.Y || from.Y >= max.Y ? Crossed(from.Y, at.Y, min.Y, max.Y) : float.MinValue;
        bool sideways;
        if (tx == float.MinValue && ty == float.MinValue)
            sideways = MathF.Min(at.X - min.X, max.X - at.X) < MathF.Min(at.Y - min.Y, max.Y - at.Y);
        else
            sideways = tx >= ty;
        if (sideways)
        {
            bool left = tx == float.MinValue ? at.X - min.X < max.X - at.X : from.X <= min.X;
            return (new Vector2(left ? min.X - Clearance : max.X + Clearance, at.Y), new Vector2(left ? -MathF.Abs(v.X) : MathF.Abs(v.X), v.Y));
        }
        bool below = ty == float.MinValue ? at.Y - min.Y < max.Y - at.Y : from.Y <= min.Y;
        return (new Vector2(at.X, below ? min.Y - Clearance : max.Y + Clearance), new Vector2(v.X, below ? -MathF.Abs(v.Y) : MathF.Abs(v.Y)));
    }

    /// <summary>The fraction of the step at which the coordinate crossed into [lo, hi].</summary>
    private static float Crossed(float a, float b, float lo, float hi)
    {
        float d = b - a;
        if (d == 0f) return 0f;
        return ((a <= lo ? lo : hi) - a) / d;
    }
}
