/*
 * Turns a crack number into the layers of one drawing by joining a few polylines into a single
 * shape, which BrickArt then keeps as a sprite.
 */
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>The four crack drawings of the cracked brick; each one may be shown mirrored either way.</summary>
internal static class CrackArt
{
    public static SpriteLayer[] Crack(int n)
    {
        // Side branches start on a point of the main line, as at (-0.05, 0.06) in drawing 1, so
        // moving that point means moving it in both. Any number other than 1 to 3 gets the fourth
        // drawing.
        Shape line = n switch
        {
            1 => Paths((0.016f, [V(-0.25f, 0.12f), V(-0.14f, 0.04f), V(-0.05f, 0.06f), V(0.04f, -0.03f), V(0.15f, -0.02f), V(0.24f, -0.11f)]),
                (0.011f, [V(-0.05f, 0.06f), V(-0.02f, 0.12f)])),
            2 => Paths((0.016f, [V(0.02f, 0.13f), V(-0.02f, 0.05f), V(0.03f, -0.01f), V(-0.01f, -0.13f)]),
                (0.012f, [V(0.03f, -0.01f), V(0.12f, -0.04f), V(0.19f, -0.1f)]),
                (0.01f, [V(-0.02f, 0.05f), V(-0.11f, 0.08f)])),
            3 => Paths((0.016f, [V(-0.27f, -0.12f), V(-0.18f, -0.05f), V(-0.08f, -0.07f), V(0.0f, 0.02f)]),
                (0.012f, [V(-0.18f, -0.05f), V(-0.2f, 0.06f), V(-0.14f, 0.12f)]),
                (0.01f, [V(0.0f, 0.02f), V(0.07f, 0.01f)])),
            _ => Paths((0.015f, [V(0.26f, 0.12f), V(0.17f, 0.07f), V(0.11f, 0.1f), V(0.02f, 0.02f)]),
                (0.013f, [V(0.17f, 0.07f), V(0.15f, -0.03f), V(0.2f, -0.12f)]),
                (0.01f, [V(0.02f, 0.02f), V(-0.07f, 0.05f), V(-0.13f, 0.0f)]),
                (0.009f, [V(0.02f, 0.02f), V(0.0f, -0.07f)])),
        };
        // One shape goes in for main line and branches together, so both get the same two colours.
        return [.. EvenCrack(line, Palette.Sand, Color.Hex(0x2A1708, 0.92f))];
    }
}
