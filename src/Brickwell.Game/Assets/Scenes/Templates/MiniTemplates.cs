using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The options screen's preview is laid from look-alikes of the game's bricks: the same picture, tag and
/// area (the previewed guardians rebound from them), but no behaviour, so nothing in the preview moves,
/// breaks or sounds. Guardians and the stone drawings are the game's own templates.
/// </summary>
public static class MiniTemplates
{
    private static readonly Dictionary<string, Template> made = new();

    /// <summary>A template by the wall builder's field name ("brick_07", "unbrick_32", "guardian_B").</summary>
    public static Template Named(string name)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var t)) return t;
            if (name.StartsWith("brick_", StringComparison.Ordinal))
            {
                int code = int.Parse(name[6..], System.Globalization.CultureInfo.InvariantCulture);
                t = new Template(name, () => LookAlike(code, name));
            }
            else t = BrickTemplates.Named(name);
            made[name] = t;
            return t;
        }
    }

    private static GameObject LookAlike(int code, string name)
    {
        var brick = new GameObject(name, BrickTemplates.TagOf(code));
        brick.Add(TriggerArea.Box(BrickTemplates.AreaWidth, BrickTemplates.AreaHeight));
        brick.Add(new SpriteRenderer(BrickArt.Brick(code), 1));
        return brick;
    }
}
