/*
 * Tests LevelRules, which judges whether a level's wall can be played, on small hand-built walls
 * and once on the shipped tables. Wall turns (column, row, code) cells into the 17 by 11 array the
 * checker reads, and Ringed and Row supply common shapes. CheckLevel also takes a level number,
 * which selects the pipes and magnetars the wall is judged against, so number and wall must be
 * chosen together. It returns problem texts, which are compared word for word; an empty list means
 * the wall keeps the rules.
 */
using Brickwell.Game;

namespace Brickwell.Tests.Levels;

public class LevelRulesTests
{
    private static int[,] Wall(params (int column, int row, int code)[] cells)
    {
        // Cells are given column first but stored row first. Cells left out stay 0, empty, and a
        // cell listed twice keeps its last code.
        var w = new int[17, 11];
        foreach (var (column, row, code) in cells) w[row, column] = code;
        return w;
    }

    // A brick at (5, 5) with its four neighbours of one code.
    private static int[,] Ringed(int ringCode) =>
        Wall((5, 5, 1), (4, 5, ringCode), (6, 5, ringCode), (5, 4, ringCode), (5, 6, ringCode));

    private const int PlainLevel = 3; // no pipes, no magnetars

    [Fact]
    public void The_shipped_walls_keep_every_rule()
    {
        var problems = LevelRules.CheckAll(LevelRules.AllWalls(Levels_000.cuadro, Levels_100.cuadro));
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [InlineData(30, true)]  // stone
    [InlineData(46, true)]  // steel
    [InlineData(31, false)] // a valve opens one way
    [InlineData(40, false)] // moving blocks move away
    [InlineData(45, false)]
    [InlineData(47, false)] // glass breaks
    [InlineData(2, false)]  // so do bricks
    [InlineData(71, false)] // guardians are beaten
    public void Only_stone_and_steel_seal_a_counted_cell_off(int ringCode, bool isSealed)
    {
        // The ring leaves the diagonal cells empty, so a sealed verdict also shows that the fill
        // does not slip between corners.
        var problems = LevelRules.CheckLevel(PlainLevel, Ringed(ringCode));
        Assert.Equal(isSealed, problems.Contains("level 003: counted cell (column 5, row 5) (code 1) is sealed off from below"));
    }

    // A row of one code across the field, with other cells of the row left open.
    private static IEnumerable<(int, int, int)> Row(int r, int code, params int[] openColumns) =>
        Enumerable.Range(0, 11).Where(c => !openColumns.Contains(c)).Select(c => (c, r, code));

    private const string SealedOff = "level 003: counted cell (column 3, row 2) (code 5) is sealed off from below";
    private const string SingleGap = "level 003: counted cell (column 3, row 2) (code 5) is reached only through a single gap one cell wide";

    [Theory]
    [InlineData(new int[0], SealedOff)]
    [InlineData(new[] { 7 }, SingleGap)]  // formally open, practically never threaded
    [InlineData(new[] { 7, 8 }, null)]    // a passage two cells wide
    [InlineData(new[] { 1, 8 }, null)]    // two separate gaps
    public void A_brick_above_a_row_of_steel_needs_more_than_a_lone_gap(int[] gaps, string problem)
    {
        // Gap 7 alone is four columns off the brick and is reported. Gaps 1 and 8 are each one
        // cell wide yet pass together, so it is the lone gap that counts, not the width.
        var problems = LevelRules.CheckLevel(PlainLevel, Wall(Row(10, 46, gaps).Append((3, 2, 5)).ToArray()));
        Assert.Equal(problem == null ? Array.Empty<string>() : new[] { problem }, problems);
    }

    [Fact]
    public void A_brick_right_over_a_lone_gap_is_struck_through_it_but_one_further_along_the_row_above_is_not()
    {
        // Steel rows 9 and 11 make row 10 a corridor one cell high, open below only at column 5.
        var corridor = Row(9, 46).Concat(Row(11, 46, 5));
        // A ball flying straight up through the gap hits (5, 10). To hit (8, 10) it would have to
        // turn inside the corridor, so only that brick is reported.
        var problems = LevelRules.CheckLevel(PlainLevel, Wall(corridor.Append((5, 10, 2)).Append((8, 10, 4)).ToArray()));
        Assert.Equal(new[] { "level 003: counted cell (column 8, row 10) (code 4) is reached only through a single gap one cell wide" }, problems);
    }

    [Fact]
    public void A_brick_at_the_top_of_a_straight_shaft_open_below_is_reached_in_practice()
    {
        // Columns 2 and 4 of steel from row 3 down to row 16, a steel cap over column 3: a shaft one cell wide.
        var sides = Enumerable.Range(3, 14).SelectMany(r => new[] { (2, r, 46), (4, r, 46) });
        // The cap leaves only the way up through rows 4 to 16. One gap is enough here because that
        // way is straight.
        var shaft = sides.Append((3, 2, 46)).Append((3, 3, 7)).ToArray();
        Assert.Empty(LevelRules.CheckLevel(PlainLevel, Wall(shaft)));
        Assert.True(LevelRules.ReachedInPractice(Wall(shaft))[3, 3]);
    }

    [Theory]
    [InlineData(32, 32, SealedOff)] // valves S only let a ball down
    [InlineData(31, 32, null)]      // up through the valves N, back down through the valves S
    [InlineData(31, 31, "level 003: a ball that gets to (column 0, row 0) cannot come back down (121 such cells)")]
    public void A_row_of_valves_must_let_a_ball_both_up_and_down(int leftHalf, int rightHalf, string problem)
    {
        // Columns 0 to 4 take the left code, 5 to 10 the right. With 31 throughout, a ball gets up
        // but not back: the 121 cells are rows 0 to 10 of 11 columns, the valve row included.
        var valves = Enumerable.Range(0, 11).Select(c => (c, 10, c < 5 ? leftHalf : rightHalf));
        var problems = LevelRules.CheckLevel(PlainLevel, Wall(valves.Append((3, 2, 5)).ToArray()));
        Assert.Equal(problem == null ? Array.Empty<string>() : new[] { problem }, problems);
    }

    [Fact]
    public void A_box_that_valves_let_a_ball_into_and_not_out_of_is_reported()
    {
        // A room of columns 3 to 7 and rows 5 to 7, steel all round but for a floor of valves N: in, never out again.
        var box = Row(4, 46).Where(c => c.Item1 is >= 2 and <= 8)
            .Concat(Enumerable.Range(5, 3).SelectMany(r => new[] { (2, r, 46), (8, r, 46) }))
            .Concat(Row(8, 31).Where(c => c.Item1 is >= 3 and <= 7)).Append((2, 8, 46)).Append((8, 8, 46))
            .Append((5, 5, 3)).ToArray();
        // The 20 cells are the room's 5 by 3, the brick's cell among them, and the five floor
        // valves. The text names the first, row by row.
        Assert.Equal(new[] { "level 003: a ball that gets to (column 3, row 5) cannot come back down (20 such cells)" },
            LevelRules.CheckLevel(PlainLevel, Wall(box)));
        // One valve turned to 32 is way out enough. IndexOf finds the entry because tuples compare
        // by value.
        box[Array.IndexOf(box, (5, 8, 31))] = (5, 8, 32);
        Assert.Empty(LevelRules.CheckLevel(PlainLevel, Wall(box)));
    }

    [Fact]
    public void The_fill_starts_under_the_lowest_row()
    {
        var reached = LevelRules.ReachedFromBelow(Wall((4, 16, 46), (4, 15, 1)));
        Assert.False(reached[16, 4]);
        Assert.True(reached[15, 4]); // by its side, from (3, 16) and (5, 16)
        Assert.True(reached[0, 0]);
    }

    [Theory]
    [InlineData(61)]
    [InlineData(25)]
    [InlineData(74)]
    public void A_code_outside_the_table_is_reported(int code)
    {
        Assert.Contains($"level 003: code {code} at (column 2, row 2) is not a wall code",
            LevelRules.CheckLevel(PlainLevel, Wall((2, 2, code), (0, 0, 1))));
    }

    [Fact]
    public void A_wall_with_nothing_to_destroy_is_reported()
    {
        // Code 47 can be broken but is not counted, so a wall of breakable cells may still have
        // nothing to finish.
        Assert.Equal(new[] { "level 003: no counted cell, the level would be complete at once" },
            LevelRules.CheckLevel(PlainLevel, Wall((0, 0, 46), (1, 0, 50), (2, 0, 47), (3, 0, 40))));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void At_most_three_guardians_share_a_level(int count, bool reported)
    {
        // Columns 1, 4, 7 and 10 keep the guardians apart, and the fourth repeats code 71, so the
        // limit is on guardians together, not per code.
        var guardians = Enumerable.Range(0, count).Select(i => (1 + 3 * i, 3, 71 + i % 3)).ToArray();
        Assert.Equal(reported, LevelRules.CheckLevel(PlainLevel, Wall(guardians)).Contains($"level 003: {count} guardians, at most 3"));
    }

    [Fact]
    public void A_guardian_needs_its_eight_neighbours_empty()
    {
        // Guardians side by side do not hem each other in, and (7, 7) is two rows below them. In
        // the next wall (6, 6) touches only a corner and is still reported.
        Assert.Empty(LevelRules.CheckLevel(PlainLevel, Wall((5, 5, 72), (6, 5, 73), (7, 7, 4))));
        Assert.Equal(new[] { "level 003: the guardian at (column 5, row 5) is hemmed in by code 4 at (column 6, row 6)" },
            LevelRules.CheckLevel(PlainLevel, Wall((5, 5, 72), (6, 6, 4))));
    }

    [Fact]
    public void SameCellShare_counts_equal_codes_over_the_emptier_wall()
    {
        // The smaller count of filled cells is the divisor: 10 / 10 against the wall of 21 cells,
        // 7 / 10 after three recolourings. An empty wall gives 0.0 rather than a division by zero.
        var ten = Enumerable.Range(0, 10).Select(c => (c, 1, 2)).ToArray();
        var tenAndMore = ten.Concat(Enumerable.Range(0, 11).Select(c => (c, 5, 3))).ToArray();
        Assert.Equal(1.0, LevelRules.SameCellShare(Wall(ten), Wall(tenAndMore)));
        var recoloured = ten.Select((cell, i) => i < 3 ? (cell.c, 1, 4) : cell).ToArray();
        Assert.Equal(0.7, LevelRules.SameCellShare(Wall(ten), Wall(recoloured)), 9);
        Assert.Equal(0.0, LevelRules.SameCellShare(Wall(), Wall(ten)));
    }

    [Fact]
    public void A_level_contained_in_another_is_a_near_copy_and_a_recoloured_one_is_not()
    {
        // A share of 0.9 is reported and 0.7 is not, so the limit lies between. The extended
        // wall's eleventh cell does not enter the share, which stays 1.0.
        var ten = Enumerable.Range(0, 10).Select(c => (c, 1, 2)).ToArray();
        var nineOfTen = ten.Select((cell, i) => i == 0 ? (0, 1, 5) : cell).ToArray();
        var sevenOfTen = ten.Select((cell, i) => i < 3 ? (cell.c, 1, 5) : cell).ToArray();
        var extended = ten.Append((5, 9, 7)).ToArray();
        Assert.Equal(new[] { "level 000 and level 001 are near-copies: 90 % of their cells agree" },
            LevelRules.CheckNearCopies(new[] { Wall(ten), Wall(nineOfTen) }));
        Assert.Single(LevelRules.CheckNearCopies(new[] { Wall(ten), Wall(extended) }));
        Assert.Empty(LevelRules.CheckNearCopies(new[] { Wall(ten), Wall(sevenOfTen) }));
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(33, false)]
    [InlineData(34, true)]
    public void Between_one_level_in_ten_and_one_in_six_has_guardians(int guardianLevels, bool reported)
    {
        // Of 200 levels a tenth is 20 and a sixth is 33.3, so both 20 and 33 pass.
        var walls = Enumerable.Range(0, 200).Select(i => i < guardianLevels ? Wall((5, 5, 71)) : Wall((5, 5, 1))).ToList();
        Assert.Equal(reported, LevelRules.CheckGuardianShare(walls).Count == 1);
    }

    [Fact]
    public void The_second_table_must_be_denser_than_the_first()
    {
        // Each half of the list stands for one table. In the second list both halves hold three
        // bricks, so a tie is reported too.
        var light = Wall((1, 1, 1));
        var heavy = Wall((1, 1, 1), (2, 1, 1));
        Assert.Empty(LevelRules.CheckDensity(new[] { light, light, heavy, heavy }));
        Assert.Single(LevelRules.CheckDensity(new[] { heavy, light, light, heavy }));
    }

    [Fact]
    public void A_pipe_mouth_over_steel_is_reported()
    {
        // Level 24's first mouth sits in pipe cell (0, 0), over brick cells (0, 0) to (1, 1).
        var problems = LevelRules.CheckLevel(24, Wall((5, 5, 1), (1, 1, 46)));
        // One steel cell of the four under the mouth is enough to report it.
        Assert.Equal(new[] { "level 024: the pipe mouth at pipe cell (0, 0) lies over (column 1, row 1), which a ball cannot reach" }, problems);
    }

    [Fact]
    public void At_most_a_quarter_of_the_cells_under_the_pipes_hold_bricks()
    {
        // Level 24's pipes cover columns 0, 1, 9 and 10 of rows 0 to 14 and columns 2 to 8 of rows 13 and 14: 72 cells.
        var quarter = Enumerable.Range(0, 18).Select(r => (0, r % 15, 1)).Distinct().Concat(new[] { (1, 0, 1), (1, 1, 1), (1, 2, 1) }).ToArray();
        // r % 15 repeats rows 0 to 2 and Distinct drops them, so column 0 gives 15 cells and
        // column 1 three more. 18 of 72 is exactly 25 % and passes.
        Assert.Equal(18, quarter.Length);
        Assert.Empty(LevelRules.CheckLevel(24, Wall(quarter)));
        Assert.Equal(new[] { "level 024: 19 of the 72 cells under the pipes hold bricks, at most 25 %" },
            LevelRules.CheckLevel(24, Wall(quarter.Append((10, 5, 1)).ToArray())));
    }

    [Fact]
    public void No_brick_stands_within_a_magnetars_ring()
    {
        // Level 66's magnetar stands at (0, 1), close to the centre of cell (5, 13).
        Assert.Empty(LevelRules.CheckLevel(66, Wall((1, 12, 4), (5, 9, 4))));
        var problem = Assert.Single(LevelRules.CheckLevel(66, Wall((1, 12, 4), (5, 13, 4))));
        Assert.StartsWith("level 066: code 4 at (column 5, row 13) stands 0.11 from the magnetar at (0, 1)", problem);
    }

    [Fact]
    public void Each_of_level_181s_three_magnetars_keeps_its_own_ring()
    {
        // (7, 15) is clear of the magnetar at (0, 1) but close to the one at (0.5, 0.5).
        var problems = LevelRules.CheckLevel(181, Wall((1, 1, 4), (7, 15, 4)));
        // A distance shown as 1.00 is still inside the ring.
        Assert.Equal(new[] { "level 181: code 4 at (column 7, row 15) stands 1.00 from the magnetar at (0.5, 0.5)" }, problems);
    }
}
