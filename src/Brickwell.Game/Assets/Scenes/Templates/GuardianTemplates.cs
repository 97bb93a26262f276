using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The guardians' stages, their bombs and the bursts the bombs make. A guardian is a chain of stage
/// templates, each naming the next; the last one names its explosion.
/// </summary>
public static class GuardianTemplates
{
    /// <summary>How a kind of guardian is made: stages of equal hit points, the bomb it drops, what beating it scores.</summary>
    public readonly record struct Kind(int Stages, int Resistence, int BombType, int Bonus);

    public const float Radius = 0.3f;
    /// <summary>Opacity a bomb's smoke loses each frame once it fades.</summary>
    public const float SmokeFade = 0.003f;
    /// <summary>Frames between two puffs of smoke from a damaged stage.</summary>
    public const int SmokeFrec = 12;

    public static Kind Of(int kind) => kind switch
    {
        1 => new Kind(2, 3, 1, 2000),
        2 => new Kind(3, 3, 2, 3000),
        _ => new Kind(3, 4, 3, 5000),
    };

    public static Template Guardian(int kind, string name)
    {
        var made = Of(kind);
        var chain = Blast;
        for (int stage = made.Stages - 1; stage >= 0; stage--)
        {
            var following = chain;
            int s = stage;
            string stageName = stage == 0 ? name : $"{name}_stage{stage}";
            chain = new Template(stageName, () => Stage(kind, s, stageName, following));
        }
        return chain;
    }

    private static GameObject Stage(int kind, int stage, string name, Template following)
    {
        var made = Of(kind);
        var guardian = new GameObject(name, "guardian");
        guardian.Add(new GuardianController
        {
            sucesor = following,
            bomb = Bombs[made.BombType - 1],
            smoke = FailureSmoke,
            resistence = made.Resistence,
            bonus = made.Bonus,
            smokeFrec = stage == 0 ? 0 : SmokeFrec,
            type = made.BombType,
            last = stage == made.Stages - 1,
        });
        guardian.Add(TriggerArea.Circle(Radius));
        guardian.Add(new SpriteRenderer(BrickArt.Guardian(kind, stage), 3));
        var eye = guardian.AddChild("eye", BrickArt.GuardianEyeAt(kind));
        eye.Add(new SpriteRenderer(BrickArt.GuardianEye(kind), 4));
        switch (kind)
        {
            case 1: eye.Add(new GuardianBlinkEyeController()); break;
            case 2: guardian.Add(new VorlanEyeController { eye = eye, EyeY = BrickArt.GuardianEyeAt(2).Y }); break;
            default: eye.Add(new ZigZagEyeController { amplit = 0.06f, vel = 0.06f }); break;
        }
        return guardian;
    }

    /// <summary>A beaten guardian's end: a large explosion (it hurts any guardian it reaches) throwing sparks.</summary>
    public static readonly Template Blast = new("guardian_explosion", () =>
    {
        var blast = EffectTemplates.Explosion.Build();
        blast.Transform.LocalScale = new Vector2(1.6f);
        EffectTemplates.ParticleBurst.Build().Transform.SetParent(blast.Transform);
        return blast;
    });

    public static readonly Template FailureSmoke = new("guardian_smoke", () =>
    {
        var puff = new GameObject("guardian_smoke", "burst");
        puff.Add(new SpriteRenderer(BombArt.FailureSmoke, 2));
        puff.Add(new GuardianFailureSmokeController());
        return puff;
    }, recycled: true);

    private static readonly Template[] smokes = [Smoke(1, BombArt.Smoke1), Smoke(2, BombArt.Smoke2), Smoke(3, BombArt.Smoke3)];

    public static readonly Template SmokeGenerator = new("smoke_generator", () =>
    {
        var burst = new GameObject("smoke_generator", "burst");
        burst.Add(new SmokeGeneratorController { smoke1 = smokes[0], smoke2 = smokes[1], smoke3 = smokes[2] });
        return burst;
    });

    private static readonly Template snowFlake = new("snow_flake", () =>
    {
        var flake = new GameObject("snow_flake", "burst");
        flake.Add(new SpriteRenderer(BombArt.SnowFlake, 15));
        flake.Add(new SnowFlakeController());
        return flake;
    }, recycled: true);

    public static readonly Template SnowGenerator = new("snow_generator", () =>
    {
        var burst = new GameObject("snow_generator", "burst");
        burst.Add(new SnowGeneratorController { particle_1 = snowFlake });
        return burst;
    });

    /// <summary>The bombs of types 1 (smoke), 2 (snow) and 3 (explosive), each drawn its own way.</summary>
    public static readonly Template[] Bombs = [Bomb("bomb_smoke", BombArt.SmokeBomb), Bomb("bomb_snow", BombArt.SnowBomb), Bomb("bomb_explosive", BombArt.ExplosiveBomb)];

    private static Template Bomb(string name, Sprite look) => new(name, () =>
    {
        var bomb = new GameObject(name, "bomb");
        // Drawn larger than a ball, so a falling bomb is never taken for one.
        bomb.Transform.LocalScale = new Vector2(1.35f);
        bomb.Add(new SpriteRenderer(look, 11));
        bomb.Add(TriggerArea.Circle(0.09f));
        bomb.Add(new BombController { Explosion = EffectTemplates.Explosion, SnowGenerator = SnowGenerator, SmokeGenerator = SmokeGenerator });
        return bomb;
    });

    private static Template Smoke(int k, Sprite look) => new($"smoke_{k}", () =>
    {
        var smoke = new GameObject($"smoke_{k}", "burst");
        smoke.Add(new SpriteRenderer(look, 15));
        // A quicker fade than the particle's own: hundreds of swelling translucent puffs lingering for
        // seventeen seconds cost the window a quarter of its frames, and five seconds hide the paddle enough.
        smoke.Add(new SmokeController { dAlfa = SmokeFade });
        return smoke;
    }, recycled: true);
}
