namespace Brickwell.Game;

/// <summary>One parsed level file: its walls [level within the table, row, column], the level names and what was wrong with it.</summary>
public sealed record LevelFile(int[,,] cuadro, string[] names, IReadOnlyList<string> problems)
{
    /// <summary>The walls of a shipped file; a damaged one is a build fault, reported with every problem found.</summary>
    public int[,,] tableOrThrow() =>
        problems.Count == 0 ? cuadro : throw new InvalidDataException(string.Join(Environment.NewLine, problems));
}
