using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The templates the wall builder lays, by the builder's field names ("brick_07", "unbrick_32", "guardian_B").</summary>
public static class BrickTemplates
{
    /// <summary>Trigger areas a little smaller than the cell pitch (0.6969 by 0.427) so neighbours never touch.</summary>
    public const float AreaWidth = 0.66f;
    public const float AreaHeight = 0.40f;

    public static Template Named(string name)
    {
        if (name.StartsWith("guardian_", StringComparison.Ordinal)) return Guardian(name[^1] - 'A' + 1, name);
        if (name.StartsWith("unbrick_", StringComparison.Ordinal)) return Overlay(int.Parse(name[8..]), name);
        if (name.StartsWith("brick_", StringComparison.Ordinal)) return Brick(int.Parse(name[6..]), name);
        throw new ArgumentException($"no brick template named {name}");
    }

    public static Template Brick(int code, string name) => new(name, () =>
    {
        var brick = new GameObject(name, TagOf(code));
        brick.Add(new BrickAux { unbreakable = IsUnbreakable(code), hard = code is 10 or 11 or 12 or 14 or 19 });
        brick.Add(TriggerArea.Box(AreaWidth, AreaHeight));
        brick.Add(new SpriteRenderer(code is >= 31 and <= 34 ? BrickArt.Valve(code) : BrickArt.Brick(code), 1));
        return brick;
    });

    /// <summary>A drawing over a stone: it leaves with the wall (tag "brick") but has no area of its own.</summary>
    public static Template Overlay(int code, string name) => new(name, () =>
    {
        var overlay = new GameObject(name, "brick");
        overlay.Add(new BrickAux { unbreakable = true });
        overlay.Add(new SpriteRenderer(BrickArt.Overlay(code), 2));
        return overlay;
    });

    public static Template Guardian(int kind, string name) => new(name, () =>
    {
        var guardian = new GameObject(name, "guardian");
        guardian.Add(new GuardianController());
        guardian.Add(TriggerArea.Circle(0.3f));
        guardian.Add(new SpriteRenderer(BrickArt.Guardian(kind), 3));
        return guardian;
    });

    private static bool IsUnbreakable(int code) => code is 30 or (>= 31 and <= 34) or (>= 40 and <= 46) or 48 or 49;

    private static string TagOf(int code) => code switch
    {
        31 => "valve N",
        32 => "valve S",
        33 => "valve E",
        34 => "valve W",
        _ => "brick",
    };
}
