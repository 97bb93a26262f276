using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// One level of a level set: its name, its wall [row, column], its pipe page [row, column] (all 0 when it has
/// no pipes), its magnetars in world units, and whether its maker marked it ready to be played.
/// </summary>
public sealed class SetLevel
{
    public const int maxMagnetars = 4;

    public string name = "";
    public int[,] wall = new int[FieldLayout.Rows, FieldLayout.Columns];
    public int[,] pipes = new int[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public List<Vector2> magnetars = new();
    public bool ready = true;
    /// <summary>The line of its header in the file it came from; 0 for a level made in the editor.</summary>
    public int line;

    public bool hasPipes
    {
        get
        {
            foreach (int code in pipes)
                if (code != 0) return true;
            return false;
        }
    }

    public SetLevel copy() => new()
    {
        name = name,
        wall = (int[,])wall.Clone(),
        pipes = (int[,])pipes.Clone(),
        magnetars = new List<Vector2>(magnetars),
        ready = ready,
        line = line,
    };

    /// <summary>Same name, cells, pipes, magnetars and state (the line it was read from aside).</summary>
    public bool sameAs(SetLevel other) =>
        name == other.name && ready == other.ready && wall.Cast<int>().SequenceEqual(other.wall.Cast<int>())
        && pipes.Cast<int>().SequenceEqual(other.pipes.Cast<int>()) && magnetars.SequenceEqual(other.magnetars);
}
