using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The background in one pass: a vertical night gradient, a warm glow rising from the bottom and a cool
/// one from the top, a faint grid on the brick columns, and two kinds of stars. Worked in plain
/// channel arithmetic, since it runs for every pixel of the largest picture.
/// </summary>
internal sealed class NightSkyPaint(float height, float pixel) : Paint
{
    private const float Column = FieldLayout.ColumnStep;
    private static readonly Color middle = Color.Hex(0x0C1433), starlight = Color.Hex(0xCFE8FF);
    private readonly StarfieldShape faint = new(0.45f, 0.4f, 0.018f, 0.032f, 7);
    private readonly StarfieldShape bright = new(1.6f, 0.5f, 0.03f, 0.045f, 8);

    public override Color At(Vector2 p)
    {
        float t = Math.Clamp(0.5f - p.Y / height, 0f, 1f);
        Color from = t < 0.5f ? Palette.NightTop : middle, to = t < 0.5f ? middle : Palette.Night;
        float u = t < 0.5f ? t * 2f : t * 2f - 1f;
        float r = from.R + (to.R - from.R) * u, g = from.G + (to.G - from.G) * u, b = from.B + (to.B - from.B) * u;

        float below = p.Y + height / 2f, above = height / 2f - p.Y;
        Mix(ref r, ref g, ref b, Palette.NeonPink, 0.16f * Falloff(MathF.Sqrt(p.X * p.X + below * below), 7f));
        Mix(ref r, ref g, ref b, Palette.Neon, 0.08f * Falloff(MathF.Sqrt(p.X * p.X + above * above), 8f));

        // Vertical lines between the brick columns, horizontal ones at the same spacing.
        float gx = p.X - Column / 2f;
        float grid = MathF.Min(MathF.Abs(gx - Column * MathF.Round(gx / Column)), MathF.Abs(p.Y - Column * MathF.Round(p.Y / Column)));
        Mix(ref r, ref g, ref b, Palette.Neon, (0.035f + 0.05f * t) * Edge(grid - 0.0125f));

        Mix(ref r, ref g, ref b, Color.White, (0.5f - 0.38f * t) * Edge(faint.Distance(p)));
        float glow = bright.Distance(p);
        if (glow < 0.09f)
        {
            float halo = glow <= 0 ? 1f : Falloff(glow, 0.09f);
            Mix(ref r, ref g, ref b, starlight, 0.75f * halo * halo);
        }
        return new Color(r, g, b);
    }

    private static void Mix(ref float r, ref float g, ref float b, Color c, float amount)
    {
        if (amount <= 0f) return;
        r += (c.R - r) * amount;
        g += (c.G - g) * amount;
        b += (c.B - b) * amount;
    }

    private float Edge(float distance) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static float Falloff(float distance, float reach) => 1f - Math.Clamp(distance / reach, 0f, 1f);
}
