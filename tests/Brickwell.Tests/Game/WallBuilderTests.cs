/*
 * Drives the wall builder through a headless game and checks its two separate results: the objects
 * in the world and the codes in the static GameDirector.matrix1, indexed column first. The static
 * buildWall and deleteWall calls show their effect once frames have run, so the tests step the
 * game before they look, while spawnBrick lays its object at once. The second class works from the
 * codes, checking how erased cells and a requested count lead to a completed level. Because the
 * matrix is static, a test starts from GameClassState.Reset, called directly or by the GameHarness
 * constructor.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>Laying and clearing walls, and the occupancy matrix they fill.</summary>
public class WallBuilderTests
{
    /// <summary>
    /// The preferences are filled before the game opens, since opening takes the level from them;
    /// three frames are enough for its wall to be laid.
    /// </summary>
    private static GameHarness OpenAt(int level, int maxLevel = 0)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", maxLevel);
        return new GameHarness(prefs: prefs).OpenGame(frames: 3);
    }

    /// <summary>
    /// The query is lazy, so it reads the world when it is counted, not when it is made; call it
    /// again after stepping frames.
    /// </summary>
    private static IEnumerable<GameObject> WallObjects(GameHarness h) => BuildWall.WallTags.SelectMany(h.Tagged);

    [Fact]
    public void Level_18_lays_73_objects_and_writes_every_cell_of_the_matrix()
    {
        var h = OpenAt(18);
        // The 73 objects split into 9 unbreakable ones and 64 others, which agrees with the 64
        // cells counted from the matrix below.
        Assert.Equal(73, WallObjects(h).Count());
        Assert.Equal(9, WallObjects(h).Count(o => o.GetComponent<BrickAux>() is { unbreakable: true }));
        for (int r = 0; r < 17; r++)
            for (int c = 0; c < 11; c++)
                Assert.Equal(LevelTables.WallCode(18, c, r), GameDirector.matrix1[c, r]);
        Assert.Equal(64, h.Director.countMatrixBricks());

        // Each brick sits at its cell's centre and knows its cell.
        foreach (var brick in h.Tagged("brick"))
        {
            var aux = brick.GetComponent<BrickAux>();
            // Compared without a tolerance: a brick's position must be the very float held in the
            // layout table.
            Assert.Equal(FieldLayout.ColumnX[aux.crdX], brick.Transform.Position.X);
            Assert.Equal(FieldLayout.RowY[aux.crdY], brick.Transform.Position.Y);
        }
    }

    [Fact]
    public void The_grid_is_accumulated_in_single_precision()
    {
        // Columns step by 0.6969, so from -3.4911 five steps give -0.0066 and ten give 3.4779.
        // Rows step down by 0.427, so sixteen steps from 6.44 give -0.392. The later values are
        // compared to four decimals because rounding builds up with the steps.
        Assert.Equal(-3.4911f, FieldLayout.ColumnX[0]);
        Assert.Equal(-0.0066f, FieldLayout.ColumnX[5], 4);
        Assert.Equal(3.4779f, FieldLayout.ColumnX[10], 4);
        Assert.Equal(6.44f, FieldLayout.RowY[0]);
        Assert.Equal(-0.392f, FieldLayout.RowY[16], 4);
    }

    [Fact]
    public void Clearing_removes_the_wall_and_leaves_the_matrix_and_clearing_nothing_is_harmless()
    {
        var h = OpenAt(18);
        BuildWall.deleteWall();
        h.RunFrames(2);
        Assert.Empty(WallObjects(h));
        // The cell keeps code 46 although its object is gone, so whoever reads the matrix after a
        // clear still sees the old wall.
        Assert.Equal(46, GameDirector.matrix1[6, 3]);
        BuildWall.deleteWall();
        h.RunFrames(2);
        Assert.Empty(WallObjects(h));
    }

    [Fact]
    public void A_level_past_the_last_builds_nothing_and_leaves_an_empty_matrix()
    {
        var h = OpenAt(18);
        BuildWall.deleteWall();
        h.RunFrames(1);
        // Clearing left level 18's codes in the matrix, so the zeros checked below can come only
        // from this build, which wipes the cells even when it has no wall to lay.
        BuildWall.buildWall(200);
        h.RunFrames(1);
        Assert.Empty(WallObjects(h));
        Assert.Equal(0, h.Director.countMatrixBricks());
        Assert.All(GameDirector.matrix1.Cast<int>(), v => Assert.Equal(0, v));
    }

    /// <summary>
    /// Code 50 gives brick_50 unless the level is below the highest one reached: 3 is below 5 and
    /// gives brick_16, while 5 against 5 does not yet count as passed.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "brick_16")] // a level already passed: the gold brick stands in
    [InlineData(5, 5, "brick_50")]
    [InlineData(7, 5, "brick_50")]
    public void The_joker_cell_depends_on_progress(int level, int maxLevel, string expected)
    {
        var h = OpenAt(level, maxLevel);
        // The level's own wall has to go first, or Single below would find its bricks as well.
        BuildWall.deleteWall();
        h.RunFrames(1);
        var builder = h.World.Find("GameDirector").GetComponent<BuildWall>();
        builder.spawnBrick(50, 0f, 0f, 4, 4);
        Assert.Equal(expected, h.Tagged("brick").Single().Name);
    }

    [Fact]
    public void A_stone_gets_one_of_four_overlays_in_every_mirror_pose()
    {
        var h = OpenAt(0);
        var builder = h.World.Find("GameDirector").GetComponent<BuildWall>();
        var seen = new HashSet<(string, bool, bool)>();
        // Four overlays, each mirrored or not in X and in Y, make 4 x 2 x 2 = 16 poses. The
        // harness seeds the random source, so the 200 draws are the same in each run.
        for (int i = 0; i < 200; i++)
        {
            builder.spawnBrick(30, 0f, 0f, 1, 1);
            var overlay = h.Tagged("brick").Single(o => o.Name.StartsWith("unbrick_"));
            var scale = overlay.Transform.LocalScale;
            seen.Add((overlay.Name, scale.X < 0, scale.Y < 0));
            Assert.Null(overlay.Trigger);
            // The stone and its overlay both carry the "brick" tag; both must be gone before the
            // next turn, or Single would match two overlays.
            foreach (var o in h.Tagged("brick")) h.World.Destroy(o);
            h.RunFrames(1);
        }
        Assert.Equal(16, seen.Count);
    }

    [Theory]
    [InlineData(31, "valve N")]
    [InlineData(32, "valve S")]
    [InlineData(33, "valve E")]
    [InlineData(34, "valve W")]
    public void Valves_carry_their_direction_tag_and_leave_with_the_wall(int code, string tag)
    {
        var h = OpenAt(0);
        var builder = h.World.Find("GameDirector").GetComponent<BuildWall>();
        builder.spawnBrick(code, 0f, 0f, 2, 9);
        Assert.Equal((2, 9), (h.Tagged(tag).Single().GetComponent<BrickAux>().crdX, h.Tagged(tag).Single().GetComponent<BrickAux>().crdY));
        // Called on the component directly, without a deleteWall request; the frame after it lets
        // the removal finish before the tag is searched.
        builder.borraLadrillos();
        h.RunFrames(1);
        Assert.Empty(h.Tagged(tag));
    }

    [Fact]
    public void A_build_and_a_clear_in_the_same_frame_lay_the_wall_and_remove_it()
    {
        var h = OpenAt(18);
        BuildWall.deleteWall();
        h.RunFrames(1);
        BuildWall.buildWall(18);
        // The build has to be handled before the clear: in the other order the 73 objects would
        // still be standing after the frame. The count stays 64 because clearing does not touch
        // the matrix.
        BuildWall.deleteWall();
        h.RunFrames(1);
        Assert.Empty(WallObjects(h));
        Assert.Equal(64, h.Director.countMatrixBricks());
    }
}

public class OccupancyMatrixTests
{
    /// <summary>
    /// Codes 7, 29, 62 and 72 are counted and drop to 0; 30, 46, 50, 0 and -3 are not counted and
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData(46, 46)]
    [InlineData(30, 30)]
    [InlineData(50, 50)]
    [InlineData(0, 0)]
    [InlineData(-3, -3)]
    [InlineData(7, 0)]
    [InlineData(29, 0)]
    [InlineData(62, 0)]
    [InlineData(72, 0)]
    public void Erasing_a_cell_clears_only_counted_codes_and_always_asks_for_a_count(int code, int after)
    {
        GameClassState.Reset();
        GameDirector.matrix1[2, 3] = code;
        // Lowered first, so that finding it true afterwards proves the erase raised it, even where
        // the cell did not change.
        GameDirector.countbrick = false;
        GameDirector.eraseBrickFromMatrix(2, 3);
        Assert.Equal(after, GameDirector.matrix1[2, 3]);
        Assert.True(GameDirector.countbrick);
    }

    [Fact]
    public void Level_18_is_complete_once_its_64_counted_cells_are_erased()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 18);
        var h = new GameHarness(prefs: prefs).OpenGame(frames: 3);
        var counted = new List<(int c, int r)>();
        // The cells are listed before any is erased, so the 64 are taken from the untouched wall.
        // The 9 cells with code 46 survive the erasing and do not hold back completion.
        for (int c = 0; c < 11; c++)
            for (int r = 0; r < 17; r++)
                if (CellCodes.IsCounted(GameDirector.matrix1[c, r])) counted.Add((c, r));
        Assert.Equal(64, counted.Count);
        foreach (var (c, r) in counted) GameDirector.eraseBrickFromMatrix(c, r);
        Assert.True(h.Director.zeroMatrixBricks());
        Assert.Equal(9, GameDirector.matrix1.Cast<int>().Count(v => v == 46));
    }

    [Fact]
    public void A_wall_of_codes_that_need_not_be_destroyed_is_complete_at_the_first_test()
    {
        var h = new GameHarness().OpenGame(frames: 3);
        for (int c = 0; c < 11; c++)
            for (int r = 0; r < 17; r++)
                GameDirector.matrix1[c, r] = 30 + (c + r) % 21;
        h.RunFrames(3);
        Assert.False(h.Director.levelCompleted);
        // Filling the matrix by hand asks for no count, so three frames pass without completion;
        // the director tests the wall only after a request such as this.
        GameDirector.countBricks(); // as a moving brick asks when it touches something
        h.RunFrames(1);
        Assert.True(h.Director.levelCompleted);
    }

    [Fact]
    public void No_bricks_left_by_search_while_only_unbreakable_ones_remain()
    {
        var h = new GameHarness().OpenGame(frames: 3);
        foreach (var o in BuildWall.WallTags.SelectMany(h.Tagged)) h.World.Destroy(o);
        h.RunFrames(1);
        var builder = h.World.Find("GameDirector").GetComponent<BuildWall>();
        builder.spawnBrick(46, 0f, 0f, 0, 0);
        builder.spawnBrick(30, 1f, 0f, 1, 0);
        // Codes 46 and 30 do not stand in the way of an empty wall; the single brick of code 3
        // added next turns the answer round.
        Assert.True(h.Director.thereZero());
        builder.spawnBrick(3, 2f, 0f, 2, 0);
        Assert.False(h.Director.thereZero());
    }
}
