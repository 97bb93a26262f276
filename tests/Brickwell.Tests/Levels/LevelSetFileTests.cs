/*
 * Tests the life of a level set as a text file: LevelSetWriter writes it, LevelFileReader reads it
 * back with a list of problems, and LevelSetCheck picks the first problem or lists findings for
 * one level. Fixture builds the set that the tests write, damage or edit, and the line numbers in
 * the expected texts follow from its layout, so a change to it shifts them. The last test covers
 * the folder on disk that holds such files.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Levels;

public class LevelSetFileTests
{
    /// <summary>Two levels: a plain wall, and one with a pipe network, a guardian, a magnetar, left a draft.</summary>
    private static LevelSet Fixture()
    {
        // Wall and Pipes are indexed [row, column]. This level is ready and keeps the rules, so a
        // test can break just one thing in it.
        var plain = new SetLevel { Name = "First wall" };
        for (int c = 0; c < 11; c++) plain.Wall[2, c] = 1 + c % 9;
        // Being a draft keeps this level's lone mouth at pipe cell (6, 0) from becoming a problem
        // of the file.
        var special = new SetLevel { Name = "Pipes \"and\" more", Ready = false };
        special.Wall[3, 1] = 71;
        special.Wall[10, 5] = 46;
        special.Wall[12, 8] = 60;
        special.Pipes[0, 0] = 31;
        special.Pipes[1, 0] = 2;
        special.Pipes[2, 0] = 5;
        special.Pipes[2, 1] = 41;
        special.Pipes[0, 6] = 22;
        special.Magnetars.Add(new Vector2(0.5f, 4f));
        return new LevelSet { Name = "Castle \"keep\"", Author = "Ann B.", Version = 3, FileName = "castle.txt", Levels = { plain, special } };
    }

    [Fact]
    public void A_written_set_reads_back_cell_for_cell()
    {
        var set = Fixture();
        var file = LevelFileReader.ReadSet("castle.txt", LevelSetWriter.Write(set));
        Assert.Empty(file.Problems);
        // Quote marks cannot stand in the set's name, which the header quotes.
        Assert.Equal(("Castle keep", "Ann B.", 3), (file.Set.Name, file.Set.Author, file.Set.Version));
        Assert.Equal(new[] { 5, 24 }, file.Set.Levels.Select(l => l.Line));
        for (int i = 0; i < 2; i++)
        {
            // Line is where the reader found the level's header, which the fixture's levels were
            // not read from, so it is evened out before the comparison.
            file.Set.Levels[i].Line = set.Levels[i].Line;
            Assert.True(set.Levels[i].SameAs(file.Set.Levels[i]), $"level {i} differs");
        }
        Assert.False(file.Set.Levels[1].Ready);
    }

    [Fact]
    public void The_shipped_files_carry_the_set_header()
    {
        var file = LevelFileReader.ReadEmbedded("Levels_100.txt", 100);
        Assert.Equal(("Brickwell", "The Brickwell team", 1), (file.Set.Name, file.Set.Author, file.Set.Version));
    }

    // The fixture's lines: 1-2 comments, 3 the set header, 5 level 000's header, 6-22 its rows,
    // 24 level 001's header, 25 "draft", 26-42 its rows, 43 "pipes", 44-50 the pipe rows, 51 its magnetar.
    [Theory]
    [InlineData(3, null, "castle.txt line 1: no set header, expected set \"NAME\" by \"AUTHOR\" version N")]
    [InlineData(3, "set Castle by Ann version 3", "castle.txt line 3: set header \"set Castle by Ann version 3\" is not set \"NAME\" by \"AUTHOR\" version N")]
    [InlineData(3, "set \"\" by \"Ann\" version 3", "castle.txt line 3: the set has no name")]
    [InlineData(3, "set \"Castle\" by \"Ann\" version 0", "castle.txt line 3: version 0, expected 1 or more")]
    [InlineData(4, "set \"Again\" by \"Ann\" version 1", "castle.txt line 4: a second set header")]
    [InlineData(8, "0 0 0 0 0 0 0 0 0 0 99", "castle.txt line 8: level 000 row 2 column 10: code 99 is not a wall code")]
    [InlineData(24, "level 005 Skipped", "castle.txt line 24: header reads level 005, expected level 001")]
    [InlineData(30, null, "castle.txt line 24: level 001: 16 rows, expected 17")]
    [InlineData(44, "31 0 0 0 0 0 9", "castle.txt line 44: level 001 pipe row 0 column 6: code 9 is not a pipe code")]
    [InlineData(45, "2 0 0", "castle.txt line 45: level 001 pipe row 1: 3 codes, expected 7")]
    [InlineData(46, null, "castle.txt line 43: level 001: 6 pipe rows, expected 7")]
    [InlineData(51, "magnetar 9 1", "castle.txt line 51: level 001: the magnetar at (9, 1) is outside the wall")]
    [InlineData(51, "magnetar 0 NaN", "castle.txt line 51: level 001: the magnetar at (0, NaN) is outside the wall")]
    [InlineData(51, "magnetar one two", "castle.txt line 51: level 001: a magnetar line is \"magnetar X Y\"")]
    [InlineData(51, "magnetar 0 1\nmagnetar 0 1.5\nmagnetar 0 2\nmagnetar 0 2.5\nmagnetar 0 3", "castle.txt line 55: level 001: more than 4 magnetars")]
    [InlineData(5, "level 000", "castle.txt line 5: level 000 has no name")]
    public void A_damaged_set_file_names_its_first_problem_and_line(int line, string replacement, string problem)
    {
        var lines = LevelSetWriter.Write(Fixture()).Split('\n').ToList();
        lines.RemoveAt(line - 1);
        if (replacement != null) lines.InsertRange(line - 1, replacement.Split('\n'));
        var file = LevelFileReader.ReadSet("castle.txt", string.Join("\n", lines));
        // One damaged line can lead to further problems, and only the first is compared. The NaN
        // case matters because NaN parses as a number but compares false with both bounds.
        Assert.Equal(problem, LevelSetCheck.FirstProblem(file));
    }

    /// <summary>
    /// Unreadable text must come back as a problem and not as an exception. A set without levels
    /// has no line to blame, so that text carries no line number.
    /// </summary>
    [Theory]
    [InlineData("", "castle.txt line 1: no set header, expected set \"NAME\" by \"AUTHOR\" version N")]
    [InlineData("set \"A\" by \"B\" version 1\n", "castle.txt: no level")]
    [InlineData("\u0000\u0001binary", "castle.txt line 1: no set header, expected set \"NAME\" by \"AUTHOR\" version N")]
    public void An_empty_or_foreign_file_is_damaged_not_a_crash(string text, string problem) =>
        Assert.Equal(problem, LevelSetCheck.FirstProblem(LevelFileReader.ReadSet("castle.txt", text)));

    [Fact]
    public void A_level_marked_ready_that_breaks_a_rule_is_the_files_problem_and_a_draft_is_not()
    {
        var set = Fixture();
        set.Levels[0].Wall[16, 0] = 46;
        set.Levels[0].Wall[16, 1] = 46;
        set.Levels[0].Wall[15, 0] = 5; // walled in: steel below, the field's edge at its side
        set.Levels[0].Wall[15, 1] = 46;
        set.Levels[0].Wall[14, 0] = 46;
        var file = LevelFileReader.ReadSet("castle.txt", LevelSetWriter.Write(set));
        Assert.Equal("castle.txt line 5: level 000: counted cell (column 0, row 15) (code 5) is sealed off from below", LevelSetCheck.FirstProblem(file));

        // The wall is unchanged, so the mark alone decides whether a broken rule counts against
        // the file.
        set.Levels[0].Ready = false;
        Assert.Null(LevelSetCheck.FirstProblem(LevelFileReader.ReadSet("castle.txt", LevelSetWriter.Write(set))));
    }

    [Fact]
    public void Findings_point_at_their_cells_and_clear_as_the_cells_change()
    {
        var set = Fixture();
        var level = set.Levels[1];
        // Network 1 joins two mouths, network 2 has only the one at pipe cell (6, 0); the guardian at (1, 3) has room.
        var found = LevelSetCheck.Findings(set, 1);
        // Findings are given for a draft as well, so a level can be checked while it is being
        // built.
        var lone = Assert.Single(found);
        Assert.Equal((6, 0), (lone.PipeColumn, lone.PipeRow));

        level.Wall[4, 2] = 3; // a brick beside the guardian
        found = LevelSetCheck.Findings(set, 1);
        // The lone mouth is still found, hence the filter. The finding points at the brick in the
        // way, column 2 and row 4, and not at the guardian.
        var hemmed = Assert.Single(found, f => f.Text.Contains("hemmed in"));
        Assert.Equal((2, 4), (hemmed.Column, hemmed.Row));

        level.Wall[4, 2] = 0;
        level.Pipes[5, 6] = 32; // a second mouth of network 2
        // Each call judges the cells as they are now, so undoing the brick and adding the mouth
        // leaves nothing to find.
        Assert.Empty(LevelSetCheck.Findings(set, 1));
    }

    [Fact]
    public void The_disk_folder_keeps_to_plain_names_and_never_waits_on_a_pipe()
    {
        // The random name keeps runs apart. The test does not create the folder itself;
        // DiskDataFolder does.
        string folder = Path.Combine(Path.GetTempPath(), "brickwell-sets-" + Guid.NewGuid().ToString("N"));
        try
        {
            var disk = new DiskDataFolder(SafeFiles.Disk, folder);
            // Write returns null on success and a problem text otherwise; a second write replaces
            // the first.
            Assert.Null(disk.Write("castle.txt", "one"));
            Assert.Null(disk.Write("castle.txt", "two"));
            Assert.Equal("two", disk.Read("castle.txt").Text);
            Assert.NotNull(disk.Write("../escape.txt", "x"));
            Assert.False(disk.Read("../castle.txt").Ok);
            Assert.False(File.Exists(Path.Combine(folder, "..", "escape.txt")));

            // Needs the mkfifo command, so a Unix-like system. Waiting for its exit makes sure the
            // pipe exists before the folder is listed.
            System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, "pipe.txt"))!.WaitForExit();
            // Listing goes by name only, so the pipe appears here, and it is Read that must turn
            // it down.
            Assert.Equal(new[] { "castle.txt", "pipe.txt" }, disk.List(".txt"));
            var read = disk.Read("pipe.txt"); // would wait for ever if the pipe were opened as a file
            Assert.StartsWith("pipe.txt: ", read.Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
