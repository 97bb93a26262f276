using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// Long random play against a wall of still, unbreakable blocks: whatever the paddle does and at every
/// speed up to "Expert" with the fast effect, a ball stays in the field until it falls out at the
/// bottom, and it never passes through a block between two steps without touching it.
/// </summary>
public class BallPropertyTests
{
    /// <summary>Notes the bricks a ball touches during a step.</summary>
    private sealed class BrickContacts : Behaviour
    {
        public HashSet<TriggerArea> Touched = new();

        public override void OnTriggerEnter(TriggerArea other) => Note(other);
        public override void OnTriggerStay(TriggerArea other) => Note(other);

        private void Note(TriggerArea other)
        {
            if (other.Tag == "brick") Touched.Add(other);
        }
    }

    private sealed class Tracked
    {
        public Vector2 At;
        public BrickContacts Contacts;
        public HashSet<TriggerArea> TouchedBefore = new();
        public List<TriggerArea> Crossed = new();
    }

    private const float R = PlayerArt.BallRadius;

    [Fact]
    public void Over_100000_frames_a_ball_never_leaves_the_field_but_at_the_bottom_nor_passes_through_a_block_of_a_full_wall()
    {
        var f = new PlayerField(seed: 7);
        var rng = new System.Random(7);
        LayWall(f, rng, _ => true);
        // Only the bottom row can be reached without passing through it. The rows above are put to sleep
        // to keep the run short: they still close their cells for the neighbour tests, and a ball that
        // came near one of them would fail the check, since a sleeping block reports no contact.
        foreach (var block in f.H.Tagged("brick"))
            if (block.Transform.Position.Y > FieldLayout.RowY[16]) block.SetActive(false);
        var (frames, launches, lost, passes) = Play(f, rng, 8400);
        Assert.True(frames >= 100_000);
        Assert.True(launches > 1000 && lost > 100 && passes > 300, $"{launches} launches, {lost} balls lost, {passes} block passes");
    }

    [Fact]
    public void Among_scattered_blocks_a_ball_never_leaves_the_field_but_at_the_bottom_nor_passes_through_a_block()
    {
        var f = new PlayerField(seed: 8);
        var rng = new System.Random(8);
        LayWall(f, rng, r => r.NextDouble() < 0.4);
        var (_, _, _, passes) = Play(f, rng, 2200);
        Assert.True(passes > 400, $"{passes} block passes");
    }

    /// <summary>Stone and steel blocks, which never break or move, in the cells the filter keeps.</summary>
    private static void LayWall(PlayerField f, System.Random rng, Func<System.Random, bool> keep)
    {
        var builder = f.H.Director.GetComponent<BuildWall>();
        for (int r = 0; r < 17; r++)
            for (int c = 0; c < 11; c++)
                if (keep(rng))
                    builder.spawnBrick(rng.Next(2) == 0 ? 30 : 46, FieldLayout.ColumnX[c], FieldLayout.RowY[r], c, r);
        f.World.ShuffleUpdates = new System.Random(rng.Next());
    }

    /// <summary>Random play at every ball speed, with and without the fast effect, in both paddle modes.</summary>
    private static (int frames, int launches, int lost, int passes) Play(PlayerField f, System.Random rng, int framesEach)
    {
        var player = new RandomPlayer(f.Host, rng);
        var tracked = new Dictionary<GameObject, Tracked>();
        int frames = 0, launches = 0, lost = 0, passes = 0;
        foreach (int speed in new[] { 1, 2, 3 })
            foreach (float factor in new[] { 1f, 1.4f })
                foreach (int mode in new[] { 0, 1 })
                {
                    f.H.Prefs.SetInt("BallSpeed", speed);
                    f.H.Prefs.SetInt("BallControl", mode);
                    PowerController.ballSpeed = factor;
                    foreach (var ball in f.H.Tagged("ball")) f.World.Destroy(ball);
                    tracked.Clear();
                    GameDirector.checkBalls();
                    float maxStep = BallController.SpeedRow(speed).speed * factor * FrameTime.Step;

                    for (int i = 0; i < framesEach; i++, frames++)
                    {
                        GameDirector.lives = 3;
                        launches += player.Play();
                        f.Host.Step();
                        foreach (var (ball, t) in tracked.ToArray())
                        {
                            if (ball.IsInScene) continue;
                            Assert.True(t.At.Y <= FieldLayout.BottomEdgeY + R + 1e-3f, $"a ball vanished at {t.At}, away from the bottom edge");
                            tracked.Remove(ball);
                            lost++;
                        }
                        foreach (var ball in f.World.Tagged("ball"))
                        {
                            var at = ball.Transform.Position;
                            Assert.True(MathF.Abs(at.X) <= FieldLayout.WallInnerX - R + 2f * maxStep + 1e-3f, $"frame {frames}: a ball went into a side wall at {at}");
                            Assert.True(at.Y <= FieldLayout.WallTopY - R + 2f * maxStep + 1e-3f, $"frame {frames}: a ball went into the top wall at {at}");
                            if (!tracked.TryGetValue(ball, out var t))
                            {
                                tracked[ball] = new Tracked { At = at, Contacts = ball.Add(new BrickContacts()) };
                                continue;
                            }
                            // The passes found last frame lie between the positions of the last step's
                            // contacts and this step's.
                            foreach (var block in t.Crossed)
                                Assert.True(t.TouchedBefore.Contains(block) || t.Contacts.Touched.Contains(block),
                                    $"frame {frames}: a ball passed through the block at {block.Transform.Position} untouched");
                            passes += t.Crossed.Count;
                            t.Crossed = Crossed(f, t.At, at);
                            (t.TouchedBefore, t.Contacts.Touched) = (t.Contacts.Touched, t.TouchedBefore);
                            t.Contacts.Touched.Clear();
                            t.At = at;
                        }
                    }
                }
        return (frames, launches, lost, passes);
    }

    /// <summary>Blocks whose area the ball's centre path from a to b comes well inside the ball's reach of.</summary>
    private static List<TriggerArea> Crossed(PlayerField f, Vector2 a, Vector2 b)
    {
        var found = new List<TriggerArea>();
        // A step's chord can cut up to 0.026 into the rounded corner of a block's reach between two
        // samples at the top speed: that is a graze, not a pass through. The path is sampled every 0.02.
        const float Reach = R - 0.03f;
        Vector2 low = Vector2.Min(a, b) - new Vector2(1f), high = Vector2.Max(a, b) + new Vector2(1f);
        foreach (var brick in f.World.Tagged("brick"))
        {
            var area = brick.Trigger;
            Vector2 c = brick.Transform.Position;
            if (area == null || c.X < low.X || c.X > high.X || c.Y < low.Y || c.Y > high.Y) continue;
            Vector2 half = area.Size / 2f;
            for (int s = 0; s <= 8; s++)
            {
                var p = Vector2.Lerp(a, b, s / 8f);
                float dx = MathF.Max(MathF.Abs(p.X - c.X) - half.X, 0f), dy = MathF.Max(MathF.Abs(p.Y - c.Y) - half.Y, 0f);
                if (dx * dx + dy * dy > Reach * Reach) continue;
                found.Add(area);
                break;
            }
        }
        return found;
    }

    /// <summary>Random play: fingers put down low or high, dragged about, lifted (which launches).</summary>
    private sealed class RandomPlayer(HeadlessHost host, System.Random rng)
    {
        private bool held;
        private Vector2 finger;

        /// <summary>Sets this frame's touch; 1 when the finger is lifted.</summary>
        public int Play()
        {
            if (!held)
            {
                if (rng.NextDouble() < 0.08)
                {
                    float y = rng.NextDouble() < 0.85 ? -8.5f + 3.9f * (float)rng.NextDouble() : -4.4f + 9f * (float)rng.NextDouble();
                    finger = new Vector2(-3.9f + 7.8f * (float)rng.NextDouble(), y);
                    host.TouchBegin(finger.X, finger.Y);
                    held = true;
                }
                return 0;
            }
            double roll = rng.NextDouble();
            if (roll < 0.04)
            {
                host.TouchEnd();
                held = false;
                return 1;
            }
            if (roll < 0.7)
            {
                finger.X = Math.Clamp(finger.X + (float)(rng.NextDouble() - 0.5) * 0.8f, -3.98f, 3.98f);
                host.TouchMove(finger.X, finger.Y);
            }
            return 0;
        }
    }
}
