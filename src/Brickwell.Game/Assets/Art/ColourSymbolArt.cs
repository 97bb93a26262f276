using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>
/// "Clear colours": a small light symbol with a dark rim for every brick colour, each of another shape,
/// so the nine plain colours and the four coloured hard bricks are told apart without their colour.
/// </summary>
public static class ColourSymbolArt
{
    public const float Size = 0.24f;

    private static readonly Dictionary<int, Sprite> made = new();

    /// <summary>The codes whose bricks differ by colour alone, each with its own symbol.</summary>
    public static readonly int[] Codes = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 19];

    /// <summary>The symbol of a brick's cell code, or null for a brick that is told by its drawing already.</summary>
    public static Sprite? Symbol(int code)
    {
        if (Array.IndexOf(Codes, code) < 0) return null;
        lock (made)
        {
            if (!made.TryGetValue(code, out var sprite))
                made[code] = sprite = new Sprite($"symbol_{code:00}", Size, Size,
                    SpriteLayer.Stroke(ShapeOf(code), 0.035f, Palette.Outline),
                    SpriteLayer.Fill(ShapeOf(code), Color.White)) { PixelsPerUnit = 256 };
            return sprite;
        }
    }

    private const float R = 0.085f;

    private static Shape ShapeOf(int code) => code switch
    {
        1 => Shape.Circle(R),
        2 => Triangle(V(0, 0), MathF.PI / 2f, R * 2f, R * 2.2f),
        3 => Shape.Rect(R * 1.6f, R * 1.6f),
        4 => RegularPolygon(4, R * 1.1f, V(0, 0)),
        5 => Star(5, R * 1.15f, R * 0.5f, V(0, 0)),
        6 => Shape.Rect(R * 2f, R * 0.6f).Union(Shape.Rect(R * 0.6f, R * 2f)),
        7 => RegularPolygon(6, R, V(0, 0)),
        8 => Shape.Line(V(-R, -R), V(R, R), R * 0.6f).Union(Shape.Line(V(-R, R), V(R, -R), R * 0.6f)),
        9 => Shape.Ring(R * 0.8f, R * 0.5f),
        10 => Shape.Rect(R * 2f, R * 0.6f),
        11 => Shape.Rect(R * 2f, R * 0.5f, 0f, 0f, R * 0.45f).Union(Shape.Rect(R * 2f, R * 0.5f, 0f, 0f, -R * 0.45f)),
        12 => Triangle(V(0, 0), -MathF.PI / 2f, R * 2f, R * 2.2f),
        _ => Chevron(V(0, -R * 0.3f), MathF.PI / 2f, R * 1.6f, R * 0.55f),
    };
}
