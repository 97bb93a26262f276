/*
 * Builds the layers of a one-way gate for a given direction code. Valve turns the code into an
 * angle and a unit vector, and the field's gradient, stripes and arrow all follow from these, so
 * they agree on the way through.
 */
using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>One-way valves: a metal gate with an energy field and an arrow the way a ball may pass.</summary>
internal static class ValveArt
{
    private const float FW = Slab.FaceW, FH = Slab.FaceH;
    private static readonly Color metal = Color.Hex(0x4A5670);

    public static SpriteLayer[] Valve(int code)
    {
        // 31 points up, 32 down, 33 right and any other code left, with y growing upwards.
        float angle = code switch { 31 => MathF.PI / 2f, 32 => -MathF.PI / 2f, 33 => 0f, _ => MathF.PI };
        bool upright = code is 31 or 32;
        Vector2 dir = new(MathF.Cos(angle), MathF.Sin(angle));
        // Half the face's extent along the direction of travel, so the gradient runs from edge to
        // edge. For 32 it goes from dark at y FH / 2 to bright at -FH / 2, the exit side.
        float reach = upright ? FH / 2f : FW / 2f;
        var arrow = upright ? Arrow(Vector2.Zero, angle, 0.235f, 0.07f, 0.2f, 0.12f) : Arrow(Vector2.Zero, angle, 0.36f, 0.075f, 0.2f, 0.13f);
        // The posts stand on the two sides the ball does not cross.
        var posts = upright
            ? Shape.Rect(0.05f, FH, 0.015f, -FW / 2f + 0.025f, 0).Union(Shape.Rect(0.05f, FH, 0.015f, FW / 2f - 0.025f, 0))
            : Shape.Rect(FW, 0.045f, 0.015f, 0, FH / 2f - 0.0225f).Union(Shape.Rect(FW, 0.045f, 0.015f, 0, -FH / 2f + 0.0225f));
        return
        [
            Slab.Base(metal, Paint.Linear(-dir * reach, dir * reach, Color.Hex(0x062A3A), Color.Hex(0x0E7C8E))),
            SpriteLayer.Fill(new StripesShape(0.055f, 0.012f, angle), Palette.Neon.WithAlpha(0.22f), Slab.Face),
            SpriteLayer.Fill(posts, upright ? Paint.Linear(V(-0.3f, 0), V(0.3f, 0), metal.Shade(0.5f), metal.Shade(0.1f)) : Paint.Vertical(FH, metal.Shade(0.5f), metal.Shade(-0.2f))),
            SpriteLayer.Stroke(posts, 0.008f, metal.Shade(-0.6f)),
            SpriteLayer.Glow(arrow, 0.05f, Palette.Neon.WithAlpha(0.6f)),
            SpriteLayer.Fill(arrow, Paint.Linear(-dir * 0.15f, dir * 0.15f, Palette.Neon, Color.Hex(0xF2FFFF))),
            SpriteLayer.Stroke(arrow, 0.008f, Color.Hex(0x033040)),
            .. Slab.Gloss(0.6f),
        ];
    }
}
