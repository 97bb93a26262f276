using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>Multiball copies of balls in flight, in pipes and held by the magnet; the fire ball's flame and trail.</summary>
public class MultiballAndFireTests
{
    private static float Angle(BallController b) => MathF.Atan2(b.velY, b.velX);
    private static float Speed(BallController b) => new Vector2(b.velX, b.velY).Length();
    private static BallController[] Balls(PlayerField f) => f.H.Tagged("ball").Select(b => b.GetComponent<BallController>()).ToArray();

    /// <summary>The multiply effect for exactly one frame: every ball's pass in it sees the flag.</summary>
    private static void MultiplyOnce(PlayerField f)
    {
        f.World.Find("PowerController").GetComponent<PowerController>().dobleCont = 0;
        PowerController.dobleBall = true;
        f.H.RunFrames(1);
        PowerController.dobleBall = false;
    }

    [Fact]
    public void Every_ball_in_flight_copies_itself_and_the_two_turn_apart()
    {
        var f = new PlayerField();
        var parent = f.Fly(0f, 0f, 5.55f * MathF.Cos(0.5f), 5.55f * MathF.Sin(0.5f));
        MultiplyOnce(f);
        var copy = Balls(f).Single(b => b != parent);
        Vector2 madeAt = copy.Transform.Position;
        f.H.RunFrames(1);
        // The copy's own set-up turns it once more: 0.4 rad one way, the parent 0.2 the other.
        Assert.Equal(0.3f, Angle(parent), 1e-4f);
        Assert.Equal(0.9f, Angle(copy), 1e-4f);
        Assert.Equal(5.55f, Speed(copy), 1e-4f);
        Assert.Equal(5.55f, Speed(parent), 1e-4f);
        Assert.True(Vector2.Distance(madeAt, parent.Transform.Position) < 0.2f);

        MultiplyOnce(f);
        Assert.Equal(4, Balls(f).Length);
    }

    [Fact]
    public void A_copy_of_a_ball_in_a_pipe_starts_at_the_mouth_with_the_entry_velocity_and_goes_in_by_itself()
    {
        var f = new PlayerField();
        BuildPipeline.buildPipeline(24);
        f.H.RunFrames(1);
        var parent = f.Fly(0.1f, 0.845f, -5f, -1f);
        f.H.RunUntil(() => parent.inTube, 30, "the mouth takes the ball in");
        Vector2 mouth = parent.Transform.Position;

        MultiplyOnce(f);
        var copy = Balls(f).Single(b => b != parent);
        Assert.Equal(mouth, copy.Transform.Position);
        Assert.Equal((-5f, -1f), (copy.velX, copy.velY));
        Assert.Equal((-5f, -1f), (copy.Tube.tubVX, copy.Tube.tubVY));
        Assert.False(copy.inTube);
        // Its parent, still, only turned a velocity of zero.
        Assert.Equal((0f, 0f), (parent.velX, parent.velY));
        Assert.Equal((-5f, -1f), (parent.Tube.tubVX, parent.Tube.tubVY));

        // Its set-up turns its velocity, then the mouth it stands in takes it in with that.
        f.H.RunFrames(1);
        Assert.True(copy.inTube);
        float turned = MathF.Atan2(-1f, -5f) + 0.2f;
        Assert.Equal(turned, MathF.Atan2(copy.Tube.tubVY, copy.Tube.tubVX), 1e-4f);
        f.H.RunUntil(() => !parent.Tube.Travelling && !copy.Tube.Travelling, 130, "both come out");
        Assert.All(Balls(f), b => Assert.Equal(FieldLayout.PipeRowY[0], b.Transform.Position.Y, 0.2f));
    }

    [Fact]
    public void A_copy_of_a_held_ball_is_held_too()
    {
        var f = new PlayerField();
        PowerController.magnet = true;
        var parent = f.Fly(0.3f, -3.5f, 1f, -5f);
        f.H.RunUntil(() => parent.magnetic, 60, "the catch");
        MultiplyOnce(f);
        var copy = Balls(f).Single(b => b != parent);
        Assert.Equal((0f, 0f), (copy.velX, copy.velY));
        f.H.RunFrames(2);
        Assert.True(copy.magnetic && copy.onPaddle);
        Assert.Equal((0f, 5.55f), (copy.oldVX, copy.oldVY));
    }

    private static int Puffs(PlayerField f) => f.World.Objects.Count(o => !o.IsDestroyed && o.GetComponent<StellaStandardController>() != null);

    [Fact]
    public void A_fire_ball_burns_and_leaves_a_puff_a_frame_except_in_a_pipe_and_until_it_may_enter_one_again()
    {
        var f = new PlayerField();
        BuildPipeline.buildPipeline(24);
        f.H.RunFrames(1);
        PowerController.fire = true;
        var ball = f.Fly(0.2f, 0.845f, -5f, -1f);
        var flame = ball.fireBall;
        f.H.RunFrames(3);
        Assert.Equal(3, Puffs(f));
        Assert.True(flame.ActiveSelf);

        f.H.RunUntil(() => ball.inTube, 30, "the mouth takes the ball in");
        int before = Puffs(f);
        f.H.RunFrames(1);
        Assert.False(flame.ActiveSelf);
        f.H.RunUntil(() => !ball.inTube, 140, "out, and clear of the mouths");
        // No puff since the entry; the old ones have faded.
        Assert.Equal(0, Puffs(f));
        Assert.True(before > 0);
        f.H.RunFrames(1);
        Assert.Equal(1, Puffs(f));
        Assert.True(flame.ActiveSelf);

        PowerController.fire = false;
        f.H.RunFrames(1);
        Assert.False(flame.ActiveSelf);
    }

    /// <summary>A puff of one kind, at scale 1 and full colour, on an empty field.</summary>
    private static (PlayerField f, GameObject puff) Puff<T>(T behaviour) where T : Behaviour
    {
        var f = new PlayerField();
        var puff = new GameObject("puff");
        puff.Add(new SpriteRenderer(FireArt.Puff, 7));
        puff.Add(behaviour);
        f.World.Add(puff);
        return (f, puff);
    }

    private static int Lifetime(PlayerField f, GameObject puff)
    {
        int frames = 0;
        while (!puff.IsDestroyed && frames < 200)
        {
            f.H.RunFrames(1);
            frames++;
        }
        return frames;
    }

    public static TheoryData<string, Func<Behaviour>, int> Kinds => new()
    {
        // Shrinks 0.05 a frame from scale 1: gone in its 20th pass, before the fade (from the 11th) ends.
        { "plain", () => new StellaController(), 20 },
        // Fades 0.025 a pass from the pass with cont 8 (its 9th): forty steps later, in its 49th, it is gone.
        { "plus", () => new StellaPlusController(), 49 },
        { "standard", () => new StellaStandardController(), 49 },
        // Fading faster and later, it outlives the shrinking.
        { "plain, slow to shrink", () => new StellaController { speedDown = 0.01f }, 30 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_puff_lives_until_its_size_or_its_alpha_runs_out(string kind, Func<Behaviour> make, int frames)
    {
        var (f, puff) = Puff(make());
        Assert.True(frames == Lifetime(f, puff), kind);
    }

    [Fact]
    public void A_standard_puff_swells_then_drifts_fades_and_shrinks()
    {
        var (f, puff) = Puff(new StellaStandardController());
        var controller = puff.GetComponent<StellaStandardController>();
        var scales = new List<float>();
        var xs = new List<float>();
        var alphas = new List<float>();
        // Index k holds the state after the pass that ran with cont = k.
        while (!puff.IsDestroyed)
        {
            f.H.RunFrames(1);
            scales.Add(puff.Transform.LocalScale.X);
            xs.Add(puff.Transform.Position.X);
            alphas.Add(puff.Sprite.Color.A);
        }
        Assert.True(controller.deriva != 0f || xs[^1] != 0f);
        Assert.Equal(1f, scales[2]);
        Assert.Equal(1f + 22 * 0.015f, scales[24], 1e-4f);
        Assert.Equal(scales[24], scales[30]);
        Assert.True(scales[31] < scales[30]);
        Assert.Equal(xs[0], xs[10]);
        Assert.NotEqual(xs[10], xs[11]);
        Assert.Equal(1f, alphas[7]);
        Assert.Equal(0.975f, alphas[8], 1e-5f);
        Assert.Equal(49, scales.Count);
    }
}
