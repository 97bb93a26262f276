using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Stone and steel as a ball meets them. Blocks that stand closer to each other, or to a wall, than a
/// ball is wide leave no way between them: for a ball they are one solid, the joint between them
/// included. A ball whose step would end with its centre in that solid is put back where it can stand:
/// on the face it came through if that face is free, else where its step began; and a ball that touches
/// a block is never left heading into it.
/// </summary>
public static class UnbreakableBlocks
{
    // Just outside the face, so the centre is clear of the block however the coordinates round.
    private const float Clearance = 1e-4f;
    // A gap narrower than a ball is closed.
    private const float Closed = 2f * PlayerArt.BallRadius;

    private enum Face { Left, Right, Bottom, Top }

    private static readonly Face[] faces = { Face.Left, Face.Right, Face.Bottom, Face.Top };

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Holds(Vector2 p) => p.X > Min.X && p.X < Max.X && p.Y > Min.Y && p.Y < Max.Y;
    }

    /// <summary>
    /// Puts a ball that moved from `from` to `at` back outside the solid its centre ended in, turning
    /// `velocity` away from it; false if it ended clear of every block and joint.
    /// </summary>
    public static bool PutBack(World world, Vector2 from, ref Vector2 at, ref Vector2 velocity)
    {
        var blocks = Blocks(world, at);
        var joints = Joints(blocks);
        if (PieceAt(blocks, joints, at) is not { } piece) return false;
        var entry = Entry(from, at, piece.Min, piece.Max);
        if (entry is { } face && Free(blocks, joints, On(face, at, piece)))
        {
            at = On(face, at, piece);
            velocity = Off(face, velocity);
            return true;
        }
        // The face it came through borders another block, or it slid into a joint: back to where the step
        // began, which the guard left free, heading off whatever it touches there.
        if (Free(blocks, joints, from))
        {
            Vector2 move = at - from;
            at = from;
            var away = AwayFrom(blocks, from, PlayerArt.BallRadius, velocity);
            // Still headed back in (it touches nothing there, or not what it went into): back the way it came.
            if (away != Vector2.Zero && PieceAt(blocks, joints, from + away * (move.Length() / away.Length())) != null)
                away = new Vector2(away.X * move.X > 0f ? -away.X : away.X, away.Y * move.Y > 0f ? -away.Y : away.Y);
            velocity = away;
            return true;
        }
        // A block moved onto the ball: out by the nearest free face.
        var inside = at;
        var order = faces.OrderBy(f => Depth(f, inside, piece)).ToList();
        var exit = order.FirstOrDefault(f => Free(blocks, joints, On(f, inside, piece)), order[0]);
        at = On(exit, at, piece);
        velocity = Off(exit, velocity);
        return true;
    }

    /// <summary>
    /// The velocity turned away from every block that a ball of the given radius at `at` touches and is
    /// heading into: off a face on that face's axis, off a corner on both.
    /// </summary>
    public static Vector2 AwayFromTouched(World world, Vector2 at, float radius, Vector2 velocity) =>
        AwayFrom(Blocks(world, at), at, radius, velocity);

    private static Vector2 AwayFrom(List<(Vector2 min, Vector2 max)> blocks, Vector2 at, float radius, Vector2 velocity)
    {
        foreach (var (min, max) in blocks)
        {
            var nearest = Vector2.Clamp(at, min, max);
            if (Vector2.DistanceSquared(nearest, at) > radius * radius) continue;
            int sx = at.X > max.X ? 1 : at.X < min.X ? -1 : 0;
            int sy = at.Y > max.Y ? 1 : at.Y < min.Y ? -1 : 0;
            // A centre inside is the put-back's to mend.
            if (sx == 0 && sy == 0) continue;
            bool into = (sx == 0 || velocity.X * sx < 0f) && (sy == 0 || velocity.Y * sy < 0f);
            if (!into) continue;
            if (sx != 0) velocity.X = sx * MathF.Abs(velocity.X);
            if (sy != 0) velocity.Y = sy * MathF.Abs(velocity.Y);
        }
        return velocity;
    }

    // Farther than this from a ball, no block can bear on where it is put back.
    private const float Reach = 2.5f;

    // Filled afresh by every call; the game runs on one thread.
    private static readonly List<(Vector2 min, Vector2 max)> nearby = new();
    private static readonly List<Box> joints = new();

    /// <summary>The areas of the stone and steel blocks standing now within reach of a point.</summary>
    private static List<(Vector2 min, Vector2 max)> Blocks(World world, Vector2 near)
    {
        nearby.Clear();
        foreach (var brick in world.Tagged("brick"))
        {
            var area = brick.Trigger;
            if (area == null || !area.Enabled) continue;
            var centre = brick.Transform.Position;
            var half = area.Size / 2f;
            if (MathF.Abs(near.X - centre.X) > half.X + Reach || MathF.Abs(near.Y - centre.Y) > half.Y + Reach) continue;
            if (brick.GetComponent<BrickAux>() is not { unbreakable: true }) continue;
            nearby.Add((centre - half, centre + half));
        }
        return nearby;
    }

    /// <summary>
    /// The joints: each gap narrower than a ball between two blocks that face each other, or between a
    /// block and a wall, over the stretch where they face.
    /// </summary>
    private static List<Box> Joints(List<(Vector2 min, Vector2 max)> blocks)
    {
        joints.Clear();
        foreach (var (min, max) in blocks)
        {
            foreach (var (nMin, nMax) in blocks)
            {
                float x0 = MathF.Max(min.X, nMin.X), x1 = MathF.Min(max.X, nMax.X);
                float y0 = MathF.Max(min.Y, nMin.Y), y1 = MathF.Min(max.Y, nMax.Y);
                if (x1 > x0 && nMin.Y >= max.Y && nMin.Y - max.Y < Closed) joints.Add(new Box(new Vector2(x0, max.Y), new Vector2(x1, nMin.Y)));
                if (y1 > y0 && nMin.X >= max.X && nMin.X - max.X < Closed) joints.Add(new Box(new Vector2(max.X, y0), new Vector2(nMin.X, y1)));
            }
            if (FieldLayout.WallInnerX - max.X is var right and > 0f and < Closed) joints.Add(new Box(new Vector2(max.X, min.Y), new Vector2(FieldLayout.WallInnerX, max.Y)));
            if (min.X + FieldLayout.WallInnerX is var left and > 0f and < Closed) joints.Add(new Box(new Vector2(-FieldLayout.WallInnerX, min.Y), new Vector2(min.X, max.Y)));
            if (FieldLayout.WallTopY - max.Y is var top and > 0f and < Closed) joints.Add(new Box(new Vector2(min.X, max.Y), new Vector2(max.X, FieldLayout.WallTopY)));
        }
        return joints;
    }

    /// <summary>The block or joint that holds the point strictly inside, if any.</summary>
    private static Box? PieceAt(List<(Vector2 min, Vector2 max)> blocks, List<Box> joints, Vector2 p)
    {
        foreach (var (min, max) in blocks)
            if (new Box(min, max).Holds(p)) return new Box(min, max);
        foreach (var joint in joints)
            if (joint.Holds(p)) return joint;
        return null;
    }

    /// <summary>A ball can stand there: inside the walls, in no block and no joint.</summary>
    private static bool Free(List<(Vector2 min, Vector2 max)> blocks, List<Box> joints, Vector2 p) =>
        MathF.Abs(p.X) <= FieldLayout.WallInnerX && p.Y <= FieldLayout.WallTopY && PieceAt(blocks, joints, p) == null;

    private static Vector2 Off(Face face, Vector2 v) => face switch
    {
        Face.Left => new Vector2(-MathF.Abs(v.X), v.Y),
        Face.Right => new Vector2(MathF.Abs(v.X), v.Y),
        Face.Bottom => new Vector2(v.X, -MathF.Abs(v.Y)),
        _ => new Vector2(v.X, MathF.Abs(v.Y)),
    };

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

    private static float Depth(Face face, Vector2 at, Box s) => face switch
    {
        Face.Left => at.X - s.Min.X,
        Face.Right => s.Max.X - at.X,
        Face.Bottom => at.Y - s.Min.Y,
        _ => s.Max.Y - at.Y,
    };

    private static Vector2 On(Face face, Vector2 at, Box s) => face switch
    {
        Face.Left => new Vector2(s.Min.X - Clearance, at.Y),
        Face.Right => new Vector2(s.Max.X + Clearance, at.Y),
        Face.Bottom => new Vector2(at.X, s.Min.Y - Clearance),
        _ => new Vector2(at.X, s.Max.Y + Clearance),
    };
}
