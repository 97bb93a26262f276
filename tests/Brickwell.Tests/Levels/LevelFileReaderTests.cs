/*
 * Feeds LevelFileReader small two-level texts, sound and damaged, and checks the cells, the names
 * and the exact wording of the problems. FixtureLines builds the sound text from CellOf, so the
 * expected cells come from the same formula, and a test damages chosen lines before calling Read.
 * Reading collects problems and does not throw for them; only TableOrThrow turns them into an
 * exception. The last tests read the level files embedded in the game and compare a few cells and
 * names.
 */
using Brickwell.Game;

namespace Brickwell.Tests.Levels;

public class LevelFileReaderTests
{
    // Two levels: line 1 a comment, line 2 the first header, lines 3 to 19 its rows 0 to 16, line 20 blank,
    // line 21 the second header, lines 22 to 38 its rows.
    private static List<string> FixtureLines()
    {
        var lines = new List<string> { "# two small walls" };
        for (int level = 0; level < 2; level++)
        {
            if (level > 0) lines.Add("");
            lines.Add($"level 00{level} Wall {level}");
            // Codes are padded to two characters, so a row starts with a space and has double
            // spaces between codes, which the reader has to accept.
            for (int row = 0; row < 17; row++)
                lines.Add(string.Join(" ", Enumerable.Range(0, 11).Select(column => CellOf(level, row, column).ToString().PadLeft(2))));
        }
        return lines;
    }

    /// <summary>
    /// The top three rows hold codes 1 to 9 and the rest are 0. Level, row and column all shift the
    /// code, so swapped indexes between neighbours show up: level 1, row 2, column 7 gives 1 + 10 %
    /// 9 = 2, and the same cell of level 0 gives 1 + 9 % 9 = 1.
    /// </summary>
    private static int CellOf(int level, int row, int column) => row < 3 ? 1 + (level + row + column) % 9 : 0;

    private static LevelFile Read(IEnumerable<string> lines) =>
        LevelFileReader.Read("fixture.txt", string.Join("\n", lines), 0, 2);

    [Fact]
    public void A_sound_file_gives_every_cell_and_name_and_no_problems()
    {
        var file = Read(FixtureLines());
        Assert.Empty(file.Problems);
        Assert.Equal(new[] { "Wall 0", "Wall 1" }, file.Names);
        for (int level = 0; level < 2; level++)
            for (int row = 0; row < 17; row++)
                for (int column = 0; column < 11; column++)
                    Assert.Equal(CellOf(level, row, column), file.Table[level, row, column]);
    }

    [Fact]
    public void Windows_line_ends_comments_and_blank_lines_are_accepted()
    {
        var lines = FixtureLines();
        // The later line goes in first, so that it does not move the place of the earlier one.
        // Both land among the rows of level 0.
        lines.Insert(10, "   ");
        lines.Insert(5, "# a note between rows");
        var file = LevelFileReader.Read("fixture.txt", string.Join("\r\n", lines), 0, 2);
        Assert.Empty(file.Problems);
        // A cell of the second level is checked because it would be wrong if the extra lines had
        // been counted as rows.
        Assert.Equal(CellOf(1, 2, 7), file.Table[1, 2, 7]);
    }

    [Theory]
    [InlineData(5, "1 2 3", "fixture.txt line 5: level 000 row 2: 3 codes, expected 11")]
    [InlineData(23, "1 1 1 1 1 x 1 1 1 1 1", "fixture.txt line 23: level 001 row 1 column 5: \"x\" is not a number")]
    [InlineData(24, "0 0 0 0 0 0 0 0 0 0 61", "fixture.txt line 24: level 001 row 2 column 10: code 61 is not a wall code")]
    [InlineData(24, "0 0 0 25 0 0 0 0 0 0 0", "fixture.txt line 24: level 001 row 2 column 3: code 25 is not a wall code")]
    [InlineData(24, "0 0 0 0 0 -1 0 0 0 0 0", "fixture.txt line 24: level 001 row 2 column 5: code -1 is not a wall code")]
    [InlineData(21, "level 002 Wall 1", "fixture.txt line 21: header reads level 002, expected level 001")]
    [InlineData(21, "level 1 Wall 1", "fixture.txt line 21: header \"level 1 Wall 1\" has no three-digit level number, expected level 001")]
    [InlineData(21, "level 001", "fixture.txt line 21: level 001 has no name")]
    [InlineData(10, null, "fixture.txt line 2: level 000: 16 rows, expected 17")]
    [InlineData(10, "0 0 0 0 0 0 0 0 0 0 0\n0 0 0 0 0 0 0 0 0 0 0", "fixture.txt line 2: level 000: 18 rows, expected 17")]
    [InlineData(2, null, "fixture.txt line 2: codes before the first level header")]
    [InlineData(21, null, "fixture.txt: 1 levels, expected 2")]
    [InlineData(21, null, "fixture.txt line 2: level 000: 34 rows, expected 17")]
    [InlineData(38, "0 0 0 0 0 0 0 0 0 0 0\nlevel 002 One too many", "fixture.txt line 39: more than 2 levels")]
    public void A_damaged_file_is_reported_with_file_line_level_row_and_column(int line, string replacement, string problem)
    {
        // The fixture's line `line` is dropped (null) or replaced by one or more lines.
        var lines = FixtureLines();
        lines.RemoveAt(line - 1);
        if (replacement != null) lines.InsertRange(line - 1, replacement.Split('\n'));
        // One damaged line can cause several problems, so the expected one only has to be among
        // them.
        Assert.Contains(problem, Read(lines).Problems);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_and_the_sound_cells_are_still_read()
    {
        var lines = FixtureLines();
        lines[3] = "1 1 x 1 1 1 1 1 1 1 70";
        lines[25] = "1 1 1";
        var file = Read(lines);
        // The whole list is compared, so the order, by line and then by column, is fixed and no
        // further problem may appear.
        Assert.Equal(new[]
        {
            "fixture.txt line 4: level 000 row 1 column 2: \"x\" is not a number",
            "fixture.txt line 4: level 000 row 1 column 10: code 70 is not a wall code",
            "fixture.txt line 26: level 001 row 4: 3 codes, expected 11",
        }, file.Problems);
        // The cell lies between the two bad ones. The undamaged fixture holds 5 there, so a 1
        // shows that it was read from the replaced line.
        Assert.Equal(1, file.Table[0, 1, 3]);
    }

    [Fact]
    public void A_damaged_table_refuses_to_load_and_names_all_its_problems()
    {
        var lines = FixtureLines();
        lines[3] = "1 1 x 1 1 1 1 1 1 1 70";
        // Read itself returns with the problems listed; the exception comes from asking for the
        // table.
        var error = Assert.Throws<InvalidDataException>(() => Read(lines).TableOrThrow());
        Assert.Contains("\"x\" is not a number", error.Message);
        Assert.Contains("code 70 is not a wall code", error.Message);
    }

    /// <summary>A few cells of the shipped walls, copied by hand from the files: (level, row, column, code).</summary>
    public static TheoryData<string, int, (int level, int row, int column, int code)[], string, string> ShippedFiles => new()
    {
        {
            "Levels_000.txt", 0,
            new[] { (0, 0, 0, 9), (0, 5, 6, 60), (0, 6, 0, 0), (99, 6, 5, 62), (99, 11, 4, 31), (99, 11, 6, 32), (99, 0, 1, 0), (99, 1, 10, 46) },
            "Rainbow rows", "The keep"
        },
        {
            "Levels_100.txt", 100,
            new[] { (100, 0, 1, 1), (100, 2, 1, 10), (100, 16, 4, 7), (199, 1, 5, 50), (199, 5, 5, 9), (199, 10, 0, 44), (199, 10, 1, 0), (199, 16, 10, 0) },
            "Invader fleet", "The Brickwell"
        },
    };

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void The_shipped_files_read_cleanly_into_the_walls_they_hold(string fileName, int firstLevel, (int level, int row, int column, int code)[] cells, string firstName, string lastName)
    {
        var file = LevelFileReader.ReadEmbedded(fileName, firstLevel);
        Assert.Empty(file.Problems);
        // The table counts from the file's first level, so level 199 of the file that starts at
        // 100 is at index 99.
        foreach (var (level, row, column, code) in cells)
            Assert.True(code == file.Table[level - firstLevel, row, column], $"level {level} row {row} column {column}: {file.Table[level - firstLevel, row, column]}, not {code}");
        Assert.Equal((firstName, lastName), (file.Names[0], file.Names[^1]));
        Assert.All(file.Names, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        // A name used twice within one file would make the distinct count smaller.
        Assert.Equal(file.Names.Length, file.Names.Distinct().Count());
    }

    [Fact]
    public void A_file_missing_from_the_assembly_is_a_problem()
    {
        // A missing file gives a problem and no exception, and the message has no line number
        // because there is no text to point into.
        Assert.Equal(new[] { "Levels_300.txt: not embedded in the game" }, LevelFileReader.ReadEmbedded("Levels_300.txt", 300).Problems);
    }
}
