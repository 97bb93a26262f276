/*
 * Checks the objects the effects put on screen, in part by setting their static switches or
 * creating them directly instead of going through a capsule. PowerField supplies the opened game,
 * and the tests then run counted frames and compare positions, scales, colours and sorting orders
 * with values worked out per frame at 60 frames a second. Several components keep a frame counter
 * between uses, so a test either sets that counter or makes a check that holds wherever it stands.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Power;

/// <summary>The barrier, the laser guns and beams, the posters and the indicators.</summary>
public class PropTests
{
    [Fact]
    public void The_barrier_sounds_its_start_only_the_first_time_it_is_shown_and_blinks_behind_the_background_every_third_frame()
    {
        var f = new PowerField();
        var barrier = f.Barrier;
        // The second round shows the barrier again after it was hidden. The single barrier_start
        // found afterwards must therefore cover both showings.
        for (int round = 0; round < 2; round++)
        {
            barrier.SetActive(true);
            f.Frames(7);
            Assert.Equal(BarrierController.ShownOrder, barrier.Sprite.SortingOrder);
            barrier.SetActive(false);
            f.Frames(1);
        }
        Assert.Equal(new[] { "barrier_start" }, f.Plays("barrier"));

        barrier.SetActive(true);
        BarrierController.blink = true;
        var orders = new List<int>();
        // Any nine consecutive counts hold exactly three multiples of 3, so the total of 3 hidden
        // frames holds whatever value cont has reached by now.
        for (int i = 0; i < 9; i++)
        {
            f.Frames(1);
            Assert.Equal(BarrierController.cont % 3 == 0, barrier.Sprite.SortingOrder == BarrierController.HiddenOrder);
            orders.Add(barrier.Sprite.SortingOrder);
        }
        Assert.Equal(3, orders.Count(o => o == -25));
        Assert.True(BarrierController.HiddenOrder < -20); // behind the background picture
    }

    [Fact]
    public void A_ball_that_falls_onto_a_standing_barrier_goes_back_up()
    {
        var f = new PowerField();
        PowerController.barrier();
        f.Frames(1);
        // Releases the ball from waiting on the paddle, so the position and velocity set below can
        // carry it down to the barrier.
        GameDirector.startingBall = false;
        var ball = f.H.Tagged("ball").Single().GetComponent<BallController>();
        ball.Transform.Position = new Vector2(2.5f, PowerScene.BarrierY + 0.5f);
        ball.setVelX(0f);
        ball.setVelY(-5f);
        f.H.RunUntil(() => ball.getVelY() > 0f, 60, "the rebound");
        Assert.True(ball.Transform.Position.Y > PowerScene.BarrierY);
        // The lives are untouched, so the ball was turned back and not lost and replaced.
        Assert.Equal(3, GameDirector.lives);
    }

    /// <summary>
    /// The count goes up before it is tested, so a kept 0 doesn't fire at once but after 15 frames.
    /// A kept 7 needs 8 more to reach 15, and a kept 14 needs 1.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(7, 8)]
    [InlineData(14, 1)]
    public void A_gun_fires_when_its_kept_count_next_reaches_a_multiple_of_15_then_every_15_frames(int kept, int firstShot)
    {
        var f = new PowerField();
        var guns = new[] { "gunL", "gunR" }.Select(n => f.Paddle.Transform.Find(n).GameObject.GetComponent<LaserGeneratorController>()).ToArray();
        // Both guns get the same count so that they fire in the same frame. The two beams and two
        // shot sounds expected below rely on it.
        foreach (var gun in guns) gun.cont = kept;
        LaserGeneratorController.discharge = true;
        int frames = f.H.RunUntil(() => f.H.Tagged("beam").Length > 0, 20, "the first beam");
        Assert.Equal(firstShot, frames);
        var beams = f.H.Tagged("beam");
        Assert.Equal(2, beams.Length);
        Assert.Equal(guns.Select(g => g.Transform.Position.X).OrderBy(x => x), beams.Select(b => b.Transform.Position.X).OrderBy(x => x));
        Assert.Equal(2, f.Plays("gunL").Length + f.Plays("gunR").Length);
        f.Frames(15);
        Assert.Equal(4, f.Audio.Plays.Count(p => p.Clip == "laser"));

        LaserGeneratorController.discharge = false;
        int stopped = guns[0].cont;
        f.Frames(30);
        // Switching the discharge off leaves the count where it stopped instead of clearing it, so
        // the wait for the next first shot depends on it.
        Assert.Equal(stopped, guns[0].cont);
        Assert.False(guns[0].GameObject.Sprite.Enabled);
    }

    [Fact]
    public void A_beam_rises_lengthens_and_is_taken_by_the_top_wall()
    {
        var f = new PowerField();
        var beam = f.World.Instantiate(PowerTemplates.Beam, new Vector2(2.9f, 0f));
        f.Frames(1);
        // A speed of 6 units a second gives 0.1 for the one frame run.
        Assert.Equal(6f / 60f, beam.Transform.Position.Y, 1e-5f);
        Assert.Equal(1.08f, beam.Transform.LocalScale.Y, 1e-5f);
        f.H.RunUntil(() => beam.IsDestroyed, 200, "the top wall");
        Assert.InRange(beam.Transform.Position.Y, FieldLayout.WallTopY - 2f, FieldLayout.WallTopY + 0.2f);
    }

    [Fact]
    public void A_poster_rises_at_full_opacity_for_50_frames_then_fades_over_200_and_goes()
    {
        var f = new PowerField();
        var poster = f.World.Instantiate(PowerTemplates.Poster2000, new Vector2(0f, -4f));
        f.Frames(50);
        Assert.Equal(1f, poster.Sprite.Color.A);
        // 50 frames at 0.75 units a second make a rise of 0.625, from -4 to -3.375.
        Assert.Equal(-4f + 50 * 0.75f / 60f, poster.Transform.Position.Y, 1e-4f);
        f.Frames(1);
        Assert.Equal(0.995f, poster.Sprite.Color.A, 1e-5f);
        Assert.Equal(poster.Sprite.Color.A, poster.Label.Color.A);
        int fading = f.H.RunUntil(() => poster.IsDestroyed, 300, "faded out");
        // Each fading frame takes 0.005, so the whole fade needs 200 frames. One has already run,
        // which leaves about 199, with a frame either way for float rounding.
        Assert.InRange(fading, 198, 200);
        Assert.Single(f.Plays("poster_02"));
    }

    [Fact]
    public void The_speed_dial_sweeps_up_through_270_degrees_quickly_and_sinks_slowly()
    {
        var f = new PowerField();
        PowerController.increaseBallSpeed();
        f.Frames(2);
        var needle = f.World.Find("needle").GetComponent<PwspeedDialControler>();
        // The picture turns with the counted angle, from wherever it stood when the dial started.
        float turned = needle.Transform.LocalRotation - needle.angle;
        float top = 0f;
        int rising = 0;
        for (int i = 0; i < 2000; i++)
        {
            f.Frames(1);
            top = MathF.Max(top, needle.angle);
            if (needle.estado == 1) rising++;
            Assert.Equal(turned + needle.angle, needle.Transform.LocalRotation, 0.01f);
        }
        Assert.InRange(top, 270f, 275f); // it turns once more on the pass that sees 270
        Assert.InRange(needle.angle, -0.5f, 275f);
        // Sinking from 270 at 0.2 a frame would take 1350 frames, so the rising frames, those with
        // estado at 1, must be a small share of the 2000.
        Assert.InRange(rising, 100, 300); // most of the time it sinks at 0.2 a frame
    }

    /// <summary>
    /// A base of 1 lies above its cap of 0.5, so the width is held at 0.5 throughout. A base of
    /// 0.75 under a cap of 1.25 leaves room to swing between the two.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f, 0.5f)]      // the defaults: always 0.5
    [InlineData(0.75f, 1.25f, 0.75f, 1.25f)] // below its cap the width pulses
    public void A_flare_pulses_in_width_only_where_its_base_stays_below_its_cap(float sizeplus, float limSize, float min, float max)
    {
        var f = new PowerField();
        var flare = new GameObject("test flare");
        var control = flare.Add(new PwupfireFlareControl { sizeplus = sizeplus, limSize = limSize, speed = 0.1f });
        f.World.Add(flare);
        var widths = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            f.Frames(1);
            widths.Add(flare.Transform.LocalScale.X);
        }
        Assert.Equal(min, widths.Min(), 0.02f);
        Assert.Equal(max, widths.Max(), 0.02f);
        Assert.Equal(control.alfa, widths[^1]);
    }

    [Fact]
    public void The_indicators_show_the_running_effects_packed_from_the_right()
    {
        var f = new PowerField();
        var row = f.World.Find("EffectIndicators").GetComponent<EffectIndicatorsController>();
        PowerController.fireBall();
        PowerController.reduceBallSpeed();
        f.Frames(2);
        var shown = row.Badges.Where(b => b.ActiveSelf).ToArray();
        Assert.Equal(new[] { "indicator_05", "indicator_09" }, shown.Select(b => b.Name));
        // The first badge shown stands at the right end and the next one a Step to its left, with
        // no gap for the effects that aren't running.
        Assert.Equal(new[] { row.RightX, row.RightX - row.Step }, shown.Select(b => b.Transform.LocalPosition.X));
        PowerController.cancelEffects();
        f.Frames(2);
        Assert.DoesNotContain(row.Badges, b => b.ActiveSelf);
    }
}
