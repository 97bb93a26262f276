using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// One level of a level set: its name, its wall [row, column], its pipe page [row, column] (all 0 when it has
/// no pipes), its magnetars in world units, and whether its maker marked it ready to be played.
/// </summary>
public sealed class SetLevel
{
    public const int MaxMagnetars = 4;

    public string Name = "";
    public int[,] Wall = new int[FieldLayout.Rows, FieldLayout.Columns];
    public int[,] Pipes = new int[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public List<Vector2> Magnetars = new();
    public bool Ready = true;
    /// <summary>The line of its header in the file it came from; 0 for a level made in the editor.</summary>
    public int Line;

    public bool HasPipes
    {
        get
        {
            foreach (int code in Pipes)
                if (code != 0) return true;
            return false;
        }
    }

    public SetLevel Copy() => new()
    {
        Name = Name,
        Wall = (int[,])Wall.Clone(),
        Pipes = (int[,])Pipes.Clone(),
        Magnetars = new List<Vector2>(Magnetars),
        Ready = Ready,
        Line = Line,
    };

    /// <summary>Same name, cells, pipes, magnetars and state (the line it was read from aside).</summary>
    public bool SameAs(SetLevel other) =>
        Name == other.Name && Ready == other.Ready && Wall.Cast<int>().SequenceEqual(other.Wall.Cast<int>())
        && Pipes.Cast<int>().SequenceEqual(other.Pipes.Cast<int>()) && Magnetars.SequenceEqual(other.Magnetars);
}
