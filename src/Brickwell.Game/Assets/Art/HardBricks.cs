using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>
/// Bricks that take several hits: riveted, with a pip for each hit left, cracking more at each stage.
/// </summary>
internal static class HardBricks
{
    private const float FW = Slab.FaceW, FH = Slab.FaceH;

    // Cracks spread from one blow; a stage shows as many of them as its share of the damage.
    private static readonly (float, Vector2[])[] cracks =
    {
        (0.016f, [V(0.07f, 0.06f), V(0.02f, -0.0f), V(-0.06f, -0.03f), V(-0.13f, -0.1f)]),
        (0.014f, [V(0.07f, 0.06f), V(0.14f, 0.09f), V(0.19f, 0.15f)]),
        (0.014f, [V(0.07f, 0.06f), V(0.13f, -0.02f), V(0.2f, -0.05f), V(0.25f, -0.12f)]),
        (0.012f, [V(0.02f, 0.0f), V(0.01f, -0.13f)]),
        (0.012f, [V(-0.06f, -0.03f), V(-0.15f, 0.04f), V(-0.25f, 0.06f)]),
        (0.012f, [V(0.07f, 0.06f), V(0.02f, 0.14f)]),
        (0.01f, [V(-0.15f, 0.04f), V(-0.19f, 0.13f)]),
    };

    public static SpriteLayer[] Stage(int code, int stage)
    {
        int hits = BrickTemplates.Hits(code);
        float damage = hits > 1 ? Math.Clamp(stage / (hits - 1f), 0f, 1f) : 0f;
        int left = Math.Max(1, hits - stage);
        bool ghost = code == 14;
        Color c = code switch { 10 => Palette.Copper, 11 => Palette.Cobalt, 12 => Palette.Garnet, 19 => Palette.Armour, _ => Palette.Ghost };
        Color worn = ghost ? c : c.Shade(-0.12f * damage);
        var layers = new List<SpriteLayer>(ghost ? GhostBricks.Body(c) : [Slab.Base(worn)]);
        layers.AddRange(code == 19 ? Plates(worn) : Panel(worn, ghost));
        layers.AddRange(Pips(left, ghost ? c.Shade(0.6f) : c.Shade(0.75f)));
        int shown = (int)MathF.Ceiling(damage * cracks.Length);
        if (shown > 0) layers.AddRange(Crack(cracks[..shown], worn));
        if (damage >= 0.6f) layers.Add(Chip(worn));
        layers.AddRange(Slab.Gloss(ghost ? 0.5f : 1f - 0.45f * damage));
        return layers.ToArray();
    }

    /// <summary>A recessed panel between four corner rivets; a hidden brick keeps only the panel's outline, to stay see-through.</summary>
    private static IEnumerable<SpriteLayer> Panel(Color c, bool ghost)
    {
        var panel = Shape.Rect(FW - 0.15f, FH - 0.09f, 0.035f);
        if (ghost)
        {
            yield return SpriteLayer.Stroke(panel, 0.012f, c.Shade(0.5f).WithAlpha(0.7f));
            yield break;
        }
        yield return SpriteLayer.Fill(Shape.Rect(FW - 0.15f + 0.016f, FH - 0.09f + 0.016f, 0.04f), Paint.Vertical(FH - 0.07f, c.Shade(-0.6f), c.Shade(0.5f)));
        yield return SpriteLayer.Fill(panel, Paint.Vertical(FH - 0.09f, c.Shade(-0.42f), c.Shade(-0.15f)));
        float rx = FW / 2f - 0.032f, ry = FH / 2f - 0.034f;
        foreach (var l in Rivets(0.019f, c.Shade(0.1f), V(-rx, ry), V(rx, ry), V(-rx, -ry), V(rx, -ry))) yield return l;
    }

    /// <summary>Armour: two plates on a seam, a dark strap across, rivets at the plates' corners.</summary>
    private static IEnumerable<SpriteLayer> Plates(Color c)
    {
        var seam = Shape.Rect(0.014f, FH + 0.01f);
        var strap = Shape.Rect(FW - 0.02f, 0.1f, 0.03f);
        yield return SpriteLayer.Fill(Shape.Line(V(0.012f, FH / 2f), V(0.012f, -FH / 2f), 0.01f), c.Shade(0.45f), Slab.Face);
        yield return SpriteLayer.Fill(seam, c.Shade(-0.7f), Slab.Face);
        yield return SpriteLayer.Fill(Shape.Rect(FW - 0.02f, 0.118f, 0.035f), c.Shade(-0.75f));
        yield return SpriteLayer.Fill(strap, Paint.Vertical(0.1f, c.Shade(-0.5f), c.Shade(-0.3f)));
        float rx = FW / 2f - 0.03f, ry = FH / 2f - 0.032f;
        foreach (var l in Rivets(0.017f, c.Shade(0.15f), V(-rx, ry), V(rx, ry), V(-rx, -ry), V(rx, -ry), V(-0.04f, ry), V(0.04f, ry), V(-0.04f, -ry), V(0.04f, -ry)))
            yield return l;
    }

    /// <summary>One lit pip for each hit the brick still takes.</summary>
    private static IEnumerable<SpriteLayer> Pips(int count, Color lit)
    {
        const float Step = 0.06f;
        var at = Enumerable.Range(0, count).Select(i => V((i - (count - 1) / 2f) * Step, 0)).ToArray();
        var pips = Dots(0.019f, at);
        yield return SpriteLayer.Glow(pips, 0.03f, lit.WithAlpha(0.45f));
        yield return SpriteLayer.Fill(pips, Paint.Vertical(0.04f, Color.White, lit));
    }

    /// <summary>A corner knocked off the slab.</summary>
    private static SpriteLayer Chip(Color c) =>
        SpriteLayer.Fill(Polygon(V(0.2f, 0.2f), V(0.33f, 0.2f), V(0.33f, 0.07f), V(0.28f, 0.1f), V(0.25f, 0.16f)), Color.Lerp(c.Shade(-0.85f), Palette.Outline, 0.5f), Slab.Outer);
}
