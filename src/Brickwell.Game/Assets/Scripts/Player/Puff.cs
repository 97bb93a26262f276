using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>What the fire trail's puffs share: fading out, and a drift that dies away.</summary>
internal static class Puff
{
    /// <summary>Lowers the alpha, keeping the colour; true once it is gone.</summary>
    public static bool Fade(SpriteRenderer sprite, ref float alfa, float delta)
    {
        alfa -= delta;
        sprite.Color = sprite.Color.WithAlpha(alfa);
        return alfa <= 0f;
    }

    /// <summary>A positive drift shrinks by the step; then a negative one grows by it.</summary>
    public static float Decay(float drift, float delta)
    {
        if (drift > 0f) drift -= delta;
        if (drift < 0f) drift += delta;
        return drift;
    }

    public static void Grow(Transform t, float by) => t.LocalScale += new System.Numerics.Vector2(by, by);
}
