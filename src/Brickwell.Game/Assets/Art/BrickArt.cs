using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The pictures of bricks, stones, valves and guardians, made once and kept.</summary>
public static class BrickArt
{
    public const float Width = 0.64f;
    public const float Height = 0.38f;
    public const float GuardianSize = 0.7f;

    private static readonly Dictionary<string, Sprite> made = new();

    /// <summary>The look of a brick of a cell code (1-19, 30-34, 40-50, 60-63); hard kinds show their intact stage.</summary>
    public static Sprite Brick(int code) => code switch
    {
        10 or 11 or 12 or 14 or 19 => HardStage(code, 0),
        >= 31 and <= 34 => Valve(code),
        _ => Cached($"brick_{code:00}", () => BrickLayers(code)),
    };

    /// <summary>A stage of a hard brick (0 to its hits − 1); stage 0 is intact, each later stage more damaged.</summary>
    public static Sprite HardStage(int code, int stage) => Cached($"brick_{code:00}_stage{stage}", () => HardBricks.Stage(code, stage));

    /// <summary>The drawing laid over a stone (31 to 34); the builder may mirror it either way.</summary>
    public static Sprite Overlay(int code) => Cached($"unbrick_{code}", () => StoneArt.Overlay(code));

    /// <summary>A one-way valve (31 N, 32 S, 33 E, 34 W): a gate with an arrow in its direction.</summary>
    public static Sprite Valve(int code) => Cached($"valve_{code}", () => ValveArt.Valve(code));

    /// <summary>Guardians A, B and C (kinds 1 to 3) in a stage, 0 the unhurt one.</summary>
    public static Sprite Guardian(int kind, int stage = 0) =>
        Cached(stage == 0 ? $"guardian_{kind}" : $"guardian_{kind}_stage{stage}", () => GuardianArt.Guardian(kind, stage), GuardianSize, GuardianSize);

    /// <summary>The eye a guardian of a kind wears; it moves or blinks on its own.</summary>
    public static Sprite GuardianEye(int kind) => Cached($"guardian_{kind}_eye", () => kind switch
    {
        1 => GuardianArt.DroneEye(),
        2 => GuardianArt.RobotEye(),
        _ => GuardianArt.SaucerEye(),
    }, 0.3f, 0.3f);

    /// <summary>Where that eye sits on the guardian, in the guardian's units.</summary>
    public static System.Numerics.Vector2 GuardianEyeAt(int kind) => GuardianArt.EyeAt(kind);

    /// <summary>One of the four crack drawings of the cracked brick (1 to 4); it may be mirrored either way.</summary>
    public static Sprite Crack(int n) => Cached($"crash0{n}", () => CrackArt.Crack(n));

    private static SpriteLayer[] BrickLayers(int code) => code switch
    {
        >= 1 and <= 9 => Slab.With(Palette.Bricks[code - 1]),
        13 => GhostBricks.Hidden(Palette.Ghost),
        15 => SlabBricks.Cracked(),
        16 => SlabBricks.Gold(),
        17 => SlabBricks.Pong(),
        18 => CrystalArt.Crystal(),
        30 => StoneArt.Stone(),
        46 => MetalBricks.Steel(),
        47 => GlassArt.Glass(),
        >= 40 and <= 49 => MetalBricks.Mover(code),
        50 => SlabBricks.Joker(),
        60 => SlabBricks.Fire(),
        61 => SlabBricks.Vision(),
        62 => SlabBricks.Silver(),
        63 => GhostBricks.HiddenSilver(),
        _ => Slab.With(Palette.Frame),
    };

    private static Sprite Cached(string id, Func<SpriteLayer[]> layers, float width = Width, float height = Height)
    {
        lock (made)
        {
            if (!made.TryGetValue(id, out var s)) made[id] = s = new Sprite(id, width, height, layers());
            return s;
        }
    }
}
