using System.Numerics;

namespace Brickwell.Engine;

/// <summary>One painted layer of a sprite: how much of a pixel it covers, and with which colour.</summary>
public abstract class SpriteLayer
{
    /// <summary>Coverage 0..1 at point p (sprite units), given the size of one pixel in sprite units.</summary>
    public abstract float Coverage(Vector2 p, float pixel);
    public abstract Color ColorAt(Vector2 p);

    /// <summary>Fills a shape; an optional clip keeps the fill inside another shape.</summary>
    public static SpriteLayer Fill(Shape shape, Paint paint, Shape? clip = null) => new FillLayer(shape, paint, clip);
    /// <summary>Draws a band of the given width centred on the shape's outline.</summary>
    public static SpriteLayer Stroke(Shape shape, float width, Paint paint, Shape? clip = null) => new StrokeLayer(shape, width, paint, clip);
    /// <summary>A soft halo that fades out over the given distance outside (and a little inside) the shape.</summary>
    public static SpriteLayer Glow(Shape shape, float reach, Color color) => new GlowLayer(shape, reach, color);
    /// <summary>Every layer of a sprite, centred at a point of another and scaled, clipped to the sprite's own box.</summary>
    public static IEnumerable<SpriteLayer> Placed(Sprite sprite, Vector2 at, float scaleX = 1f, float scaleY = 1f) =>
        sprite.Layers.Select(l => (SpriteLayer)new PlacedLayer(l, at, new Vector2(scaleX, scaleY), sprite.Size / 2f));

    protected static float Edge(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);
}

internal sealed class FillLayer(Shape shape, Paint paint, Shape? clip) : SpriteLayer
{
    public override float Coverage(Vector2 p, float pixel)
    {
        float c = Edge(shape.Distance(p), pixel);
        return clip == null || c == 0 ? c : c * Edge(clip.Distance(p), pixel);
    }

    public override Color ColorAt(Vector2 p) => paint.At(p);
}

internal sealed class StrokeLayer(Shape shape, float width, Paint paint, Shape? clip) : SpriteLayer
{
    public override float Coverage(Vector2 p, float pixel)
    {
        float c = Edge(MathF.Abs(shape.Distance(p)) - width / 2f, pixel);
        return clip == null || c == 0 ? c : c * Edge(clip.Distance(p), pixel);
    }

    public override Color ColorAt(Vector2 p) => paint.At(p);
}

internal sealed class GlowLayer(Shape shape, float reach, Color color) : SpriteLayer
{
    public override float Coverage(Vector2 p, float pixel)
    {
        float d = shape.Distance(p);
        if (d <= 0) return 1f;
        float t = 1f - Math.Clamp(d / reach, 0f, 1f);
        return t * t;
    }

    public override Color ColorAt(Vector2 p) => color;
}
