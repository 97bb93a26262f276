/*
 * Turns each step of a running game into running totals about how its balls behave. The caller
 * runs AfterStep once after every step with a rising frame number, and can read Result at any time
 * for the totals so far. A step first rebuilds the list of unbreakable blocks, then compares each
 * ball with the Watch kept for it from the step before, so a spell lasting many steps counts once.
 * Positions are sampled only at the ends of steps, and the path between two samples is taken as a
 * straight line.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Watches every ball of a headless game after each step: balls that leave the field, spells of a ball's
/// centre inside a stone or steel block (and those that come out through the far face), spells of four
/// or more brick contacts at once, turns out of loops, and the longest stretch with neither a paddle
/// contact nor a broken brick.
/// </summary>
public sealed class BallMonitor
{
    public readonly record struct Tally(int Escapes, int Inside, int Passes, int FourContact, int LoopTurns, int LongestFrames);

    private enum Face { None, Left, Right, Bottom, Top }

    private sealed class Watch
    {
        public Vector2 Last;
        public float LastVelY;
        public bool Seen;
        public GameObject Block;
        public Face Entry;
        public int Turns;
        public bool Four;
        public bool Escaped;
    }

    private readonly World world;
    private readonly Dictionary<BallController, Watch> watches = new();
    private readonly List<(GameObject block, Vector2 min, Vector2 max)> blocks = new();
    private int escapes, inside, passes, four, turns, longest;
    /// <summary>
    /// Starting the score at -1 makes a first score of 0 count as progress.
    /// </summary>
    private int lastProgress, lastScore = -1;

    public BallMonitor(World world) => this.world = world;

    public Tally Result => new(escapes, inside, passes, four, turns, longest);

    public void AfterStep(int frame)
    {
        CollectBlocks();
        bool progress = GameDirector.score != lastScore;
        lastScore = GameDirector.score;
        bool inFlight = false;
        foreach (var obj in world.Tagged("ball"))
        {
            var ball = obj.GetComponent<BallController>();
            // A new watch starts from the ball's present turn count, so turns made before it was
            // first seen are not added.
            if (!watches.TryGetValue(ball, out var w)) watches[ball] = w = new Watch { Turns = ball.pathTurns };
            var at = obj.transform.position;
            bool flying = !GameDirector.startingBall && !ball.onPaddle && !ball.magnetic;
            if (flying) inFlight = true;
            // A falling ball turned upwards down by the paddle's line met the paddle (or the barrier).
            if (w.Seen && flying && at.Y < -3.6f && w.LastVelY < 0f && ball.velY > 0f) progress = true;
            turns += ball.pathTurns - w.Turns;
            w.Turns = ball.pathTurns;
            bool isFour = ball.numColiders >= 4;
            if (isFour && !w.Four) four++;
            w.Four = isFour;
            // The bottom edge is not tested, and Escaped stays set, so a ball adds at most one
            // escape while its watch lives.
            if (!w.Escaped && (MathF.Abs(at.X) > FieldLayout.HalfWidth || at.Y > FieldLayout.HalfHeight))
            {
                w.Escaped = true;
                escapes++;
            }
            if (w.Seen) FollowBlocks(w, w.Last, at);
            w.Last = at;
            w.Seen = true;
            w.LastVelY = ball.velY;
        }
        // With no ball in flight the stretch restarts too. Progress at frame 100 and none up to
        // frame 160 gives a stretch of 60.
        if (progress || !inFlight) lastProgress = frame;
        longest = Math.Max(longest, frame - lastProgress);
        if (watches.Count > 16) watches.Keys.Where(b => b.gameObject.IsDestroyed).ToList().ForEach(b => watches.Remove(b));
    }

    private void CollectBlocks()
    {
        blocks.Clear();
        foreach (var brick in world.Tagged("brick"))
        {
            if (brick.trigger == null || brick.GetComponent<BrickAux>() is not { unbreakable: true }) continue;
            var at = brick.transform.position;
            var half = brick.trigger.Size / 2f;
            blocks.Add((brick, at - half, at + half));
        }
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
