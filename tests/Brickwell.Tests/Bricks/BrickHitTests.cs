using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>What a touch by a ball or a laser beam does to each kind of brick.</summary>
public class BrickHitTests
{
    private static readonly string[] hitters = { "ball", "beam" };

    private static IEnumerable<object[]> ByBoth(params (int code, int value)[] rows) =>
        rows.SelectMany(r => hitters.Select(by => new object[] { r.code, r.value, by }));

    /// <summary>Every breakable kind and the points it scores, written out (the ordinary colours step by 10).</summary>
    public static IEnumerable<object[]> Breakable => ByBoth(
        (1, 100), (2, 110), (3, 120), (4, 130), (5, 140), (6, 150), (7, 160), (8, 170), (9, 180),
        (13, 150), (15, 120), (16, 500), (17, 300), (18, 250),
        (47, 50), (50, 200), (60, 200), (61, 200), (62, 1000), (63, 1000));

    [Theory]
    [MemberData(nameof(Breakable))]
    public void A_breakable_brick_scores_clears_its_counted_cell_and_goes(int code, int bonus, string by)
    {
        var f = new BrickField();
        var brick = f.Lay(code, 4, 6);
        var hitter = f.Touch(brick, by);

        Assert.Equal(bonus, GameDirector.score);
        Assert.Equal(CellCodes.IsCounted(code) ? 0 : code, GameDirector.matrix1[4, 6]);
        if (by == "beam")
        {
            // A beam breaks at once, is used up, and always throws the explosion and the flicker.
            Assert.True(brick.IsDestroyed && hitter.IsDestroyed);
            Assert.Equal(1, f.Count("explosion"));
            Assert.True(BackgroundController.exploting);
            Assert.Equal(0, GameDirector.numCollisions);
        }
        else
        {
            // A ball's break takes 0.06 s to clear the brick away; the ball leaving ends its collision.
            Assert.True(brick.IsInScene);
            Assert.Equal(0, f.Count("explosion"));
            Assert.False(BackgroundController.exploting);
            f.Step(4);
            Assert.True(brick.IsDestroyed);
            Assert.Equal(0, GameDirector.numCollisions);
        }
    }

    /// <summary>
    /// A broken brick stays 0.06 s for its contacts to end; a second ball or a beam that meets it in the same
    /// step, or while it goes, must not break it again: one score, one capsule draw.
    /// </summary>
    [Theory]
    [InlineData(3, 120, false)]
    [InlineData(3, 120, true)]
    [InlineData(16, 500, false)]
    public void A_brick_met_again_while_it_goes_breaks_only_once(int code, int bonus, bool later)
    {
        var f = new BrickField();
        var brick = f.Lay(code, 4, 6);
        var at = brick.Transform.Position;
        if (later)
        {
            f.Touch(brick, "ball");
            Assert.True(brick.IsInScene, "the brick went before the second touch");
        }
        f.Ball(at);
        f.Ball(at);
        f.Beam(at);
        f.Step();

        Assert.Equal(bonus, GameDirector.score);
    }

    [Fact]
    public void A_ball_in_contact_with_a_brick_counts_as_a_collision_until_it_leaves()
    {
        var f = new BrickField();
        var ball = f.Ball(f.Lay(3).Transform.Position);
        f.Step();
        Assert.Equal(1, GameDirector.numCollisions);
        ball.Transform.Position = new System.Numerics.Vector2(0f, -3f);
        f.Step();
        Assert.Equal(0, GameDirector.numCollisions);
    }

    /// <summary>Hard kinds and how many touches they take.</summary>
    public static IEnumerable<object[]> Hard => ByBoth((10, 2), (11, 3), (12, 4), (14, 2), (19, 5));

    [Theory]
    [MemberData(nameof(Hard))]
    public void A_hard_stage_hands_its_cell_to_the_next_stage_without_scoring(int code, int hits, string by)
    {
        var f = new BrickField();
        var first = f.Lay(code, 7, 3);
        Assert.True(first.GetComponent<BrickAux>().hard);
        var hitter = f.Touch(first, by);

        var next = f.At(7, 3);
        Assert.NotSame(first, next);
        Assert.Equal($"brick_{code:00}_stage1", next.Name);
        Assert.Equal(first.Transform.Position, next.Transform.Position);
        Assert.Equal(0, GameDirector.score);
        Assert.Equal(code, GameDirector.matrix1[7, 3]);
        Assert.Equal(hits > 2, next.GetComponent<BrickHardController>() != null);
        if (by == "beam") Assert.True(hitter.IsInScene); // it goes on to meet the next stage
        f.Step(4);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Several_balls_touching_a_hard_stage_in_one_step_make_one_next_stage()
    {
        // Each touch used to make its own next stage, each of those one per ball again, and so on: a
        // handful of balls on one hard brick filled the field with stages within a few steps.
        var f = new BrickField();
        var first = f.Lay(11, 7, 3);
        var at = first.Transform.Position;
        var balls = Enumerable.Range(0, 4).Select(i => f.Ball(at + new System.Numerics.Vector2(0.02f * i, 0f))).ToList();
        f.Step(3);
        int stages = f.World.Objects.Count(o => !o.IsDestroyed && o.Name.StartsWith("brick_11", StringComparison.Ordinal));
        Assert.True(stages <= 3, $"{stages} stages of one brick");
        balls.ForEach(f.World.Destroy);
    }

    [Theory]
    [InlineData(10, 2, 6, 200)]
    [InlineData(11, 3, 6, 300)]
    [InlineData(12, 4, 6, 400)]
    [InlineData(14, 2, 6, 250)]
    [InlineData(19, 5, 9, 600)]
    public void Every_stage_keeps_the_cell_and_the_last_bursts_into_fragments(int code, int hits, int fragments, int bonus)
    {
        var f = new BrickField();
        f.Lay(code, 2, 11);
        for (int stage = 0; stage < hits; stage++)
        {
            var brick = f.At(2, 11);
            var aux = brick.GetComponent<BrickAux>();
            Assert.Equal((2, 11), (aux.crdX, aux.crdY));
            Assert.Equal(FieldLayout.ColumnX[2], brick.Transform.Position.X);
            Assert.Equal(FieldLayout.RowY[11], brick.Transform.Position.Y);
            // Only the stages that hand on are hard; the fire ball breaks through the last like any brick.
            Assert.Equal(stage < hits - 1, aux.hard);
            Assert.Equal(stage < hits - 1, brick.GetComponent<BrickController>() == null);
            Assert.Equal(0, f.Count("crystal_fragment"));
            f.Touch(brick, "ball");
            f.Step(4);
        }
        Assert.Null(f.At(2, 11));
        Assert.Equal(bonus, GameDirector.score);
        Assert.Equal(0, GameDirector.matrix1[2, 11]);
        Assert.Equal(fragments, f.Count("crystal_fragment"));
    }

    [Theory]
    [InlineData(11, 3, 300, 6)]
    [InlineData(19, 5, 600, 9)]
    public void A_beam_held_in_place_goes_through_every_stage_one_frame_each(int code, int hits, int bonus, int fragments)
    {
        var f = new BrickField();
        var beam = f.Touch(f.Lay(code), "beam");
        f.Step(hits - 2);
        Assert.True(beam.IsInScene);
        Assert.Equal(0, GameDirector.score);
        f.Step();
        Assert.True(beam.IsDestroyed);
        f.Step(4); // the stages it passed go 0.06 s after their touch
        Assert.Null(f.At(5, 8));
        Assert.Equal(bonus, GameDirector.score);
        Assert.Equal(fragments, f.Count("crystal_fragment"));
    }

    [Theory]
    [InlineData(18, 16)]
    [InlineData(47, 10)]
    [InlineData(1, 0)]
    [InlineData(16, 0)]
    public void Crystal_and_glass_shatter_into_fragments_whichever_touch_breaks_them(int code, int fragments)
    {
        foreach (var by in hitters)
        {
            var f = new BrickField();
            f.Touch(f.Lay(code), by);
            Assert.Equal(fragments, f.Count("crystal_fragment"));
        }
    }

    public static IEnumerable<object[]> Unbreakable =>
        new[] { 30, 40, 41, 42, 43, 44, 45, 46, 48, 49 }.SelectMany(code => hitters.Select(by => new object[] { code, by }));

    [Theory]
    [MemberData(nameof(Unbreakable))]
    public void An_unbreakable_brick_stays_and_stops_a_beam(int code, string by)
    {
        var f = new BrickField();
        var brick = f.Lay(code, 3, 9);
        Assert.True(brick.GetComponent<BrickAux>().unbreakable);
        var hitter = f.Touch(brick, by);
        f.Step(4);
        Assert.True(brick.IsInScene);
        Assert.Equal(0, GameDirector.score);
        Assert.Equal(code, GameDirector.matrix1[3, 9]);
        if (by == "beam") Assert.True(hitter.IsDestroyed);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    public void A_one_way_valve_lets_a_beam_through_and_stays(int code)
    {
        var f = new BrickField();
        var valve = f.Lay(code, 3, 9);
        var beam = f.Touch(valve, "beam");
        f.Step(4);
        Assert.True(beam.IsInScene);
        Assert.True(valve.IsInScene);
        Assert.Equal(0, GameDirector.score);
    }

    [Theory]
    [InlineData(4, 2)]    // two breakable bricks: both break
    [InlineData(30, 1)]   // a breakable brick and a stone: the brick breaks, the stone stays
    public void A_beam_whose_contacts_with_two_bricks_begin_in_one_step_meets_both(int upper, int broken)
    {
        var f = new BrickField();
        var below = f.Lay(4, 5, 9);
        var above = f.Lay(upper, 5, 8);
        // Centred on the gap between the two cells, the beam overlaps both areas.
        var gap = (below.Transform.Position + above.Transform.Position) / 2f;
        var beam = f.Beam(gap);
        beam.Trigger.Size = new System.Numerics.Vector2(0.04f, 0.16f);
        f.Step();
        Assert.True(beam.IsDestroyed);
        Assert.Equal(broken, new[] { below, above }.Count(b => b.IsDestroyed));
        Assert.Equal(130 * broken, GameDirector.score);
    }

    [Fact]
    public void A_fire_ball_break_explodes_flickers_the_wells_and_bursts_one_time_in_four()
    {
        const int Rounds = 400;
        var f = new BrickField(seed: 7);
        PowerController.fire = true;
        int bursts = 0;
        for (int i = 0; i < Rounds; i++)
        {
            BackgroundController.exploting = false;
            f.Touch(f.Lay(4), "ball");
            Assert.True(BackgroundController.exploting);
            Assert.Equal(1, f.World.Tagged("explosion").Count(e => e.GetComponent<ExplosionController>().cont == 0));
            if (f.Count("particle_explosion") == 1) bursts++;
            f.Step(4);
        }
        Assert.InRange(bursts, Rounds / 4 - 35, Rounds / 4 + 35);
    }

    [Theory]
    [InlineData(3, "ball", 120)]
    [InlineData(11, "beam", 300)]
    [InlineData(17, "ball", 300)]
    public void Under_the_invisibility_effect_bricks_still_break_and_score(int code, string by, int bonus)
    {
        var f = new BrickField();
        PowerController.invisible = true;
        var brick = f.Lay(code);
        for (int touches = 0; f.At(5, 8) != null && touches < 5; touches++)
        {
            f.Touch(f.At(5, 8), by);
            f.Step(4);
        }
        Assert.Null(f.At(5, 8));
        Assert.True(brick.IsDestroyed);
        Assert.Equal(bonus, GameDirector.score);
    }
}
