using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Watches every ball of a headless game after each step: balls that leave the field, spells of a ball's
/// centre past a wall's inner face (flying or held), spells inside a stone or steel block (and those that
/// come out through the far face), passes along the joint between two such blocks, spells of four or more
/// brick contacts at once, turns out of loops, and each ball's longest flight with neither a paddle
/// contact, a magnet catch nor a brick or guardian of its own.
/// </summary>
public sealed class BallMonitor
{
    public readonly record struct Tally(int Escapes, int Outside, int Inside, int Passes, int JointPasses, int FourContact, int LoopTurns, int LongestFrames);

    private enum Face { None, Left, Right, Bottom, Top }

    /// <summary>
    /// The gap between two neighbouring blocks, narrower than a ball: `Along` is its long axis (0 x, 1 y),
    /// and the channel reaches a little into both blocks, since a ball kept out of them stands on their faces.
    /// </summary>
    private readonly record struct Joint(GameObject A, GameObject B, int Along, Vector2 Min, Vector2 Max);

    private sealed class Watch
    {
        public Vector2 Last;
        public float LastVelY;
        public bool Seen;
        public GameObject? Block;
        public Face Entry;
        public Joint? Joint;
        // The end of the joint it came in by: -1 the low end, 1 the high end, 0 neither (it appeared there).
        public int JointEnd;
        public int Turns;
        public int Progressions;
        public int Quiet;
        public bool Four;
        public bool Escaped;
        public bool Outside;
    }

    private const float Diameter = 2f * PlayerArt.BallRadius;
    private const float IntoFaces = 0.03f;

    private readonly World world;
    private readonly Dictionary<BallController, Watch> watches = new();
    private readonly List<(GameObject block, Vector2 min, Vector2 max)> blocks = new();
    private readonly List<Joint> joints = new();
    private int escapes, outside, inside, passes, jointPasses, four, turns, longest;

    public BallMonitor(World world) => this.world = world;

    public Tally Result => new(escapes, outside, inside, passes, jointPasses, four, turns, longest);

    public void AfterStep(int frame)
    {
        CollectBlocks();
        foreach (var obj in world.Tagged("ball"))
        {
            var ball = obj.Require<BallController>();
            if (!watches.TryGetValue(ball, out var w))
                watches[ball] = w = new Watch { Turns = ball.PathTurns, Progressions = ball.ballPath.Progressions };
            var at = obj.Transform.Position;
            bool held = GameDirector.startingBall || ball.onPaddle || ball.magnetic;
            Clock(w, ball, at, held);
            turns += ball.PathTurns - w.Turns;
            w.Turns = ball.PathTurns;
            bool isFour = ball.numColiders >= 4;
            if (isFour && !w.Four) four++;
            w.Four = isFour;
            if (!w.Escaped && (MathF.Abs(at.X) > FieldLayout.HalfWidth || at.Y > FieldLayout.HalfHeight))
            {
                w.Escaped = true;
                escapes++;
            }
            bool isOutside = MathF.Abs(at.X) > FieldLayout.WallInnerX || at.Y > FieldLayout.WallTopY;
            if (isOutside && !w.Outside) outside++;
            w.Outside = isOutside;
            if (w.Seen)
            {
                FollowBlocks(w, w.Last, at);
                FollowJoints(w, w.Last, at);
            }
            w.Last = at;
            w.Seen = true;
            w.LastVelY = ball.velY;
        }
        if (watches.Count > 16) watches.Keys.Where(b => b.GameObject.IsDestroyed).ToList().ForEach(b => watches.Remove(b));
    }

    /// <summary>
    /// A ball's own clock runs while it flies and stops at its paddle contacts and catches and at the bricks
    /// and guardians it meets; a falling ball turned upwards down by the paddle's line met the barrier.
    /// </summary>
    private void Clock(Watch w, BallController ball, Vector2 at, bool held)
    {
        bool progress = ball.ballPath.Progressions != w.Progressions
            || (w.Seen && at.Y < -3.6f && w.LastVelY < 0f && ball.velY > 0f);
        w.Progressions = ball.ballPath.Progressions;
        w.Quiet = progress || held ? 0 : w.Quiet + 1;
        longest = Math.Max(longest, w.Quiet);
    }

    private void CollectBlocks()
    {
        blocks.Clear();
        foreach (var brick in world.Tagged("brick"))
        {
            if (brick.Trigger == null || !brick.Trigger.Enabled || brick.GetComponent<BrickAux>() is not { unbreakable: true }) continue;
            var at = brick.Transform.Position;
            var half = brick.Trigger.Size / 2f;
            blocks.Add((brick, at - half, at + half));
        }
        joints.Clear();
        foreach (var (a, aMin, aMax) in blocks)
            foreach (var (b, bMin, bMax) in blocks)
            {
                // b above a: a slit along x; b right of a: a slit along y.
                if (bMin.Y >= aMax.Y && bMin.Y - aMax.Y < Diameter && Overlap(aMin.X, aMax.X, bMin.X, bMax.X) is var (x0, x1))
                    joints.Add(new Joint(a, b, 0, new Vector2(x0, aMax.Y - IntoFaces), new Vector2(x1, bMin.Y + IntoFaces)));
                if (bMin.X >= aMax.X && bMin.X - aMax.X < Diameter && Overlap(aMin.Y, aMax.Y, bMin.Y, bMax.Y) is var (y0, y1))
                    joints.Add(new Joint(a, b, 1, new Vector2(aMax.X - IntoFaces, y0), new Vector2(bMin.X + IntoFaces, y1)));
            }
    }

    private static (float, float)? Overlap(float lo1, float hi1, float lo2, float hi2)
    {
        float lo = MathF.Max(lo1, lo2), hi = MathF.Min(hi1, hi2);
        return hi > lo ? (lo, hi) : null;
    }

    /// <summary>
    /// Only the end point is tested, so a ball that jumps right across a block within one step
    /// opens no spell.
    /// </summary>
    private void FollowBlocks(Watch w, Vector2 from, Vector2 to)
    {
        if (w.Block != null)
        {
            var box = blocks.FirstOrDefault(b => b.block == w.Block);
            if (box.block != null && Inside(box.min, box.max, to)) return;
            // A block that has gone from the list ends the spell without a pass.
            if (box.block != null && Opposite(w.Entry, ExitFace(box.min, box.max, from, to))) passes++;
            // There is no return here: the ball may have gone straight into a neighbouring block,
            // which the loop below then counts as a new spell.
            w.Block = null;
        }
        foreach (var (block, min, max) in blocks)
        {
            if (!Inside(min, max, to)) continue;
            inside++;
            w.Block = block;
            // If the earlier point is already within the box, as when the block moved over the
            // ball, no face was crossed, and None can never make a pass.
            w.Entry = Inside(min, max, from) ? Face.None : EntryFace(min, max, from, to);
            return;
        }
    }

    /// <summary>A ball that came into a joint by one end and leaves it by the other went through the wall of blocks.</summary>
    private void FollowJoints(Watch w, Vector2 from, Vector2 to)
    {
        if (w.Joint is { } j)
        {
            var now = joints.FirstOrDefault(k => k.A == j.A && k.B == j.B && k.Along == j.Along);
            if (now.A != null && Inside(now.Min, now.Max, to)) return;
            if (now.A != null && w.JointEnd != 0 && End(now, to) == -w.JointEnd) jointPasses++;
            w.Joint = null;
        }
        foreach (var joint in joints)
        {
            if (!Inside(joint.Min, joint.Max, to)) continue;
            w.Joint = joint;
            w.JointEnd = End(joint, from);
            return;
        }
    }

    /// <summary>Which end of a joint's long axis a point lies beyond: -1 the low end, 1 the high end, 0 within.</summary>
    private static int End(Joint j, Vector2 p)
    {
        float v = j.Along == 0 ? p.X : p.Y, lo = j.Along == 0 ? j.Min.X : j.Min.Y, hi = j.Along == 0 ? j.Max.X : j.Max.Y;
        return v <= lo ? -1 : v >= hi ? 1 : 0;
    }

    private static bool Inside(Vector2 min, Vector2 max, Vector2 p) => p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;

    /// <summary>The face a segment from outside crosses last on its way in.</summary>
    private static Face EntryFace(Vector2 min, Vector2 max, Vector2 from, Vector2 to)
    {
        var (tx, fx) = Crossing(from.X, to.X, min.X, max.X, Face.Left, Face.Right, entering: true);
        var (ty, fy) = Crossing(from.Y, to.Y, min.Y, max.Y, Face.Bottom, Face.Top, entering: true);
        // The larger fraction is the later crossing. For a box 0..2 on both axes, going from (-1,
        // -0.5) to (1, 1.5) gives tx 0.5 and ty 0.25, so the entry is Left.
        return tx >= ty ? fx : fy;
    }

    /// <summary>The face a segment from inside crosses first on its way out.</summary>
    private static Face ExitFace(Vector2 min, Vector2 max, Vector2 from, Vector2 to)
    {
        var (tx, fx) = Crossing(from.X, to.X, min.X, max.X, Face.Left, Face.Right, entering: false);
        var (ty, fy) = Crossing(from.Y, to.Y, min.Y, max.Y, Face.Bottom, Face.Top, entering: false);
        return tx <= ty ? fx : fy;
    }

    /// <summary>
    /// Gives the fraction of the segment at which one axis crosses its bound. An axis that crosses
    /// nothing returns an extreme value, so it loses the caller's comparison to an axis that does
    /// cross.
    /// </summary>
    private static (float t, Face face) Crossing(float a, float b, float lo, float hi, Face low, Face high, bool entering)
    {
        float d = b - a;
        if (entering)
        {
            if (a <= lo && d > 0f) return ((lo - a) / d, low);
            if (a >= hi && d < 0f) return ((hi - a) / d, high);
            return (float.MinValue, Face.None);
        }
        if (b >= hi && d > 0f) return ((hi - a) / d, high);
        if (b <= lo && d < 0f) return ((lo - a) / d, low);
        return (float.MaxValue, Face.None);
    }

    private static bool Opposite(Face a, Face b) =>
        (a, b) is (Face.Left, Face.Right) or (Face.Right, Face.Left) or (Face.Bottom, Face.Top) or (Face.Top, Face.Bottom);
}
