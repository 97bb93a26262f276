using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The three guardians: A a one-eyed drone, B a boxy robot, C a little saucer.</summary>
internal static class GuardianArt
{
    public static SpriteLayer[] Guardian(int kind) => kind switch
    {
        1 => Drone(),
        2 => Robot(),
        _ => Saucer(),
    };

    private static SpriteLayer[] Drone()
    {
        Color body = Color.Hex(0xB04DFF);
        var shell = Shape.Circle(0.22f);
        var fins = Polygon(V(-0.2f, 0.07f), V(-0.32f, 0.0f), V(-0.3f, -0.12f), V(-0.16f, -0.1f))
            .Union(Polygon(V(0.2f, 0.07f), V(0.32f, 0.0f), V(0.3f, -0.12f), V(0.16f, -0.1f)));
        var eye = Shape.Circle(0.11f, 0, 0.01f);
        return
        [
            SpriteLayer.Glow(shell, 0.11f, body.WithAlpha(0.4f)),
            SpriteLayer.Fill(fins.Union(Shape.Line(V(0, 0.2f), V(0, 0.3f), 0.04f)), Palette.Outline),
            SpriteLayer.Fill(fins, Paint.Vertical(0.2f, Color.Hex(0x8C93B0), Color.Hex(0x353A52)), Polygon(V(-0.19f, 0.055f), V(-0.3f, -0.005f), V(-0.285f, -0.105f), V(-0.16f, -0.09f)).Union(Polygon(V(0.19f, 0.055f), V(0.3f, -0.005f), V(0.285f, -0.105f), V(0.16f, -0.09f)))),
            SpriteLayer.Fill(Shape.Line(V(0, 0.2f), V(0, 0.29f), 0.018f), Color.Hex(0xA0A8C0)),
            SpriteLayer.Glow(Shape.Circle(0.025f, 0, 0.3f), 0.04f, Color.Hex(0xFF4FD8, 0.7f)),
            SpriteLayer.Fill(Shape.Circle(0.03f, 0, 0.3f), Paint.Radial(V(-0.01f, 0.31f), 0.04f, Color.White, Color.Hex(0xFF4FD8))),
            SpriteLayer.Fill(Shape.Circle(0.235f), Palette.Outline),
            SpriteLayer.Fill(shell, Paint.Radial(V(-0.08f, 0.09f), 0.3f, body.Shade(0.45f), body.Shade(-0.6f))),
            SpriteLayer.Stroke(Shape.Circle(0.205f), 0.01f, body.Shade(0.3f).WithAlpha(0.5f), Shape.Rect(0.5f, 0.25f, 0f, 0, 0.125f)),
            SpriteLayer.Fill(Shape.Circle(0.135f, 0, 0.01f), Color.Hex(0x1A0830)),
            SpriteLayer.Fill(eye, Paint.Radial(V(-0.03f, 0.04f), 0.13f, Color.White, Color.Hex(0xB8C0D8))),
            SpriteLayer.Fill(Shape.Circle(0.062f, 0.015f, -0.005f), Paint.Radial(V(0.005f, 0.005f), 0.07f, Color.Hex(0xFF8A5A), Color.Hex(0xC0102A)), eye),
            SpriteLayer.Fill(Shape.Circle(0.028f, 0.02f, -0.01f), Palette.Outline, eye),
            SpriteLayer.Fill(Shape.Circle(0.016f, -0.02f, 0.035f), Color.White),
            SpriteLayer.Fill(Shape.Ellipse(0.1f, 0.04f, -0.04f, 0.16f), Color.White.WithAlpha(0.28f), shell),
        ];
    }

    private static SpriteLayer[] Robot()
    {
        Color body = Color.Hex(0x2FD69A);
        var head = Shape.Rect(0.44f, 0.36f, 0.08f, 0, -0.03f);
        var visor = Shape.Rect(0.34f, 0.12f, 0.055f, 0, 0.02f);
        var eyes = Shape.Circle(0.033f, -0.075f, 0.02f).Union(Shape.Circle(0.033f, 0.075f, 0.02f));
        var ears = Shape.Rect(0.07f, 0.14f, 0.02f, -0.245f, -0.03f).Union(Shape.Rect(0.07f, 0.14f, 0.02f, 0.245f, -0.03f));
        var antennas = Shape.Line(V(-0.08f, 0.14f), V(-0.14f, 0.27f), 0.018f).Union(Shape.Line(V(0.08f, 0.14f), V(0.14f, 0.27f), 0.018f));
        var tips = Shape.Circle(0.028f, -0.14f, 0.27f).Union(Shape.Circle(0.028f, 0.14f, 0.27f));
        var grille = Shape.Rect(0.2f, 0.06f, 0.02f, 0, -0.12f);
        return
        [
            SpriteLayer.Glow(head, 0.1f, body.WithAlpha(0.35f)),
            SpriteLayer.Fill(antennas.Union(ears.Union(Shape.Rect(0.27f, 0.16f, 0.03f, 0, -0.03f))), Palette.Outline),
            SpriteLayer.Fill(antennas, Color.Hex(0xA0A8C0)),
            SpriteLayer.Fill(Shape.Rect(0.05f, 0.12f, 0.015f, -0.245f, -0.03f).Union(Shape.Rect(0.05f, 0.12f, 0.015f, 0.245f, -0.03f)), Paint.Vertical(0.14f, Color.Hex(0xC0C8DA), Color.Hex(0x4A5068))),
            SpriteLayer.Glow(tips, 0.035f, Color.Hex(0xFFE14D, 0.7f)),
            SpriteLayer.Fill(tips, Paint.Radial(V(-0.01f, 0.28f), 0.2f, Color.White, Color.Hex(0xFFC02A))),
            SpriteLayer.Fill(Shape.Rect(0.465f, 0.385f, 0.09f, 0, -0.03f), Palette.Outline),
            SpriteLayer.Fill(head, GradientPaint.Vertical(0.36f, (0f, body.Shade(0.55f)), (0.15f, body.Shade(0.1f)), (0.85f, body.Shade(-0.35f)), (1f, body.Shade(-0.6f)))),
            SpriteLayer.Fill(Shape.Rect(0.36f, 0.14f, 0.065f, 0, 0.02f), body.Shade(-0.7f)),
            SpriteLayer.Fill(visor, Paint.Vertical(0.12f, Color.Hex(0x08222A), Color.Hex(0x0D3A40))),
            SpriteLayer.Glow(eyes, 0.04f, Palette.Neon.WithAlpha(0.8f)),
            SpriteLayer.Fill(eyes, Paint.Radial(V(0, 0.03f), 0.1f, Color.White, Palette.Neon)),
            SpriteLayer.Fill(grille, body.Shade(-0.7f)),
            SpriteLayer.Fill(new StripesShape(0.04f, 0.016f, 0f), body.Shade(0.3f), Shape.Rect(0.18f, 0.04f, 0.01f, 0, -0.12f)),
            SpriteLayer.Fill(Shape.Ellipse(0.15f, 0.03f, -0.02f, 0.12f), Color.White.WithAlpha(0.3f), head),
        ];
    }

    private static SpriteLayer[] Saucer()
    {
        Color hull = Color.Hex(0xFF9A2E);
        var dome = Shape.Circle(0.13f, 0, 0.02f).Intersect(Shape.Rect(0.4f, 0.3f, 0, 0, 0.15f));
        var disc = Shape.Ellipse(0.31f, 0.095f, 0, -0.02f);
        var rim = Shape.Ellipse(0.31f, 0.04f, 0, -0.06f);
        var lights = Dots(0.02f, [.. new[] { -0.2f, -0.1f, 0f, 0.1f, 0.2f }.Select(x => V(x, -0.055f - 0.035f * MathF.Sqrt(1f - x * x / 0.1f)))]);
        var beam = Polygon(V(-0.07f, -0.1f), V(0.07f, -0.1f), V(0.12f, -0.3f), V(-0.12f, -0.3f));
        return
        [
            SpriteLayer.Glow(disc, 0.1f, hull.WithAlpha(0.35f)),
            SpriteLayer.Fill(beam, Paint.Vertical(0.4f, Color.Hex(0x7DFF5A, 0.45f), Color.Hex(0x7DFF5A, 0.0f))),
            SpriteLayer.Fill(Shape.Circle(0.145f, 0, 0.02f).Intersect(Shape.Rect(0.4f, 0.3f, 0, 0, 0.14f)), Palette.Outline),
            SpriteLayer.Fill(dome, Paint.Radial(V(-0.04f, 0.1f), 0.16f, Color.Hex(0xE0FFFF, 0.9f), Color.Hex(0x2AA8D8, 0.75f))),
            SpriteLayer.Fill(Shape.Circle(0.04f, 0, 0.06f), Paint.Radial(V(-0.01f, 0.07f), 0.05f, Color.Hex(0xB8FF7A), Color.Hex(0x2E9A10))),
            SpriteLayer.Fill(Shape.Circle(0.016f, 0, 0.06f), Palette.Outline),
            SpriteLayer.Fill(Shape.Ellipse(0.325f, 0.11f, 0, -0.02f), Palette.Outline),
            SpriteLayer.Fill(disc, GradientPaint.Vertical(0.19f, (0f, hull.Shade(0.6f)), (0.4f, hull.Shade(0.1f)), (0.6f, hull.Shade(-0.3f)), (1f, hull.Shade(-0.65f)))),
            SpriteLayer.Fill(rim, hull.Shade(-0.55f), disc),
            SpriteLayer.Glow(lights, 0.035f, Color.Hex(0xFFF08A, 0.8f)),
            SpriteLayer.Fill(lights, Paint.Radial(V(0, -0.05f), 0.3f, Color.White, Color.Hex(0xFFE14D))),
            SpriteLayer.Fill(Shape.Ellipse(0.05f, 0.02f, -0.05f, 0.1f), Color.White.WithAlpha(0.7f)),
        ];
    }
}
