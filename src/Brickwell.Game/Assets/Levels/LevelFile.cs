namespace Brickwell.Game;

/// <summary>One parsed file of levels: the set it holds and what was wrong with it, each problem with its line.</summary>
public sealed class LevelFile
{
    public LevelFile(LevelSet set, IReadOnlyList<string> problems)
    {
        this.set = set;
        this.problems = problems;
    }

    public LevelSet set { get; }
    public IReadOnlyList<string> problems { get; }

    public string[] names => set.levels.Select(level => level.name).ToArray();

    /// <summary>The walls as a table [level, row, column].</summary>
    public int[,,] cuadro
    {
        get
        {
            var table = new int[set.levels.Count, FieldLayout.Rows, FieldLayout.Columns];
            for (int l = 0; l < set.levels.Count; l++)
                for (int r = 0; r < FieldLayout.Rows; r++)
                    for (int c = 0; c < FieldLayout.Columns; c++)
                        table[l, r, c] = set.levels[l].wall[r, c];
            return table;
        }
    }

    /// <summary>The walls of a shipped file; a damaged one is a build fault, reported with every problem found.</summary>
    public int[,,] tableOrThrow() =>
        problems.Count == 0 ? cuadro : throw new InvalidDataException(string.Join(Environment.NewLine, problems));
}
