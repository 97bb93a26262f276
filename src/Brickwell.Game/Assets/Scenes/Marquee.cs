using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A row of blinking lamps, the arcade marquee of a screen's title.</summary>
public static class Marquee
{
    /// <summary>In step, the lamps pulse together; out of step, each from its own random start, they twinkle.</summary>
    public static void Row(GameObject root, string name, float y, int lamps, Color color, bool inStep, float speed = 0.1f)
    {
        float spacing = (FieldLayout.WallInnerX * 2f - 0.8f) / (lamps - 1);
        for (int i = 0; i < lamps; i++)
        {
            var lamp = root.AddChild($"{name}{i}", new Vector2(-FieldLayout.WallInnerX + 0.4f + i * spacing, y));
            lamp.Add(new SpriteRenderer(AmbientArt.Lamp(color), 3));
            lamp.Add(new BlinkingControl { syncro = inStep, speed = speed, limDark = 0.25f });
        }
    }
}
