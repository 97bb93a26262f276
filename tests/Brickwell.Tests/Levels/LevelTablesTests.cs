/*
 * Pins the contents of the shipped level tables and the LevelTables lookups that read them. The
 * wall and pipe tables are indexed [level or page, row, column], while WallCode and PipeCode take
 * the column before the row, so swapped indices are the main thing these tests catch. Pipes and
 * magnetars go through a second step: PipePage or MagnetarRow turns a level number into a
 * position, and that position indexes the data.
 */
using Brickwell.Game;

namespace Brickwell.Tests.Levels;

public class LevelTablesTests
{
    [Fact]
    public void Level_0_is_five_rows_of_colour_and_a_fire_brick()
    {
        // Rows 0 to 5 each hold one code, apart from the 60 at column 6 of row 5, and the rows
        // below are empty.
        int[] rowCodes = { 9, 6, 4, 3, 2, 1 };
        for (int row = 0; row < 17; row++)
            for (int column = 0; column < 11; column++)
            {
                int expected = row < 6 ? rowCodes[row] : 0;
                if (row == 5 && column == 6) expected = 60;
                Assert.Equal(expected, LevelTables.WallCode(0, column, row));
            }
    }

    [Fact]
    public void Level_18_is_the_four_gardens_with_the_steel_fence()
    {
        int[,] expected =
        {
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 6, 6, 6, 6, 0, 0, 46, 2, 2, 2, 2 },
            { 6, 5, 5, 6, 0, 0, 46, 2, 3, 3, 2 },
            { 6, 5, 5, 6, 0, 0, 46, 2, 3, 3, 2 },
            { 6, 6, 6, 6, 0, 0, 46, 2, 2, 2, 2 },
            { 0, 0, 0, 0, 0, 0, 46, 46, 46, 46, 46 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 3, 3, 62, 3, 0, 0, 0, 9, 9, 9, 9 },
            { 3, 4, 4, 3, 0, 0, 0, 9, 8, 8, 9 },
            { 3, 4, 4, 3, 0, 0, 0, 9, 8, 8, 9 },
            { 3, 3, 3, 62, 0, 0, 0, 9, 9, 9, 9 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
        };
        Assert.Equal(expected, LevelRules.WallOf(Levels_000.cuadro, 18));
        // Four gardens of 4 by 4 make 64, the cells of code 62 included. The nine steel cells of
        // the fence are not counted.
        Assert.Equal(64, expected.Cast<int>().Count(CellCodes.IsCounted));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 99)]
    [InlineData(100, 0)]
    [InlineData(199, 99)]
    public void WallCode_reads_column_i_and_row_j_of_the_table_that_holds_the_level(int level, int index)
    {
        // Levels 99 and 100 are the two sides of the seam: 100 reads index 0 of the second table.
        int[,,] table = level < 100 ? Levels_000.cuadro : Levels_100.cuadro;
        for (int row = 0; row < 17; row++)
            for (int column = 0; column < 11; column++)
                Assert.Equal(table[index, row, column], LevelTables.WallCode(level, column, row));
    }

    [Fact]
    public void The_two_tables_are_different_walls()
    {
        // The test above compares each table with itself, so it would still pass if the second
        // table repeated the first.
        Assert.NotEqual(LevelRules.WallOf(Levels_000.cuadro, 0), LevelRules.WallOf(Levels_100.cuadro, 0));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(201)]
    [InlineData(5000)]
    public void A_level_past_the_last_reads_empty(int level)
    {
        // Past level 199 the lookup gives 0 for each cell instead of failing on the index.
        for (int row = 0; row < 17; row++)
            for (int column = 0; column < 11; column++)
                Assert.Equal(0, LevelTables.WallCode(level, column, row));
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(24, 1)]
    [InlineData(34, 2)]
    [InlineData(49, 3)]
    [InlineData(61, 4)]
    [InlineData(90, 5)]
    [InlineData(144, 6)]
    [InlineData(171, 7)]
    [InlineData(20, -1)]
    [InlineData(0, -1)]
    [InlineData(200, 17)] // the padding matches at every position, and the last one stands
    public void PipePage_is_the_last_position_of_the_level_in_the_pipe_list(int level, int page)
    {
        // The whole list is searched and the last match is kept, with -1 for no match. For level
        // 200 the result is a position in the padding, so 0 or more means a real page only for
        // levels below 200.
        Assert.Equal(page, LevelTables.PipePage(level));
    }

    [Theory]
    [InlineData(66, 0)]
    [InlineData(85, 1)]
    [InlineData(118, 2)]
    [InlineData(159, 3)]
    [InlineData(181, 4)]
    [InlineData(67, -1)]
    [InlineData(200, 16)]
    public void MagnetarRow_is_the_last_position_of_the_level_in_the_magnetar_list(int level, int row)
    {
        // The same search as for pipes, over a list whose last position is 16.
        Assert.Equal(row, LevelTables.MagnetarRow(level));
    }

    [Fact]
    public void Level_181_has_three_magnetars_in_a_triangle()
    {
        int row = LevelTables.MagnetarRow(181);
        Assert.Equal(3, AuxData.numMags[row]);
        // The last index of magpos picks the coordinate, 0 for x and 1 for y. Comparing floats
        // exactly is fine, as 0.5 has no rounding.
        var placed = Enumerable.Range(0, 3).Select(m => (AuxData.magpos[row, m, 0], AuxData.magpos[row, m, 1]));
        Assert.Equal(new[] { (0f, 1f), (0.5f, 0.5f), (-0.5f, 0.5f) }, placed);
    }

    [Fact]
    public void Level_159_has_two_magnetars_on_the_same_spot()
    {
        int row = LevelTables.MagnetarRow(159);
        Assert.Equal(2, AuxData.numMags[row]);
        Assert.Equal((0f, 1f), (AuxData.magpos[row, 1, 0], AuxData.magpos[row, 1, 1]));
    }

    [Theory]
    [InlineData(0, 3, 0, 41)] // level 19: the mouth at the top, column 3
    [InlineData(0, 1, 3, 51)]
    [InlineData(1, 0, 0, 31)] // level 24: its four mouths
    [InlineData(1, 6, 0, 32)]
    [InlineData(1, 2, 5, 41)]
    [InlineData(1, 4, 5, 22)]
    [InlineData(3, 2, 6, 12)] // level 49: the bottom row of mouths
    [InlineData(7, 5, 3, 53)]
    [InlineData(8, 3, 3, 0)]  // the unused pages are empty
    [InlineData(100, 1, 1, 0)] // past the last page
    public void PipeCode_reads_column_i_and_row_j_of_a_page(int page, int i, int j, int code)
    {
        // For example, page 1, column 2, row 5 holds 41. A page past the last reads 0.
        Assert.Equal(code, LevelTables.PipeCode(page, i, j));
    }

    [Fact]
    public void Pages_8_to_11_are_empty()
    {
        for (int page = 8; page < 12; page++)
            for (int row = 0; row < 7; row++)
                for (int column = 0; column < 7; column++)
                    Assert.Equal(0, Pipelines_000.pipeline[page, row, column]);
    }
}
