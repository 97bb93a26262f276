/*
 * Holds the break effects as shared static templates, each wrapping a function that assembles one
 * object with its sprite and controller. Bricks and guardians are handed these templates and build
 * from them when needed. The particle burst is layered: it draws nothing itself and passes five
 * particle templates to its controller.
 */
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The destruction effects that bricks throw: explosion, particle burst, crystal fragments and chips.</summary>
public static class EffectTemplates
{
    /// <summary>Tagged "explosion" so that it hurts a guardian it touches.</summary>
    public static readonly Template Explosion = new("explosion", () =>
    {
        var explosion = new GameObject("explosion", "explosion");
        explosion.Add(new SpriteRenderer(EffectArt.Explosion, 12));
        // The circle gives the explosion its reach, in local units, so scaling the built object,
        // as the guardian's blast does by 1.6, is meant to act on the whole effect.
        explosion.Add(TriggerArea.Circle(0.3f));
        explosion.Add(new SoundPlayer());
        explosion.Add(new ExplosionController { exploSound = SoundBank.Explosion });
        return explosion;
    });

    /// <summary>
    /// Range(1, 5) yields 1 to 5, so Particles[0] is particle_1 and Particles[4] is particle_5.
    /// </summary>
    public static readonly Template[] Particles = Enumerable.Range(1, 5).Select(Particle).ToArray();

    public static readonly Template ParticleBurst = new("particle_explosion", () =>
    {
        var burst = new GameObject("particle_explosion");
        // The controller gets templates, not finished particles, and different bursts share the
        // same five.
        burst.Add(new ParticleExplosionController
        {
            particle_1 = Particles[0],
            particle_2 = Particles[1],
            particle_3 = Particles[2],
            particle_4 = Particles[3],
            particle_5 = Particles[4],
        });
        return burst;
    });

    public static readonly Template CrystalFragment = new("crystal_fragment", () =>
    {
        var fragment = new GameObject("crystal_fragment");
        fragment.Add(new SpriteRenderer(EffectArt.CrystalFragment, 13));
        fragment.Add(new CrystalFragmentController());
        return fragment;
    });

    /// <summary>A small grey chip knocked off stone and steel: a crystal fragment, tinted, smaller and quicker to fade.</summary>
    public static readonly Template Chip = new("chip", () =>
    {
        var chip = new GameObject("chip");
        chip.Add(new SpriteRenderer(EffectArt.CrystalFragment, 13) { Color = Palette.Chrome });
        chip.Add(new CrystalFragmentController { minScale = 0.15f, maxScale = 0.5f, deltaColor = 0.1f });
        return chip;
    });

    /// <summary>
    /// The number k picks both the name and the picture. Of the templates here, only these are
    /// marked recycled.
    /// </summary>
    private static Template Particle(int k) => new($"particle_{k}", () =>
    {
        var particle = new GameObject($"particle_{k}");
        particle.Add(new SpriteRenderer(EffectArt.Particle(k), 14));
        particle.Add(new ParticleController());
        return particle;
    }, recycled: true);
}
