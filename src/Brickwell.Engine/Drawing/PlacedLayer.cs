using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// A layer of another sprite moved and scaled into this one, kept inside that sprite's box, so a picture
/// can be made of the game's own pictures (the icon, the art sheet's field). A negative scale mirrors.
/// </summary>
internal sealed class PlacedLayer(SpriteLayer inner, Vector2 at, Vector2 scale, Vector2 halfBox) : SpriteLayer
{
    public override float Coverage(Vector2 p, float pixel)
    {
        var local = (p - at) / scale;
        if (MathF.Abs(local.X) > halfBox.X || MathF.Abs(local.Y) > halfBox.Y) return 0f;
        return inner.Coverage(local, pixel / MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    public override Color ColorAt(Vector2 p) => inner.ColorAt((p - at) / scale);
}
