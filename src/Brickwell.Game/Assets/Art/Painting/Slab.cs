using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The bevelled rounded slab every brick is built on: a dark outline, a bevel lit from above,
/// a face, and a gloss laid on last.
/// </summary>
internal static class Slab
{
    public const float W = BrickArt.Width;
    public const float H = BrickArt.Height;
    public const float Bevel = 0.034f;
    public const float Rim = 0.018f;

    public const float BodyRadius = 0.066f;
    public const float FaceRadius = 0.042f;

    public static readonly Shape Outer = Shape.Rect(W, H, 0.08f);
    public static readonly Shape Body = Shape.Rect(W - 2 * Rim, H - 2 * Rim, BodyRadius);
    public static readonly Shape Face = Shape.Rect(FaceW, FaceH, FaceRadius);
    public const float FaceW = W - 2 * Rim - 2 * Bevel;
    public const float FaceH = H - 2 * Rim - 2 * Bevel;

    public static Paint FacePaint(Color c) => Paint.Vertical(FaceH, c.Shade(0.14f), c.Shade(-0.16f));

    /// <summary>Outline, bevel and face of one colour; the face may be painted otherwise.</summary>
    public static SpriteLayer Base(Color c, Paint? face = null) => SpriteLayer.Fill(Outer, new SlabPaint(c, face ?? FacePaint(c)));

    /// <summary>The glassy highlight over the upper face and a glint on the top bevel.</summary>
    public static IEnumerable<SpriteLayer> Gloss(float strength = 1f)
    {
        var sheen = BoundedShape.Around(Shape.Ellipse(FaceW * 0.52f, FaceH * 0.36f, 0f, FaceH * 0.32f), new Vector2(0f, FaceH * 0.32f), FaceW * 0.52f, FaceH * 0.36f);
        yield return SpriteLayer.Fill(sheen,
            Paint.Linear(new Vector2(0, FaceH / 2f), new Vector2(0, 0f), Color.White.WithAlpha(0.34f * strength), Color.White.WithAlpha(0f)), Face);
        yield return SpriteLayer.Fill(Marks.Polyline(0.013f, new Vector2(-W * 0.36f, H / 2f - Rim - Bevel * 0.45f), new Vector2(-W * 0.1f, H / 2f - Rim - Bevel * 0.45f)),
            Color.White.WithAlpha(0.75f * strength));
    }

    /// <summary>A whole plain slab: base, any marks, gloss.</summary>
    public static SpriteLayer[] With(Color c, params SpriteLayer[] marks) => [Base(c), .. marks, .. Gloss()];
}
