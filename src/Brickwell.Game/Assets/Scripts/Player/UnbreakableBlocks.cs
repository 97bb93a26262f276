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

    private enum Face { Left, Right, Bottom, Top }

    private static readonly Face[] Faces = { Face.Left, Face.Right, Face.Bottom, Face.Top };

    /// <summary>
    /// Puts a ball that moved from `from` to `at` back outside any unbreakable block its centre ended in,
    /// turning `velocity` on the axis of the face it came through; false if it ended clear of them all.
    /// </summary>
    public static bool PutBack(World world, Vector2 from, ref Vector2 at, ref Vector2 velocity)
    {
        if (BlockAt(world, at) is not { } block) return false;
        var (min, max) = block;
        var face = Exit(world, from, at, min, max);
        at = On(face, at, min, max);
        velocity = face switch
        {
            Face.Left => new Vector2(-MathF.Abs(velocity.X), velocity.Y),
            Face.Right => new Vector2(MathF.Abs(velocity.X), velocity.Y),
            Face.Bottom => new Vector2(velocity.X, -MathF.Abs(velocity.Y)),
            _ => new Vector2(velocity.X, MathF.Abs(velocity.Y)),
        };
        return true;
    }

    /// <summary>The bounds of the unbreakable block whose area holds the point strictly inside, if any.</summary>
    private static (Vector2 min, Vector2 max)? BlockAt(World world, Vector2 at)
    {
        foreach (var brick in world.Tagged("brick"))
        {
            var area = brick.trigger;
            if (area == null || !area.enabled) continue;
            var centre = brick.transform.position;
            var half = area.Size / 2f;
            if (MathF.Abs(at.X - centre.X) >= half.X || MathF.Abs(at.Y - centre.Y) >= half.Y) continue;
            if (brick.GetComponent<BrickAux>() is not { unbreakable: true }) continue;
            return (centre - half, centre + half);
        }
        return null;
    }

    /// <summary>
    /// The face the step crossed last on its way in, else (a block moved onto the ball) the nearest; a face
    /// from which the ball would stand past a wall's inner face or inside another block is passed over for
    /// the next nearest, so a block sliding against a wall or another block puts the ball out above or below.
    /// </summary>
    private static Face Exit(World world, Vector2 from, Vector2 at, Vector2 min, Vector2 max)
    {
        Face? entry = Entry(from, at, min, max);
        var order = Faces.OrderBy(f => f == entry ? -1f : Depth(f, at, min, max));
        foreach (var face in order)
        {
            var p = On(face, at, min, max);
            if (MathF.Abs(p.X) <= FieldLayout.WallInnerX && p.Y <= FieldLayout.WallTopY && BlockAt(world, p) == null) return face;
        }
        return order.First();
    }

    private static Face? Entry(Vector2 from, Vector2 at, Vector2 min, Vector2 max)
    {
        float tx = float.MinValue, ty = float.MinValue;
        if (from.X <= min.X && at.X > min.X) tx = (min.X - from.X) / (at.X - from.X);
        if (from.X >= max.X && at.X < max.X) tx = (max.X - from.X) / (at.X - from.X);
        if (from.Y <= min.Y && at.Y > min.Y) ty = (min.Y - from.Y) / (at.Y - from.Y);
        if (from.Y >= max.Y && at.Y < max.Y) ty = (max.Y - from.Y) / (at.Y - from.Y);
        if (tx == float.MinValue && ty == float.MinValue) return null;
        if (tx >= ty) return from.X <= min.X ? Face.Left : Face.Right;
        return from.Y <= min.Y ? Face.Bottom : Face.Top;
    }

    private static float Depth(Face face, Vector2 at, Vector2 min, Vector2 max) => face switch
    {
        Face.Left => at.X - min.X,
        Face.Right => max.X - at.X,
        Face.Bottom => at.Y - min.Y,
        _ => max.Y - at.Y,
    };

    private static Vector2 On(Face face, Vector2 at, Vector2 min, Vector2 max) => face switch
    {
        Face.Left => new Vector2(min.X - Clearance, at.Y),
        Face.Right => new Vector2(max.X + Clearance, at.Y),
        Face.Bottom => new Vector2(at.X, min.Y - Clearance),
        _ => new Vector2(at.X, max.Y + Clearance),
    };
}
