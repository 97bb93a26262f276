using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The colours of a slab in one pass: the dark outline at its edge, the bevel lit from above inside it,
/// and the face within, blended over a pixel at each border. One painted layer instead of three keeps
/// the rasterising of the whole brick set short.
/// </summary>
internal sealed class SlabPaint(Color c, Paint face) : Paint
{
    private const float Pixel = 1f / 128f;
    private readonly Color outline = Color.Lerp(c.Shade(-0.85f), Palette.Outline, 0.5f);
    private readonly Color b0 = c.Shade(0.7f), b1 = c.Shade(0.25f), b2 = c.Shade(-0.25f), b3 = c.Shade(-0.6f);

    public override Color At(Vector2 p)
    {
        float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y);
        float inBody = Math.Clamp(0.5f - RoundRect(ax, ay, Slab.W / 2f - Slab.Rim, Slab.H / 2f - Slab.Rim, Slab.BodyRadius) / Pixel, 0f, 1f);
        if (inBody == 0f) return outline;
        float inFace = Math.Clamp(0.5f - RoundRect(ax, ay, Slab.FaceW / 2f, Slab.FaceH / 2f, Slab.FaceRadius) / Pixel, 0f, 1f);
        Color colour = inFace == 1f ? face.At(p) : Color.Lerp(Bevel(p.Y), face.At(p), inFace);
        return inBody == 1f ? colour : Color.Lerp(outline, colour, inBody);
    }

    /// <summary>Signed distance to a rounded rectangle centred on the origin, from a point in its first quadrant.</summary>
    private static float RoundRect(float ax, float ay, float hw, float hh, float r)
    {
        float qx = ax - hw + r, qy = ay - hh + r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private Color Bevel(float y)
    {
        float t = 0.5f - y / (Slab.H - 2f * Slab.Rim);
        if (t < 0.3f) return Color.Lerp(b0, b1, Math.Max(t, 0f) / 0.3f);
        if (t < 0.7f) return Color.Lerp(b1, b2, (t - 0.3f) / 0.4f);
        return Color.Lerp(b2, b3, Math.Min((t - 0.7f) / 0.3f, 1f));
    }
}
