/*
 * Colours one bar centred on the origin, point by point. The constructor settles the bar's
 * direction and builds its cross-section gradient once. At then lays grain, seams, glow and neon
 * line over that gradient in this order, so the line ends on top.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A bar of the playfield's metal frame in one pass: a bevelled, brushed steel profile across its
/// thickness, dark seams every two brick columns along it, and a neon line near each long edge.
/// </summary>
internal sealed class FramePaint : Paint
{
    private const float Seam = FieldLayout.ColumnStep * 2f;
    private static readonly Color rail = Color.Hex(0xC8FBFF);
    private readonly bool upright;
    private readonly float thickness, pixel, railAt;
    private readonly GradientPaint profile;

    public FramePaint(float width, float height, float pixel)
    {
        upright = height > width;
        thickness = MathF.Min(width, height);
        this.pixel = pixel;
        railAt = thickness / 2f - 0.075f;
        float F(float d) => d / thickness;
        // Stops must ascend, since GradientPaint takes the first one at or past the position;
        // F(0.11f) stays below 0.5 only while thickness exceeds 0.22.
        profile = new GradientPaint(new Vector2(-thickness / 2f, 0), new Vector2(thickness / 2f, 0),
            (0f, Palette.Outline), (F(0.014f), Palette.Outline), (F(0.022f), Color.Hex(0xDDE6F5)), (F(0.045f), Color.Hex(0x7D8AA8)),
            (F(0.11f), Color.Hex(0x3A4565)), (0.5f, Color.Hex(0x1E2540)),
            (1f - F(0.11f), Color.Hex(0x3A4565)), (1f - F(0.045f), Color.Hex(0x7D8AA8)), (1f - F(0.022f), Color.Hex(0xDDE6F5)), (1f - F(0.014f), Palette.Outline), (1f, Palette.Outline));
    }

    public override Color At(Vector2 p)
    {
        float across = upright ? p.X : p.Y, along = upright ? p.Y : p.X;
        Color c = profile.At(new Vector2(across, 0)).Shade(0.07f * Noise.Value(new Vector2(across, along), new Vector2(0.015f, 0.6f), 5));

        // The half-period offset puts seams at odd multiples of Seam / 2, so none falls on the
        // bar's centre.
        float seam = MathF.Abs(along - Seam / 2f - Seam * MathF.Round((along - Seam / 2f) / Seam)) - 0.007f;
        if (MathF.Abs(across) < thickness / 2f - 0.1f) c = Color.Lerp(c, Palette.Outline, 0.7f * Edge(seam));

        float line = MathF.Abs(MathF.Abs(across) - railAt) - 0.009f;
        float glow = line <= 0 ? 1f : 1f - Math.Clamp(line / 0.05f, 0f, 1f);
        c = Color.Lerp(c, Palette.Neon, 0.45f * glow * glow);
        return Color.Lerp(c, rail, Edge(line));
    }

    /// <summary>
    /// Turns signed distance into coverage: 0.5 on the border, 1 from half a pixel inside, 0 from
    /// half a pixel outside.
    /// </summary>
    private float Edge(float distance) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);
}
