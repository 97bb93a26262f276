using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Guardians;

/// <summary>The guardians' eyes, the smoke of damaged stages, and the smoke and snow bursts of the bombs.</summary>
public class GuardianLooksTests
{
    [Fact]
    public void Each_kind_wears_its_own_eye_blinking_scanning_or_swaying_as_it_drifts()
    {
        var f = new GuardianField();
        var drone = f.Lay(71, 2, 8, velX: 0.75f, velY: 0.5f);
        var robot = f.Lay(72, 5, 8, velX: 0.75f, velY: 0.5f);
        var saucer = f.Lay(73, 8, 8, velX: 0.75f, velY: 0.5f);
        var alphas = new List<float>();
        var robotEye = new List<Vector2>();
        var saucerEye = new List<Vector2>();
        for (int frame = 0; frame < 240; frame++)
        {
            f.Step();
            alphas.Add(drone.Transform.Find("eye").GameObject.Sprite.Color.A);
            robotEye.Add(robot.Transform.Find("eye").Position - robot.Transform.Position);
            saucerEye.Add(saucer.Transform.Find("eye").Position - saucer.Transform.Position);
        }
        // The drone's eye fades out and in, once every 2π / 0.055 frames (about 114).
        Assert.Equal(1f, alphas.Max());
        Assert.Equal(0f, alphas.Min());
        var dawns = Enumerable.Range(1, alphas.Count - 1).Where(i => alphas[i - 1] == 0f && alphas[i] > 0f).ToList();
        Assert.Equal(2, dawns.Count);
        Assert.InRange(dawns[1] - dawns[0], 114, 115);
        // The robot's eye sweeps ±0.2 along its visor, 0.14 above the centre, following the robot.
        Assert.InRange(robotEye.Min(d => d.X), -0.215f, -0.18f);
        Assert.InRange(robotEye.Max(d => d.X), 0.18f, 0.215f);
        Assert.All(robotEye, d => Assert.Equal(0.14f, d.Y, 3));
        // The saucer's pilot peers from side to side under its dome, wherever the saucer goes.
        Assert.InRange(saucerEye.Max(d => d.X) - saucerEye.Min(d => d.X), 0.11f, 0.121f);
        Assert.All(saucerEye, d => Assert.Equal(BrickArt.GuardianEyeAt(3).Y, d.Y, 4));
        Assert.True(Vector2.Distance(saucer.Transform.Position, FieldLayout.Cell(8, 8)) > 1f);
    }

    [Fact]
    public void A_damaged_stage_smokes_every_12_frames_where_it_stood_and_each_puff_swells_and_fades_away()
    {
        var f = new GuardianField();
        var whole = f.Lay(72, 5, 8, velX: 0.75f);
        f.Step(60);
        Assert.Empty(f.Named("guardian_smoke"));
        for (int i = 0; i < 3; i++) f.Bricks.Touch(whole.GameObject, "ball");
        var damaged = f.Guardian;
        damaged.velX = 0.75f;
        damaged.velY = 0f;
        f.Step(11);
        Assert.Empty(f.Named("guardian_smoke"));
        float before = damaged.Transform.Position.X;
        f.Step();
        var puff = Assert.Single(f.Named("guardian_smoke"));
        Assert.Equal(before, puff.Transform.Position.X, 4);
        f.Step(12);
        Assert.Equal(2, f.Named("guardian_smoke").Count());

        int lived = 0;
        while (!puff.IsDestroyed && lived < 400)
        {
            f.Step();
            lived++;
        }
        // 50 frames at full strength, then 200 of fading at 0.005 a frame.
        Assert.InRange(lived + 13, 249, 252);
        Assert.True(puff.Transform.LocalScale.X > 2f);
    }

    [Fact]
    public void A_smoke_burst_throws_11_particles_a_frame_for_a_second_that_slow_down_and_linger()
    {
        var f = new GuardianField(seed: 9);
        var burst = f.World.Instantiate(GuardianTemplates.SmokeGenerator, new Vector2(0f, -4f));
        var particles = new HashSet<GameObject>();
        int frames = 0;
        while (!burst.IsDestroyed && frames < 600) // bounded: a burst that never goes fails below instead of hanging
        {
            f.Step();
            frames++;
            foreach (var p in f.World.Tagged("burst").Where(o => o.GetComponent<SmokeController>() != null)) particles.Add(p);
        }
        Assert.InRange(frames, 60, 62);
        Assert.InRange(particles.Count, SmokeGeneratorController.PerFrame * frames, SmokeGeneratorController.PerFrame * (frames + 1));
        Assert.Equal(3, particles.Select(p => p.Name).Distinct().Count());

        var smoke = particles.Select(p => p.GetComponent<SmokeController>()).ToList();
        Assert.All(smoke, s => Assert.InRange(s.speed, 0f, 3.5f));
        // Every particle is at least 355 frames old: slowed from 3.5 by 0.01 a frame down to no more than that step.
        f.Step(355);
        Assert.All(smoke, s => Assert.True(s.speed >= 0f && s.speed <= s.dSpeed, $"speed {s.speed}"));
        Assert.All(smoke, s => Assert.InRange(s.dY, -s.gravity - s.dSpeed, -s.gravity + s.dSpeed));
        // 40 frames before fading, then the scene's fade a frame: the last ones thrown linger that long after the burst.
        int life = 40 + (int)MathF.Ceiling(1f / GuardianTemplates.SmokeFade);
        Assert.Contains(particles, p => !p.IsDestroyed);
        f.Step(life - 355 + 3);
        Assert.DoesNotContain(particles, p => !p.IsDestroyed);
    }

    [Fact]
    public void A_snow_burst_throws_101_flakes_a_frame_for_a_fifth_of_a_second_sinking_and_the_flakes_melt_bluish()
    {
        var f = new GuardianField(seed: 4);
        var burst = f.World.Instantiate(GuardianTemplates.SnowGenerator, new Vector2(1f, -4f));
        var flakes = new HashSet<GameObject>();
        int frames = 0;
        while (!burst.IsDestroyed && frames < 600) // bounded: a burst that never goes fails below instead of hanging
        {
            f.Step();
            frames++;
            foreach (var p in f.World.Tagged("burst").Where(o => o.Name == "snow_flake")) flakes.Add(p);
        }
        Assert.InRange(frames, 12, 14);
        Assert.InRange(flakes.Count, SnowGeneratorController.PerFrame * frames, SnowGeneratorController.PerFrame * (frames + 1));
        Assert.InRange(burst.Transform.Position.Y, -4f - 1.5f * (frames + 1) / 60f, -4f - 1.5f * (frames - 1) / 60f);

        var first = flakes.First();
        var flake = first.GetComponent<SnowFlakeController>();
        f.Step(30);
        var tint = first.Sprite.Color;
        Assert.Equal(tint.R, flake.tmpColor.R - flake.azur, 4);
        Assert.Equal(tint.B, flake.tmpColor.B, 4);
        Assert.InRange(flake.azur, 0f, 0.1f);
        // 20 frames, then 40 of fading.
        f.Step(40);
        Assert.DoesNotContain(flakes, p => !p.IsDestroyed);
    }
}
