using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The templates the wall builder lays, by the builder's field names ("brick_07", "unbrick_32", "guardian_B").</summary>
public static class BrickTemplates
{
    /// <summary>Trigger areas a little smaller than the cell pitch (0.6969 by 0.427) so neighbours never touch.</summary>
    public const float AreaWidth = 0.66f;
    public const float AreaHeight = 0.40f;

    /// <summary>World units per second.</summary>
    public const float MovingSpeed = 1.5f;
    public const float PongSpeed = 2.5f;

    public static Template Named(string name)
    {
        if (name.StartsWith("guardian_", StringComparison.Ordinal)) return Guardian(name[^1] - 'A' + 1, name);
        if (name.StartsWith("unbrick_", StringComparison.Ordinal)) return Overlay(int.Parse(name[8..]), name);
        if (name.StartsWith("brick_", StringComparison.Ordinal)) return Brick(int.Parse(name[6..]), name);
        throw new ArgumentException($"no brick template named {name}");
    }

    /// <summary>How many touches a hard brick takes (one stage per touch, the last one breaks); 1 for any other code.</summary>
    public static int Hits(int code) => code switch { 10 => 2, 11 => 3, 12 => 4, 14 => 2, 19 => 5, _ => 1 };

    /// <summary>The points a brick scores when it breaks; a hard brick scores only at its last stage.</summary>
    private static int Bonus(int code) => code switch
    {
        >= 1 and <= 9 => 100 + 10 * (code - 1),
        10 => 200,
        11 => 300,
        12 => 400,
        13 => 150,
        14 => 250,
        15 => 120,
        16 => 500,
        17 => 300,
        18 => 250,
        19 => 600,
        47 => 50,
        50 or 60 or 61 => 200,
        62 or 63 => 1000,
        _ => 0,
    };

    /// <summary>Crystal fragments thrown at the break; the crystal and the glass shatter, a hard brick's last stage bursts.</summary>
    private static int Fragments(int code) => code switch
    {
        18 => 16,
        47 => 10,
        19 => 9,
        _ when Hits(code) > 1 => 6,
        _ => 0,
    };

    public static Template Brick(int code, string name)
    {
        if (Hits(code) > 1) return HardChain(code, name);
        return new Template(name, () => code switch
        {
            30 or 46 => StillBlock(code, name),
            >= 31 and <= 34 => Valve(code, name),
            >= 40 and <= 49 and not 47 => MovingBlock(code, name),
            _ => Breakable(code, name, BrickArt.Brick(code), lastHard: code is 18 or 47),
        });
    }

    /// <summary>Stages 0 to hits − 2 hand on to the next; the last stage is an ordinary brick that bursts into fragments.</summary>
    private static Template HardChain(int code, string name)
    {
        int last = Hits(code) - 1;
        string lastName = $"{name}_stage{last}";
        var chain = new Template(lastName, () => Breakable(code, lastName, BrickArt.HardStage(code, last), lastHard: true));
        for (int stage = last - 1; stage >= 0; stage--)
        {
            var following = chain;
            var shown = BrickArt.HardStage(code, stage);
            string stageName = stage == 0 ? name : $"{name}_stage{stage}";
            chain = new Template(stageName, () => HardStage(code, stageName, shown, following));
        }
        return chain;
    }

    private static GameObject HardStage(int code, string name, Sprite shown, Template following)
    {
        var stage = Shell(code, name, unbreakable: false, hard: true, shown);
        stage.Add(new BrickHardController { next_brick = following });
        return stage;
    }

    private static GameObject Breakable(int code, string name, Sprite shown, bool lastHard)
    {
        var brick = Shell(code, name, unbreakable: false, hard: false, shown);
        brick.Add(new BrickController
        {
            bonus = Bonus(code),
            type = code,
            lastHard = lastHard,
            numFragments = Fragments(code),
            explosion = EffectTemplates.Explosion,
            particleExplosion = EffectTemplates.ParticleBurst,
            crystalFragment = EffectTemplates.CrystalFragment,
        });
        if (code == 15) AddCracks(brick);
        if (code == 17) brick.Add(new BrickPongController { speed = PongSpeed });
        return brick;
    }

    private static void AddCracks(GameObject brick)
    {
        var crash = new GameObject[4];
        for (int n = 1; n <= 4; n++)
        {
            crash[n - 1] = brick.AddChild($"crash0{n}", System.Numerics.Vector2.Zero);
            crash[n - 1].Add(new SpriteRenderer(BrickArt.Crack(n), 2));
        }
        brick.Add(new BrickCrashController { crash01 = crash[0], crash02 = crash[1], crash03 = crash[2], crash04 = crash[3] });
    }

    /// <summary>Stone and steel: unbreakable, still, throwing a few chips when a ball strikes them.</summary>
    private static GameObject StillBlock(int code, string name)
    {
        var block = Shell(code, name, unbreakable: true, hard: false, BrickArt.Brick(code));
        block.Add(new FragmentGenerator { fragment = EffectTemplates.Chip, numFragments = 3 });
        return block;
    }

    /// <summary>A one-way valve: the ball turns back by its tag, a beam passes it; its record only holds its cell.</summary>
    private static GameObject Valve(int code, string name) =>
        Shell(code, name, unbreakable: false, hard: false, BrickArt.Valve(code));

    private static GameObject MovingBlock(int code, string name)
    {
        var block = Shell(code, name, unbreakable: true, hard: false, BrickArt.Brick(code));
        block.Add(new BrickMobileController { speed = MovingSpeed, type = code });
        return block;
    }

    /// <summary>
    /// The tagged object with its record and area. A hidden brick (13, 14, 63) draws through a child
    /// picture that shows only under the invisibility effect; every other kind draws itself.
    /// </summary>
    private static GameObject Shell(int code, string name, bool unbreakable, bool hard, Sprite shown)
    {
        var brick = new GameObject(name, TagOf(code));
        brick.Add(new BrickAux { unbreakable = unbreakable, hard = hard });
        brick.Add(TriggerArea.Box(AreaWidth, AreaHeight));
        if (code is 13 or 14 or 63)
        {
            var picture = brick.AddChild("picture", System.Numerics.Vector2.Zero);
            picture.Add(new SpriteRenderer(shown, -25));
            picture.Add(new BrickInvisible());
        }
        else
        {
            brick.Add(new SpriteRenderer(shown, 1));
            ColourSymbolControl.Mark(brick, code);
        }
        return brick;
    }

    /// <summary>A drawing over a stone: it leaves with the wall (tag "brick") but has no area of its own.</summary>
    public static Template Overlay(int code, string name) => new(name, () =>
    {
        var overlay = new GameObject(name, "brick");
        overlay.Add(new BrickAux { unbreakable = true });
        overlay.Add(new SpriteRenderer(BrickArt.Overlay(code), 2));
        return overlay;
    });

    /// <summary>Guardian A, B or C (kinds 1 to 3): the chain of its stages.</summary>
    public static Template Guardian(int kind, string name) => GuardianTemplates.Guardian(kind, name);

    public static string TagOf(int code) => code switch
    {
        31 => "valve N",
        32 => "valve S",
        33 => "valve E",
        34 => "valve W",
        _ => "brick",
    };
}
