namespace Brickwell.Game;

/// <summary>One parsed file of levels: the set it holds and what was wrong with it, each problem with its line.</summary>
public sealed class LevelFile
{
    public LevelFile(LevelSet set, IReadOnlyList<string> problems)
    {
        this.Set = set;
        this.Problems = problems;
    }

    public LevelSet Set { get; }
    public IReadOnlyList<string> Problems { get; }

    public string[] Names => Set.Levels.Select(level => level.Name).ToArray();

    /// <summary>The walls as a table [level, row, column].</summary>
    public int[,,] Table
    {
        get
        {
            var table = new int[Set.Levels.Count, FieldLayout.Rows, FieldLayout.Columns];
            for (int l = 0; l < Set.Levels.Count; l++)
                for (int r = 0; r < FieldLayout.Rows; r++)
                    for (int c = 0; c < FieldLayout.Columns; c++)
                        table[l, r, c] = Set.Levels[l].Wall[r, c];
            return table;
        }
    }

    /// <summary>The walls of a shipped file; a damaged one is a build fault, reported with every problem found.</summary>
    public int[,,] TableOrThrow() =>
        Problems.Count == 0 ? Table : throw new InvalidDataException(string.Join(Environment.NewLine, Problems));
}
