/*
 * Spawns effect templates into a seeded BrickField and steps the world frame by frame, reading the
 * controllers, sprites and audio log to pin down durations, drawn values and motion. Lifetimes are
 * counted in steps by a shared helper, so a test that has already stepped an effect must add those
 * steps to the helper's answer. Random values are checked by range, spread or average, over many
 * spawns where one would prove little.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>The destruction effects: how long each lives, what it draws and plays, and what it leaves behind.</summary>
public class EffectTests
{
    /// <summary>Steps until the object is gone; it was made just before the first of them.</summary>
    private static int Lifetime(BrickField f, GameObject effect, int limit = 500)
    {
        // Counting starts at 1, so an object gone after the first step has lived one frame. Steps
        // taken before the call are not included.
        for (int frames = 1; frames <= limit; frames++)
        {
            f.Step();
            if (effect.IsDestroyed) return frames;
        }
        // -1 matches no expected lifetime, so an effect that outlives the limit fails the caller's
        // comparison instead of looping on.
        return -1;
    }

    /// <summary>
    /// Twenty steps pass before the size is read, and 41 more end the explosion, which gives 20 +
    /// 41 = 61 frames.
    /// </summary>
    [Fact]
    public void An_explosion_lives_61_frames_at_a_drawn_size_and_can_hurt_a_guardian()
    {
        var f = new BrickField(seed: 5);
        var sizes = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            var explosion = f.World.Instantiate(EffectTemplates.Explosion, new Vector2(i * 0.1f, 0f));
            Assert.Equal("explosion", explosion.Tag);
            Assert.NotNull(explosion.Trigger);
            f.Step(20);
            var controller = explosion.GetComponent<ExplosionController>();
            Assert.Equal(new Vector2(controller.size), explosion.Transform.LocalScale);
            sizes.Add(controller.size);
            Assert.Equal(41, Lifetime(f, explosion));
        }
        Assert.All(sizes, s => Assert.InRange(s, 1f, 1.75f));
        // The range alone would accept one constant size; a spread above 0.5 out of the possible
        // 0.75 shows that the size really varies between spawns.
        Assert.True(sizes.Max() - sizes.Min() > 0.5f);
    }

    [Fact]
    public void An_explosion_fades_out_over_its_life()
    {
        var f = new BrickField();
        var sprite = f.World.Instantiate(EffectTemplates.Explosion, Vector2.Zero).Sprite;
        var alphas = new List<float>();
        // Sampling stops at 60 because the explosion is gone on the 61st step.
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            alphas.Add(sprite.Color.A);
        }
        Assert.True(alphas[0] > 0.95f && alphas[^1] < 0.05f);
        // Sorting the alphas downwards must leave them as they were, so the fade may pause but
        // can't brighten again.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    [InlineData(null, 1f)] // nothing stored: sound is on
    public void An_explosion_plays_its_sound_at_the_sound_setting(int? setting, float volume)
    {
        var prefs = new InMemoryPreferenceStore();
        // A null setting writes no key at all, which is a different case from a stored 0.
        if (setting is { } stored) prefs.SetInt("Sound", stored);
        var f = new BrickField(prefs: prefs);
        // Sounds recorded while the field was being set up are dropped, so that Assert.Single sees
        // only what the explosion plays.
        f.Harness.Host.Audio.Plays.Clear();
        f.World.Instantiate(EffectTemplates.Explosion, Vector2.Zero);
        f.Step();
        var played = Assert.Single(f.Harness.Host.Audio.Plays);
        Assert.Equal((SoundBank.Explosion.Name, volume, false), (played.Clip, played.Volume, played.Loop));
    }

    [Fact]
    public void A_burst_throws_up_to_21_particles_17_and_a_half_on_average_and_removes_itself()
    {
        var f = new BrickField(seed: 11);
        var counts = new List<int>();
        var kinds = new HashSet<string>();
        // The average of 400 bursts is steady enough to be held within 1 of 17.5, where a single
        // burst may give anything from 0 to 21.
        for (int i = 0; i < 400; i++)
        {
            var burst = f.World.Instantiate(EffectTemplates.ParticleBurst, new Vector2(1f, 2f));
            f.Step();
            // One step is enough for the burst to throw its particles and remove itself, so what
            // is counted next are the particles alone.
            Assert.True(burst.IsDestroyed);
            var particles = f.World.Objects.Where(o => !o.IsDestroyed && o.GetComponent<ParticleController>() != null).ToArray();
            // The particles are still exactly at the burst's position after the step that made
            // them; they have not moved yet.
            Assert.All(particles, p => Assert.Equal(new Vector2(1f, 2f), p.Transform.Position));
            kinds.UnionWith(particles.Select(p => p.Name));
            counts.Add(particles.Length);
            // Particles outlive this round, so they are destroyed here; otherwise the next round
            // would count them again.
            foreach (var p in particles) f.World.Destroy(p);
        }
        Assert.All(counts, n => Assert.InRange(n, 0, 21));
        Assert.InRange(counts.Average(), 16.5, 18.5);
        Assert.Equal(new[] { "particle_1", "particle_2", "particle_3", "particle_4", "particle_5" }, kinds.Order());
    }

    [Fact]
    public void A_particle_falls_by_a_fixed_step_each_frame_and_lives_101_frames()
    {
        var f = new BrickField(seed: 2);
        var particle = f.World.Instantiate(EffectTemplates.Particles[2], Vector2.Zero);
        f.Step();
        var controller = particle.GetComponent<ParticleController>();
        Assert.InRange(controller.speed, 0f, 2.4f);
        // Speed and position are read together before the second step, because that step moves the
        // particle by the old dY and leaves the lowered one behind. With dY at 1 it would rise
        // 1/60 and end with dY at 0.8.
        float dY = controller.dY;
        var at = particle.Transform.Position;
        f.Step();
        Assert.Equal(dY - 0.2f, controller.dY, 5);
        Assert.True(Vector2.Distance(at + new Vector2(controller.dX, dY) / 60f, particle.Transform.Position) < 1e-6f);
        // Two steps have been taken already, so 99 more make the 101 frames.
        Assert.Equal(99, Lifetime(f, particle));
    }

    [Fact]
    public void A_crystal_fragment_spins_away_for_20_frames_then_fades_out_over_20()
    {
        var f = new BrickField(seed: 4);
        var fragment = f.World.Instantiate(EffectTemplates.CrystalFragment, Vector2.Zero);
        var alphas = new List<float>();
        var rotations = new List<float>();
        // The cap of 100 lets a fragment that never ends fail on the count of 40 below instead of
        // hanging the run.
        while (!fragment.IsDestroyed && alphas.Count < 100)
        {
            f.Step();
            alphas.Add(fragment.Sprite.Color.A);
            rotations.Add(fragment.Transform.LocalRotation);
        }
        var controller = fragment.GetComponent<CrystalFragmentController>();
        Assert.InRange(controller.iniScale, 0.15f, 1f);
        Assert.InRange(controller.rotSpeed, 10.5f, 25.5f);
        // Index 1 is the state after the second step, so two turns of rotSpeed show that the
        // fragment spins from its very first step.
        Assert.Equal(controller.rotSpeed * 2, rotations[1], 3);
        Assert.All(alphas.Take(20), a => Assert.Equal(1f, a));
        // Index 20 is the 21st step, the first of the fade. It takes off 0.05, and twenty such
        // steps use up the whole alpha of 1.
        Assert.Equal(0.95f, alphas[20], 4);
        Assert.Equal(40, alphas.Count);
    }

    [Fact]
    public void A_fragment_and_a_particle_hold_still_while_the_game_is_paused()
    {
        var f = new BrickField(seed: 9);
        var fragment = f.World.Instantiate(EffectTemplates.CrystalFragment, Vector2.Zero);
        var particle = f.World.Instantiate(EffectTemplates.Particles[0], Vector2.Zero);
        // Steps still run at a time scale of 0, so it is the effects themselves that must hold
        // still.
        f.Harness.Run.Time.TimeScale = 0f;
        f.Step(5);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (fragment.Transform.Position, particle.Transform.Position));
        f.Harness.Run.Time.TimeScale = 1f;
        f.Step(1);
        Assert.NotEqual(Vector2.Zero, fragment.Transform.Position);
    }

    /// <summary>
    /// The beam row shows that the chips depend on what strikes the brick, since the same code 46
    /// gives three to a ball and none to a beam.
    /// </summary>
    [Theory]
    [InlineData(46, "ball", 3)]
    [InlineData(30, "ball", 3)]
    [InlineData(46, "beam", 0)]
    public void Steel_and_stone_throw_chips_when_a_ball_strikes_them(int code, string by, int chips)
    {
        var f = new BrickField();
        f.Touch(f.Lay(code), by);
        Assert.Equal(chips, f.Count("chip"));
        f.Step(60);
        Assert.Equal(0, f.Count("chip"));
    }
}
