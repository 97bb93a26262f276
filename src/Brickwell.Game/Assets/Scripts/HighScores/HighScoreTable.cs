namespace Brickwell.Game;

/// <summary>
/// The ten best games, best first. A game joins when it scores more than nothing and the table has room
/// or it beats the tenth; among equal scores the game played first stays above, so a tie never pushes
/// an earlier game down or out. The name given last is kept to be offered again.
/// </summary>
public sealed class HighScoreTable
{
    public const int Size = 10;

    private readonly List<HighScoreEntry> entries = new();

    public IReadOnlyList<HighScoreEntry> Entries => entries;
    public string? LastName { get; set; }

    public HighScoreTable(IEnumerable<HighScoreEntry>? entries = null, string? lastName = null)
    {
        foreach (var e in entries ?? Enumerable.Empty<HighScoreEntry>()) Add(e);
        LastName = lastName;
    }

    /// <summary>Where a game of this score would stand (0 is the top), or -1 when it does not make the table.</summary>
    public int PlaceFor(int score)
    {
        if (score <= 0) return -1;
        int at = entries.FindIndex(e => e.Score < score);
        if (at < 0) at = entries.Count;
        return at < Size ? at : -1;
    }

    public bool Qualifies(int score) => PlaceFor(score) >= 0;

    /// <summary>Puts the game in its place; the place, or -1. <paramref name="dropped"/> is the game it pushed off the end.</summary>
    public int Add(HighScoreEntry entry, out HighScoreEntry? dropped)
    {
        dropped = null;
        int at = PlaceFor(entry.Score);
        if (at < 0) return -1;
        entries.Insert(at, entry);
        if (entries.Count > Size)
        {
            dropped = entries[^1];
            entries.RemoveAt(entries.Count - 1);
        }
        return at;
    }

    public int Add(HighScoreEntry entry) => Add(entry, out _);
}
