using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A level set's high-score table and the replays of its games, in a folder of their own under the data
/// folder (hiscores/SET/). The table is read once and written whole after each game that joins it; the
/// replays of games that leave it are deleted, so the folder never holds more than ten. A damaged or
/// foreign table is kept aside with one line and the set starts an empty one.
/// </summary>
public sealed class HighScoreStore
{
    public const string BuiltInSet = "brickwell";
    public const string TableName = "table.json";
    private const long MaxTableBytes = 64 << 10;
    /// <summary>Larger than hours of play: a bigger file is not one of ours and is not read into memory.</summary>
    public const long MaxReplayBytes = 64 << 20;

    private readonly SavedGameFiles files;
    private readonly ILog log;
    private readonly string folder;
    private HighScoreTable? table;

    /// <param name="set">The level set the table belongs to: lower-case letters, digits and dashes.</param>
    public HighScoreStore(SavedGameFiles files, ILog log, string set = BuiltInSet)
    {
        if (!IsSetName(set)) throw new ArgumentException($"unusable level set name \"{set}\"", nameof(set));
        this.files = files;
        this.log = log;
        folder = Path.Combine("hiscores", set);
    }

    public static bool IsSetName(string set) => set is { Length: > 0 and <= 32 } && set.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-') && set[0] != '-';

    private string TablePath => Path.Combine(folder, TableName);

    public HighScoreTable Table => table ??= Load();

    private HighScoreTable Load()
    {
        var bytes = files.Read(TablePath, MaxTableBytes, out string? problem);
        if (bytes == null && problem == null) return new HighScoreTable();
        var read = bytes == null ? null : HighScoreFormat.Read(bytes, out problem);
        if (read != null) return read;
        string? aside = files.SetAside(TablePath);
        log.Error(aside != null
            ? $"High-score table {files.PathOf(TablePath)} cannot be used ({problem}); kept it as {aside} and started a new table."
            : $"High-score table {files.PathOf(TablePath)} cannot be used ({problem}); playing with a new table.");
        return new HighScoreTable();
    }

    /// <summary>
    /// Puts a game in the table with its replay and writes both; the game's place, or -1 when it does not
    /// make the table. A replay that cannot be written leaves the game in the table without one.
    /// </summary>
    public int Keep(HighScoreEntry entry, Replay? replay)
    {
        if (!Table.Qualifies(entry.Score)) return -1;
        if (replay != null)
        {
            string name = NewReplayName();
            string? failed = files.Write(Path.Combine(folder, name), ReplayFormat.Write(replay));
            if (failed == null) entry = entry with { Replay = name };
            else log.Error($"Could not keep the replay of {entry.Name}'s game ({failed}).");
        }
        int place = Table.Add(entry);
        Table.LastName = entry.Name;
        if (files.Write(TablePath, HighScoreFormat.Write(Table)) is { } why)
            log.Error($"Could not write the high-score table {files.PathOf(TablePath)} ({why}).");
        DeleteUnlisted();
        return place;
    }

    private string NewReplayName()
    {
        var taken = files.Names(folder, ".replay").ToHashSet();
        for (int n = 1; ; n++)
            if (!taken.Contains($"game-{n}.replay")) return $"game-{n}.replay";
    }

    /// <summary>Replays no entry names any more (a game that left the table) are deleted.</summary>
    private void DeleteUnlisted()
    {
        var listed = Table.Entries.Select(e => e.Replay).Where(r => r != null).ToHashSet();
        foreach (string name in files.Names(folder, ".replay"))
            if (!listed.Contains(name)) files.Delete(Path.Combine(folder, name));
    }

    /// <summary>The entry's replay, or null and why it cannot be watched.</summary>
    public Replay? ReplayOf(HighScoreEntry entry, out string? problem)
    {
        problem = "no replay";
        if (entry.Replay == null) return null;
        var bytes = files.Read(Path.Combine(folder, entry.Replay), MaxReplayBytes, out problem);
        if (bytes == null)
        {
            problem ??= "its file is gone";
            return null;
        }
        var replay = ReplayFormat.Read(bytes, out problem);
        if (replay == null) return null;
        problem = GameReplays.Problem(replay);
        if (problem == null && entry.StartStep > replay.Steps.Count) problem = $"it starts at step {entry.StartStep} of {replay.Steps.Count}";
        return problem == null ? replay : null;
    }
}
