using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>Unbreakable metal: the moving blocks in chrome with motion chevrons, and riveted steel.</summary>
internal static class MetalBricks
{
    private const float FW = Slab.FaceW, FH = Slab.FaceH;

    /// <summary>Brushed metal: a banded face with long fine streaks.</summary>
    private static Paint Brushed(Color c, int seed) => new GrainPaint(
        GradientPaint.Vertical(FH, (0f, c.Shade(0.55f)), (0.45f, c.Shade(0.05f)), (0.55f, c.Shade(-0.25f)), (1f, c.Shade(0.15f))),
        new Vector2(0.22f, 0.007f), 0.1f, seed);

    public static SpriteLayer[] Mover(int code)
    {
        Color accent = code switch
        {
            40 or 41 => Palette.Neon,
            42 or 43 => Color.Hex(0xFFB23D),
            44 or 49 => Palette.NeonPink,
            _ => Color.Hex(0x8CFF5A),
        };
        var chevrons = UnionOf(Chevrons(code));
        return
        [
            Slab.Base(Palette.Chrome, Brushed(Palette.Chrome, code)),
            SpriteLayer.Fill(Shape.Rect(FW - 0.04f, FH - 0.1f, 0.035f), Color.Hex(0x141B2E, 0.82f)),
            SpriteLayer.Glow(chevrons, 0.04f, accent.WithAlpha(0.6f)),
            SpriteLayer.Fill(chevrons, Paint.Vertical(0.16f, accent.Shade(0.6f), accent)),
            .. Slab.Gloss(0.6f),
        ];
    }

    /// <summary>
    /// Wrapping travellers show a run of chevrons their way; bouncers show a solid arrowhead to each
    /// side they turn back from, the one they set off towards doubled.
    /// </summary>
    private static IEnumerable<Shape> Chevrons(int code)
    {
        float lead = code switch { 40 or 42 or 44 => 0f, 41 or 43 or 49 => MathF.PI, 45 => MathF.PI / 2f, _ => -MathF.PI / 2f };
        Vector2 along = new(MathF.Cos(lead), MathF.Sin(lead));
        if (code is 45 or 48)
        {
            // Up and down on a wide block: the two heads side by side.
            yield return Triangle(V(-0.12f, 0f), lead, 0.1f, 0.13f);
            yield return Triangle(V(-0.02f, 0f), lead, 0.1f, 0.13f);
            yield return Triangle(V(0.12f, 0f), lead + MathF.PI, 0.1f, 0.13f);
        }
        else if (code is 44 or 49)
        {
            yield return Triangle(along * 0.07f, lead, 0.09f, 0.13f);
            yield return Triangle(along * 0.17f, lead, 0.09f, 0.13f);
            yield return Triangle(-along * 0.15f, lead + MathF.PI, 0.09f, 0.13f);
        }
        else
        {
            foreach (float s in new[] { -0.1f, 0f, 0.1f }) yield return Chevron(along * s, lead, 0.12f, 0.032f);
        }
    }

    public static SpriteLayer[] Steel()
    {
        Color c = Palette.Steel;
        float rx = FW / 2f - 0.03f, ry = FH / 2f - 0.032f;
        return
        [
            Slab.Base(c, Brushed(c, 46)),
            SpriteLayer.Fill(Shape.Line(V(-FW / 2f, -0.006f), V(FW / 2f, -0.006f), 0.01f), c.Shade(0.45f), Slab.Face),
            SpriteLayer.Fill(Shape.Line(V(-FW / 2f, 0.004f), V(FW / 2f, 0.004f), 0.012f), c.Shade(-0.65f), Slab.Face),
            .. Rivets(0.02f, c.Shade(0.2f), V(-rx, ry), V(0, ry), V(rx, ry), V(-rx, -ry), V(0, -ry), V(rx, -ry)),
            .. Slab.Gloss(0.7f),
        ];
    }
}
