/*
 * Builds the layered pictures of three guardians and, apart from them, the eye of each kind.
 * Guardian picks a builder by kind, and the builder lists its layers from back to front, so the
 * order of the Add calls decides what covers what. The stage darkens the main colour, swaps whole
 * parts for broken ones and goes on to Damage, which draws its marks through Wound. The eye
 * methods draw around their own origin, and EyeAt gives the point in the body where that origin
 * belongs, so a lens, visor or dome that moves needs its EyeAt entry moved too.
 */
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>
/// The three guardians, each in its stages: A a one-eyed drone, B a boxy robot with a scanning visor,
/// C a saucer with its pilot under the dome. Later stages wear scorch marks and cracks, and lose a fin,
/// an antenna or a light. The eyes are drawn apart: they move or blink on their own.
/// </summary>
internal static class GuardianArt
{
    /// <summary>
    /// Kinds other than 1 and 2 fall through to the saucer, and EyeAt falls through the same way,
    /// so body and eye position agree for any number. Stage 0 is unhurt. From stage 2 up the broken
    /// parts stay the same, while the main colour goes on darkening.
    /// </summary>
    public static SpriteLayer[] Guardian(int kind, int stage) => kind switch
    {
        1 => Drone(stage),
        2 => Robot(stage),
        _ => Saucer(stage),
    };

    /// <summary>Where a kind's eye sits in the guardian, in its own units.</summary>
    public static System.Numerics.Vector2 EyeAt(int kind) => kind switch
    {
        1 => V(0f, 0.01f),
        2 => V(0f, 0.14f),
        _ => V(0f, 0.075f),
    };

    // ---- A: the drone ----

    private static SpriteLayer[] Drone(int stage)
    {
        // Each stage takes another 0.12 off the shade, so stage 2 uses -0.24. Glow, shell and
        // crack halo all derive from this colour and darken together.
        Color body = Color.Hex(0xB04DFF).Shade(-0.12f * stage);
        var shell = Shape.Circle(0.22f);
        // The inner corners of both fins lie within the shell's radius of 0.22, for example (-0.2,
        // 0.07) at about 0.21 from the centre, so the shell drawn later hides the joints.
        var leftFin = Polygon(V(-0.2f, 0.07f), V(-0.32f, 0.0f), V(-0.3f, -0.12f), V(-0.16f, -0.1f));
        // The broken fin reaches only to x = 0.29 instead of 0.32 and has a notch at (0.24,
        // -0.02). The left fin stays whole at every stage.
        var rightFin = stage >= 1
            ? Polygon(V(0.2f, 0.07f), V(0.27f, 0.03f), V(0.24f, -0.02f), V(0.29f, -0.1f), V(0.16f, -0.1f))
            : Polygon(V(0.2f, 0.07f), V(0.32f, 0.0f), V(0.3f, -0.12f), V(0.16f, -0.1f));
        var fins = leftFin.Union(rightFin);
        // From stage 1 the tip bends from (0, 0.29) to (0.05, 0.27), which is why the bulb at (0,
        // 0.3) is added at stage 0 only.
        var antenna = stage >= 1 ? Shape.Line(V(0, 0.2f), V(0.05f, 0.27f), 0.018f) : Shape.Line(V(0, 0.2f), V(0, 0.29f), 0.018f);
        var layers = new List<SpriteLayer>
        {
            SpriteLayer.Glow(shell, 0.11f, body.WithAlpha(0.4f)),
            SpriteLayer.Fill(fins.Union(antenna.Union(Shape.Line(V(0, 0.2f), V(0, 0.22f), 0.04f))), Palette.Outline),
            SpriteLayer.Fill(fins, Paint.Vertical(0.2f, Color.Hex(0x8C93B0).Shade(-0.15f * stage), Color.Hex(0x353A52))),
            SpriteLayer.Fill(antenna, Color.Hex(0xA0A8C0)),
        };
        if (stage == 0)
        {
            layers.Add(SpriteLayer.Glow(Shape.Circle(0.025f, 0, 0.3f), 0.04f, Color.Hex(0xFF4FD8, 0.7f)));
            layers.Add(SpriteLayer.Fill(Shape.Circle(0.03f, 0, 0.3f), Paint.Radial(V(-0.01f, 0.31f), 0.04f, Color.White, Color.Hex(0xFF4FD8))));
        }
        // The outline is a larger disc under the shell: 0.235 against 0.22 leaves a dark edge
        // 0.015 wide. It must come after the fins and before the shell.
        layers.Add(SpriteLayer.Fill(Shape.Circle(0.235f), Palette.Outline));
        layers.Add(SpriteLayer.Fill(shell, Paint.Radial(V(-0.08f, 0.09f), 0.3f, body.Shade(0.45f), body.Shade(-0.6f))));
        // The last shape clips the stroke to y from 0 to 0.25, so only the upper half of the shell
        // gets the rim light.
        layers.Add(SpriteLayer.Stroke(Shape.Circle(0.205f), 0.01f, body.Shade(0.3f).WithAlpha(0.5f), Shape.Rect(0.5f, 0.25f, 0f, 0, 0.125f)));
        // The dark lens the eye glows in; it shows alone while the eye is dimmed.
        layers.Add(SpriteLayer.Fill(Shape.Circle(0.135f, 0, 0.01f), Color.Hex(0x1A0830)));
        // The glass is centred on the drone's EyeAt point, and its radius of 0.115 leaves a margin
        // of 0.005 around the 0.11 eye.
        layers.Add(SpriteLayer.Fill(Shape.Circle(0.115f, 0, 0.01f), Paint.Radial(V(-0.03f, 0.04f), 0.13f, Color.Hex(0x3A2A55), Color.Hex(0x120620))));
        // The wounds go on after the shell and lens but before the gloss, so the highlight lies
        // over the soot as well.
        layers.AddRange(Damage(stage, shell, body, [V(-0.17f, 0.1f), V(0.12f, -0.15f)]));
        layers.Add(SpriteLayer.Fill(Shape.Ellipse(0.1f, 0.04f, -0.04f, 0.16f), Color.White.WithAlpha(0.28f), shell));
        return [.. layers];
    }

    /// <summary>The drone's eye: white, a red iris and a glint, in a soft red glow; it fades out and in.</summary>
    public static SpriteLayer[] DroneEye()
    {
        // The eye is centred on zero and placed through EyeAt. Iris and pupil sit slightly down
        // and to the right, with the glint up and to the left.
        var eye = Shape.Circle(0.11f);
        return
        [
            SpriteLayer.Glow(eye, 0.05f, Color.Hex(0xFF3050, 0.55f)),
            SpriteLayer.Fill(eye, Paint.Radial(V(-0.03f, 0.03f), 0.13f, Color.White, Color.Hex(0xB8C0D8))),
            SpriteLayer.Fill(Shape.Circle(0.062f, 0.015f, -0.015f), Paint.Radial(V(0.005f, -0.005f), 0.07f, Color.Hex(0xFF8A5A), Color.Hex(0xC0102A)), eye),
            SpriteLayer.Fill(Shape.Circle(0.028f, 0.02f, -0.02f), Palette.Outline, eye),
            SpriteLayer.Fill(Shape.Circle(0.016f, -0.02f, 0.025f), Color.White),
        ];
    }

    // ---- B: the robot ----

    private static SpriteLayer[] Robot(int stage)
    {
        Color body = Color.Hex(0x2FD69A).Shade(-0.12f * stage);
        var head = Shape.Rect(0.56f, 0.44f, 0.08f, 0, 0.01f);
        // The visor's centre at y = 0.14 is the robot's EyeAt point; change both together or the
        // eye leaves its slot.
        var visor = Shape.Rect(0.5f, 0.12f, 0.055f, 0, 0.14f);
        var ears = Shape.Rect(0.06f, 0.16f, 0.02f, -0.305f, -0.01f).Union(Shape.Rect(0.06f, 0.16f, 0.02f, 0.305f, -0.01f));
        // At stage 2 the right antenna snaps short at (0.12, 0.26). The roots at y = 0.22 lie just
        // under the head's top edge at 0.23, so the head covers them.
        var antennas = stage >= 2
            ? Shape.Line(V(-0.1f, 0.22f), V(-0.16f, 0.31f), 0.018f).Union(Shape.Line(V(0.1f, 0.22f), V(0.12f, 0.26f), 0.018f))
            : Shape.Line(V(-0.1f, 0.22f), V(-0.16f, 0.31f), 0.018f).Union(Shape.Line(V(0.1f, 0.22f), V(0.16f, 0.31f), 0.018f));
        // The tips sit on the antenna ends, so the snapped right antenna loses its tip under the
        // same stage test.
        var tips = stage >= 2 ? Shape.Circle(0.026f, -0.16f, 0.31f) : Shape.Circle(0.026f, -0.16f, 0.31f).Union(Shape.Circle(0.026f, 0.16f, 0.31f));
        // The stripes of the grille are clipped to a 0.24 by 0.05 slot with the same centre, which
        // leaves a dark edge of 0.01 around them.
        var mouth = Shape.Rect(0.26f, 0.07f, 0.02f, 0, -0.1f);
        var layers = new List<SpriteLayer>
        {
            SpriteLayer.Glow(head, 0.09f, body.WithAlpha(0.35f)),
            SpriteLayer.Fill(antennas.Union(ears.Union(Shape.Rect(0.63f, 0.19f, 0.03f, 0, -0.01f))), Palette.Outline),
            SpriteLayer.Fill(antennas, Color.Hex(0xA0A8C0)),
            SpriteLayer.Fill(Shape.Rect(0.04f, 0.14f, 0.012f, -0.305f, -0.01f).Union(Shape.Rect(0.04f, 0.14f, 0.012f, 0.305f, -0.01f)), Paint.Vertical(0.16f, Color.Hex(0xC0C8DA), Color.Hex(0x4A5068))),
            SpriteLayer.Glow(tips, 0.035f, Color.Hex(0xFFE14D, 0.7f)),
            SpriteLayer.Fill(tips, Paint.Radial(V(-0.01f, 0.32f), 0.2f, Color.White, Color.Hex(0xFFC02A))),
            SpriteLayer.Fill(Shape.Rect(0.585f, 0.465f, 0.09f, 0, 0.01f), Palette.Outline),
            SpriteLayer.Fill(head, GradientPaint.Vertical(0.44f, (0f, body.Shade(0.55f)), (0.15f, body.Shade(0.1f)), (0.85f, body.Shade(-0.35f)), (1f, body.Shade(-0.6f)))),
            SpriteLayer.Fill(Shape.Rect(0.52f, 0.14f, 0.065f, 0, 0.14f), body.Shade(-0.7f)),
            SpriteLayer.Fill(visor, Paint.Vertical(0.12f, Color.Hex(0x08222A), Color.Hex(0x0D3A40))),
            SpriteLayer.Fill(mouth, body.Shade(-0.7f)),
            SpriteLayer.Fill(new StripesShape(0.04f, 0.016f, 0f), body.Shade(0.3f), Shape.Rect(0.24f, 0.05f, 0.01f, 0, -0.1f)),
        };
        // The rivets stand in pairs at equal distances from x = 0 and are lit from their own
        // centres, so the set is symmetrical from left to right.
        layers.AddRange(EvenRivets(0.016f, Palette.Chrome, V(-0.22f, -0.16f), V(0.22f, -0.16f), V(-0.22f, 0.02f), V(0.22f, 0.02f)));
        layers.AddRange(Damage(stage, head, body, [V(0.16f, -0.06f), V(-0.13f, -0.15f)]));
        layers.Add(SpriteLayer.Fill(Shape.Ellipse(0.2f, 0.03f, -0.02f, 0.205f), Color.White.WithAlpha(0.3f), head));
        return [.. layers];
    }

    /// <summary>The robot's scanning eye: a red slot of light that sweeps along the visor.</summary>
    public static SpriteLayer[] RobotEye()
    {
        // Half the slot is 0.035 wide and half the visor is 0.25, so the eye can travel about 0.21
        // to either side and stay inside.
        var slot = Shape.Rect(0.07f, 0.05f, 0.022f);
        return
        [
            SpriteLayer.Glow(slot, 0.05f, Color.Hex(0xFF2A2A, 0.8f)),
            SpriteLayer.Fill(slot, Paint.Radial(V(0, 0), 0.05f, Color.Hex(0xFFE0D0), Color.Hex(0xFF2A2A))),
        ];
    }

    // ---- C: the saucer ----

    private static SpriteLayer[] Saucer(int stage)
    {
        Color hull = Color.Hex(0xFF9A2E).Shade(-0.12f * stage);
        // The rectangle keeps only the part of the circle above y = 0. The hull, drawn later and
        // reaching higher than that cut, hides the flat edge.
        var dome = Shape.Circle(0.15f, 0, 0.02f).Intersect(Shape.Rect(0.4f, 0.3f, 0, 0, 0.15f));
        var disc = Shape.Ellipse(0.33f, 0.1f, 0, -0.03f);
        var rim = Shape.Ellipse(0.33f, 0.045f, 0, -0.07f);
        // The light at 0.11 goes out at stage 1, and the one at -0.11 as well from stage 2.
        float[] lightX = stage switch { 0 => [-0.22f, -0.11f, 0f, 0.11f, 0.22f], 1 => [-0.22f, -0.11f, 0f, 0.22f], _ => [-0.22f, 0f, 0.22f] };
        // The lights follow the lower arc of an ellipse about as wide as the hull, 0.11 being
        // roughly 0.33 squared. At x = 0 the height is -0.1, at x = 0.22 about -0.091. An x beyond
        // about 0.33 would put a negative number under the root.
        var lights = Dots(0.02f, [.. lightX.Select(x => V(x, -0.065f - 0.035f * MathF.Sqrt(1f - x * x / 0.11f)))]);
        var beam = Polygon(V(-0.07f, -0.11f), V(0.07f, -0.11f), V(0.12f, -0.32f), V(-0.12f, -0.32f));
        var layers = new List<SpriteLayer>
        {
            SpriteLayer.Glow(disc, 0.1f, hull.WithAlpha(0.35f)),
            SpriteLayer.Fill(beam, Paint.Vertical(0.42f, Color.Hex(0x7DFF5A, 0.45f - 0.12f * stage), Color.Hex(0x7DFF5A, 0.0f))),
            SpriteLayer.Fill(Shape.Circle(0.165f, 0, 0.02f).Intersect(Shape.Rect(0.4f, 0.3f, 0, 0, 0.14f)), Palette.Outline),
            SpriteLayer.Fill(dome, Paint.Radial(V(-0.04f, 0.1f), 0.18f, Color.Hex(0x9FE8F8, 0.9f), Color.Hex(0x1A6A98, 0.9f))),
        };
        // The second stroke starts at the first one's middle point, which makes the fork. Crack
        // takes no clip shape, so the points themselves must stay within the dome.
        if (stage >= 2) layers.AddRange(Crack([(0.008f, [V(-0.09f, 0.13f), V(-0.05f, 0.09f), V(-0.07f, 0.05f)]), (0.006f, [V(-0.05f, 0.09f), V(-0.01f, 0.1f)])], Color.Hex(0x9FE8F8)));
        layers.Add(SpriteLayer.Fill(Shape.Ellipse(0.345f, 0.115f, 0, -0.03f), Palette.Outline));
        layers.Add(SpriteLayer.Fill(disc, GradientPaint.Vertical(0.2f, (0f, hull.Shade(0.6f)), (0.4f, hull.Shade(0.1f)), (0.6f, hull.Shade(-0.3f)), (1f, hull.Shade(-0.65f)))));
        // At y = -0.07 the rim is 0.33 wide to each side but the hull only about 0.30, so the clip
        // to the hull trims the ends.
        layers.Add(SpriteLayer.Fill(rim, hull.Shade(-0.55f), disc));
        layers.Add(SpriteLayer.Glow(lights, 0.035f, Color.Hex(0xFFF08A, 0.8f)));
        layers.Add(SpriteLayer.Fill(lights, Paint.Radial(V(0, -0.06f), 0.3f, Color.White, Color.Hex(0xFFE14D))));
        layers.AddRange(Damage(stage, disc, hull, [V(0.2f, -0.02f), V(-0.14f, -0.05f)]));
        layers.Add(SpriteLayer.Fill(Shape.Ellipse(0.06f, 0.02f, -0.06f, 0.12f), Color.White.WithAlpha(0.6f)));
        return [.. layers];
    }

    /// <summary>The saucer's pilot: a little green head with one big eye, peering from side to side under the dome.</summary>
    public static SpriteLayer[] SaucerEye()
    {
        // The head is centred on zero; the saucer's EyeAt point lifts it into the dome.
        var head = Shape.Circle(0.05f);
        return
        [
            SpriteLayer.Fill(Shape.Circle(0.058f), Palette.Outline),
            SpriteLayer.Fill(head, Paint.Radial(V(-0.015f, 0.015f), 0.06f, Color.Hex(0xC8FF8A), Color.Hex(0x2E9A10))),
            SpriteLayer.Fill(Shape.Circle(0.026f, 0, 0.005f), Color.White),
            SpriteLayer.Fill(Shape.Circle(0.014f, 0.004f, 0.002f), Palette.Outline),
        ];
    }

    // ---- wear ----

    /// <summary>Scorch marks and a crack from the first damaged stage; a second crack and a glowing breach from the next.</summary>
    private static IEnumerable<SpriteLayer> Damage(int stage, Shape body, Color colour, System.Numerics.Vector2[] spots)
    {
        // Stage 0 yields nothing, stage 1 stops after the first spot, and later stages use both,
        // so callers must pass two spots.
        if (stage == 0) yield break;
        foreach (var layer in Wound(spots[0], body, colour, V(-0.06f, -0.05f), V(-0.05f, -0.12f), V(-0.13f, -0.03f))) yield return layer;
        if (stage == 1) yield break;
        foreach (var layer in Wound(spots[1], body, colour, V(0.06f, 0.06f), V(0.12f, 0.04f), V(-0.03f, 0.08f))) yield return layer;
        // The breach comes after its wound so that the glow and star show on top of the soot.
        yield return SpriteLayer.Glow(Shape.Circle(0.016f, spots[1].X, spots[1].Y), 0.045f, Color.Hex(0xFF8A1A, 0.95f));
        yield return SpriteLayer.Fill(Star(5, 0.04f, 0.014f, spots[1]), Color.Hex(0xFFE07A));
    }

    /// <summary>A soot blotch on the body with a forked crack running out of it.</summary>
    private static IEnumerable<SpriteLayer> Wound(System.Numerics.Vector2 at, Shape body, Color colour, System.Numerics.Vector2 bend, System.Numerics.Vector2 end, System.Numerics.Vector2 fork)
    {
        // The soot fades to nothing at its own radius of 0.1, so it has no hard edge, and the clip
        // keeps it on the body.
        yield return SpriteLayer.Fill(Shape.Circle(0.1f, at.X, at.Y), Paint.Radial(at, 0.1f, Color.Hex(0x0C0604, 0.9f), Color.Hex(0x0C0604, 0f)), body);
        // The offsets all count from the spot, not from one another. For the robot's first spot
        // (0.16, -0.06), the crack bends at (0.10, -0.11) and ends at (0.11, -0.18), while the
        // fork runs from the bend to (0.03, -0.09).
        var crack = Paths((0.018f, [at, at + bend, at + end]), (0.013f, [at + bend, at + fork]));
        foreach (var layer in EvenCrack(crack, colour, Color.Hex(0x120603, 0.95f))) yield return layer;
    }
}
