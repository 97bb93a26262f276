using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The fire trail's puff and the ball's flame.</summary>
public static class FireTemplates
{
    /// <summary>Tagged "burst", as the other passing effects are, so that a puff still fading leaves with the wall.</summary>
    public static readonly Template Stella = new("stella", () =>
    {
        var puff = new GameObject("stella", "burst");
        puff.Add(new SpriteRenderer(FireArt.Puff, 7));
        puff.Add(new StellaStandardController());
        return puff;
    });

    /// <summary>The flame child of a ball, hidden until the fire effect runs.</summary>
    public static GameObject AddFlame(GameObject ball)
    {
        var flame = ball.AddChild("fire", System.Numerics.Vector2.Zero);
        // Just under the ball, with the trail, so the ball burns inside its flame.
        flame.Add(new SpriteRenderer(FireArt.Flame, 7));
        flame.SetActive(false);
        return flame;
    }
}
