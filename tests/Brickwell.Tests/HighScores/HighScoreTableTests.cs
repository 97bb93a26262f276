/*
 * Checks the score table first in memory and then through HighScoreStore on a real temporary
 * folder. The in-memory cases call Add directly and look at the returned place and the dropped
 * entry. The store cases write with one store and read with a newly built one, so what they see
 * has come from disk. The last group puts a table file in place before the store is built, because
 * the store reads it from there, and checks whether it is used or set aside.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.HighScores;

/// <summary>The table's order: best first, ties behind the earlier game, ten at most, nothing for no points; and its file.</summary>
public class HighScoreTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-hiscores-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Only the name and the score vary, so nothing else about a game can decide its place.
    /// </summary>
    private static HighScoreEntry Game(string name, int score) => new(name, score, 3, 0, 2, "2026-12-31");

    /// <summary>
    /// Columns: the situation, the scores already held, the new score, and the expected place
    /// counted from 0, with -1 for a game that is not admitted. With 300, 200, 100 held, a new 200
    /// goes after the old 200 and lands at 2. In a full table 11 beats the last score of 10 and
    /// takes place 9, while another 10 is turned away.
    /// </summary>
    public static TheoryData<string, int[], int, int> Places => new()
    {
        { "an empty table", new int[0], 10, 0 },
        { "no points", new int[0], 0, -1 },
        { "between two", new[] { 300, 100 }, 200, 1 },
        { "a tie goes behind the earlier game", new[] { 300, 200, 100 }, 200, 2 },
        { "below the last with room", new[] { 300, 200 }, 50, 2 },
        { "beats the tenth of a full table", new[] { 100, 90, 80, 70, 60, 50, 40, 30, 20, 10 }, 11, 9 },
        { "ties the tenth of a full table", new[] { 100, 90, 80, 70, 60, 50, 40, 30, 20, 10 }, 10, -1 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_game_takes_its_place_by_score_and_ties_stay_behind(string situation, int[] scores, int score, int place)
    {
        // The held games are named P0, P1 and so on, so the new one can be told from an old one
        // with the same score.
        var table = new HighScoreTable(scores.Select((s, i) => Game($"P{i}", s)));
        Assert.True(place == table.Add(Game("NEW", score), out var dropped), situation);
        Assert.True(table.Entries.Count <= HighScoreTable.Size);
        Assert.Equal(table.Entries.OrderByDescending(e => e.Score).Select(e => e.Score), table.Entries.Select(e => e.Score));
        if (place >= 0) Assert.Equal("NEW", table.Entries[place].Name);
        // An entry is pushed out exactly when the table was full and the new game got in; a
        // refused game is not reported as dropped.
        Assert.Equal(scores.Length == HighScoreTable.Size && place >= 0, dropped != null);
    }

    [Fact]
    public void The_store_keeps_ten_games_with_their_replays_and_deletes_the_replay_of_a_game_that_leaves()
    {
        var log = new MemoryLog();
        var store = new HighScoreStore(new SavedGameFiles(SafeFiles.Disk, folder), log);
        var replay = new Replay
        {
            Random = new RandomState(1, 2, 3, 4), Screen = new ScreenInfo(540, 1245), Scene = "Game",
            Preferences = new Dictionary<string, int>(), Steps = Enumerable.Repeat(new ReplayStep(null, 0f, 0, 0, null, 0), 20).ToArray(),
        };
        // Scores rise from 10 to 120, so each game goes in at the top, and the eleventh and
        // twelfth push out P1 and P2. StartStep takes the game's number so that it can be checked
        // after reading back.
        for (int i = 1; i <= 12; i++) store.Keep(Game($"P{i}", i * 10) with { StartStep = i }, replay);

        var again = new HighScoreStore(new SavedGameFiles(SafeFiles.Disk, folder), log).Table;
        // Range(3, 10) gives 3 to 12, and reversed it reads P12 down to P3, best first.
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(i => $"P{i}"), again.Entries.Select(e => e.Name));
        Assert.Equal("P12", again.LastName);
        string games = Path.Combine(folder, "hiscores", HighScoreStore.BuiltInSet);
        // Comparing both lists whole catches a replay left behind as well as one that is missing.
        // Both are sorted because a directory listing has no promised order.
        Assert.Equal(again.Entries.Select(e => e.Replay).Order(), Directory.GetFiles(games, "*.replay").Select(Path.GetFileName).Order());
        var last = again.Entries[^1];
        Assert.NotNull(new HighScoreStore(new SavedGameFiles(SafeFiles.Disk, folder), log).ReplayOf(last, out string problem));
        Assert.Equal(("P3", 3, null), (last.Name, last.StartStep, problem));
        // A leftover temporary file would mean that a write had not been finished or tidied up.
        Assert.Empty(Directory.GetFiles(games, "*.tmp"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Each_level_set_has_a_table_of_its_own()
    {
        var files = new SavedGameFiles(SafeFiles.Disk, folder);
        // A game may be kept without a replay, so null is passed here.
        new HighScoreStore(files, new MemoryLog(), "my-walls").Keep(Game("ANNA", 500), null);
        Assert.Empty(new HighScoreStore(files, new MemoryLog()).Table.Entries);
        Assert.Equal("ANNA", new HighScoreStore(files, new MemoryLog(), "my-walls").Table.Entries[0].Name);
        // The set's name becomes a folder name, and one that climbs out of the scores folder is
        // refused when the store is built.
        Assert.Throws<ArgumentException>(() => new HighScoreStore(files, new MemoryLog(), "../elsewhere"));
    }

    /// <summary>
    /// A table with one valid entry and no replay. Most cases below change one thing in it, so a
    /// refusal can be put down to that change.
    /// </summary>
    private const string Good = """{"version":1,"entries":[{"name":"ANNA","score":500,"level":3,"ballControl":0,"ballSpeed":2,"date":"2026-12-31"}]}""";

    /// <summary>
    /// The last value says whether the file is usable. The out-of-order case replaces the closing
    /// "]}" to append a 900 after the 500, so both entries are well formed and only their order is
    /// wrong.
    /// </summary>
    public static TheoryData<string, string, bool> Files => new()
    {
        { "a table", Good, true },
        { "a table with a byte-order mark", "\uFEFF" + Good, true },
        { "not JSON", "{\"version\":1,\"entries\":[", false },
        { "another version", Good.Replace("\"version\":1", "\"version\":2"), false },
        { "a preferences file", """{"HiScore":500}""", false },
        { "a name of lower-case letters", Good.Replace("ANNA", "anna"), false },
        { "a name too long", Good.Replace("ANNA", "ABCDEFGHIJKL"), false },
        { "a score that is text", Good.Replace("500", "\"500\""), false },
        { "a ball speed out of range", Good.Replace("\"ballSpeed\":2", "\"ballSpeed\":7"), false },
        { "a date that is no date", Good.Replace("2026-12-31", "2026-13-31"), false },
        { "a replay outside the table's folder", Good.Replace("\"date\"", "\"replay\":\"../../x.replay\",\"date\""), false },
        { "entries out of order", Good.Replace("]}", ",{\"name\":\"BO\",\"score\":900,\"level\":3,\"ballControl\":0,\"ballSpeed\":2,\"date\":\"2026-12-31\"}]}"), false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_or_foreign_table_is_kept_aside_with_one_line_and_a_new_one_started(string kind, string text, bool usable)
    {
        string path = Path.Combine(folder, "hiscores", HighScoreStore.BuiltInSet, HighScoreStore.TableName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // WriteAllText adds no byte-order mark of its own, so the only file that starts with one
        // is the case whose text does.
        File.WriteAllText(path, text);
        var log = new MemoryLog();
        var table = new HighScoreStore(new SavedGameFiles(SafeFiles.Disk, folder), log).Table;
        Assert.True(usable == (table.Entries.Count == 1), kind);
        Assert.Equal(usable ? 0 : 1, log.Lines.Count(l => l.Contains("cannot be used")));
        // A usable file stays where it is; a refused one is found only under the ".damaged" name,
        // so its contents are not lost.
        Assert.Equal(usable, File.Exists(path));
        Assert.Equal(!usable, File.Exists(path + ".damaged"));
    }
}
