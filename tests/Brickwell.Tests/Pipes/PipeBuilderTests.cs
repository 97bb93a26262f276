/*
 * Checks pipes both in a running game and straight from the level tables. Tests of the first kind
 * open a level through OpenAt and read the objects it laid: mouths are tagged "pipe" and plain
 * pieces "tube". BuildPipeline.buildPipeline leaves a request in the static fields build and
 * level, and the pieces are there after a following frame, so the tests run one before they look.
 * The table test needs no game and walks the 7 by 7 grid of each page.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Pipes;

/// <summary>Laying and clearing the pipe networks, the mouths' networks and numbers, the pieces' joins and the pipe lights.</summary>
public class PipeBuilderTests
{
    /// <summary>
    /// The level is chosen through the stored "Level" preference, as the game reads it on opening;
    /// after three frames the pipes are laid.
    /// </summary>
    private static GameHarness OpenAt(int level)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        return new GameHarness(prefs: prefs).OpenGame(frames: 3);
    }

    /// <summary>
    /// Sorted by number, so that the tests don't depend on the order in which the world returns
    /// tagged objects.
    /// </summary>
    private static TubeController[] Mouths(GameHarness h) =>
        h.Tagged("pipe").Select(m => m.GetComponent<TubeController>()).OrderBy(m => m.getNumber()).ToArray();

    [Fact]
    public void Level_24_lays_two_networks_of_two_mouths_numbered_in_reading_order()
    {
        var h = OpenAt(24);
        // Reading order: 31 and 32 on the top row, then 41 and 22 on row 5.
        var expected = new[]
        {
            (tipo: 1, orientation: PipeCodes.Up, column: 0, row: 0),
            (tipo: 2, orientation: PipeCodes.Up, column: 6, row: 0),
            (tipo: 1, orientation: PipeCodes.Right, column: 2, row: 5),
            (tipo: 2, orientation: PipeCodes.Left, column: 4, row: 5),
        };
        // A mouth's code gives its direction in the tens and its network in the units: 31 is Up on
        // network 1, 22 is Left on network 2. After the sort, index i must hold number i + 1.
        var mouths = Mouths(h);
        Assert.Equal(expected.Length, mouths.Length);
        for (int i = 0; i < mouths.Length; i++)
        {
            var (tipo, orientation, column, row) = expected[i];
            Assert.Equal(i + 1, mouths[i].getNumber());
            Assert.Equal(tipo, mouths[i].getTipo());
            Assert.Equal(orientation, mouths[i].getOrientation());
            Assert.Equal(FieldLayout.PipeColumnX[column], mouths[i].getPosX());
            Assert.Equal(FieldLayout.PipeRowY[row], mouths[i].getPosY());
        }
        // 12 plain pieces; none of them may carry the mouths' tag.
        Assert.Equal(12, h.Tagged("tube").Length);
        Assert.All(h.Tagged("tube"), t => Assert.Null(t.GetComponent<TubeController>()));
    }

    [Fact]
    public void A_second_pipe_level_on_the_same_screen_goes_on_numbering_where_the_first_stopped()
    {
        var h = OpenAt(24);
        BuildPipeline.deletePipeline();
        h.RunFrames(1);
        Assert.Empty(h.Tagged("pipe"));
        Assert.Empty(h.Tagged("tube"));
        // Level 24 used the numbers 1 to 4, and deleting its pipes does not set the count back, so
        // these mouths start at 5.
        BuildPipeline.buildPipeline(19);
        h.RunFrames(1);
        // Level 19 has three mouths: 41 on the top row and two of code 11 on row 5.
        Assert.Equal(new[] { 5, 6, 7 }, Mouths(h).Select(m => m.getNumber()));
        // The codes 41, 11 and 11 all end in 1: three mouths on one network.
        Assert.Equal(new[] { 1, 1, 1 }, Mouths(h).Select(m => m.getTipo()));
    }

    /// <summary>
    /// Page 0 is a real page as well as the value found when nothing is asked for, so the page
    /// alone can't tell the cases apart: level 20 gives (false, 0) and level 19 gives (true, 0).
    /// </summary>
    [Theory]
    [InlineData(20, false, 0)]
    [InlineData(19, true, 0)]
    [InlineData(171, true, 7)]
    public void Only_a_listed_level_asks_for_pipes_and_names_its_page(int level, bool asked, int page)
    {
        GameClassState.Reset();
        BuildPipeline.buildPipeline(level);
        // No game is running here to act on the request, so it can still be read from the fields.
        Assert.Equal((asked, page), (BuildPipeline.build, BuildPipeline.level));
    }

    public static TheoryData<int> Pages() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// Each piece's picture follows its sides, so a side that one piece opens must meet an opening of its
    /// neighbour, and every network needs a second mouth for a ball to leave by.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_opening_meets_its_neighbour_and_every_network_has_two_mouths(int page)
    {
        // Each entry holds a side, the column and row steps to the neighbour there, and the side
        // the neighbour must open in return. Rows count downwards, so Up is row -1.
        var steps = new[] { (PipeSides.Up, 0, -1, PipeSides.Down), (PipeSides.Down, 0, 1, PipeSides.Up), (PipeSides.Left, -1, 0, PipeSides.Right), (PipeSides.Right, 1, 0, PipeSides.Left) };
        var networks = new Dictionary<int, int>();
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 7; c++)
            {
                int code = LevelTables.PipeCode(page, c, r);
                if (code == 0) continue;
                Assert.NotNull(PipeCodes.TemplateField(code));
                if (PipeCodes.IsMouth(code)) networks[PipeCodes.Network(code)] = networks.GetValueOrDefault(PipeCodes.Network(code)) + 1;
                foreach (var (side, dc, dr, facing) in steps)
                {
                    if (!PipeCodes.Joins(code).HasFlag(side)) continue;
                    int nc = c + dc, nr = r + dr;
                    // Checked before the neighbour is looked up: an Up opening on row 0 gives nr =
                    // -1, and the failure then names the cell instead of coming from the table.
                    Assert.True(nc is >= 0 and < 7 && nr is >= 0 and < 7, $"page {page}: code {code} at ({c}, {r}) opens {side} off the grid");
                    int next = LevelTables.PipeCode(page, nc, nr);
                    // For example, a piece at (2, 3) open to the Right needs the one at (3, 3) to
                    // open Left.
                    Assert.True(PipeCodes.Joins(next).HasFlag(facing), $"page {page}: code {code} at ({c}, {r}) opens {side} onto code {next}");
                }
            }
        Assert.All(networks, n => Assert.True(n.Value >= 2, $"page {page}: network {n.Key} has {n.Value} mouth"));
    }

    [Fact]
    public void Every_barrier_switches_the_pipe_lights_on_and_its_end_switches_them_off()
    {
        var h = OpenAt(19);
        var lights = h.Tagged("tube").Concat(h.Tagged("pipe")).Select(p => p.GetComponent<PipeLightController>().lightedPipe).ToArray();
        // Assert.All passes on an empty list, so without this line a level with no lights would
        // pass the whole test.
        Assert.NotEmpty(lights);
        Assert.All(lights, l => Assert.False(l.ActiveSelf));
        // The second round shows that the lights can come on again after having been switched off.
        for (int barrier = 0; barrier < 2; barrier++)
        {
            // The power director asks on every pass of the barrier's first second.
            PipeLightController.SetLightOn();
            h.RunFrames(1);
            PipeLightController.SetLightOn();
            h.RunFrames(1);
            Assert.All(lights, l => Assert.True(l.ActiveSelf));
            PipeLightController.SetLightOff();
            h.RunFrames(1);
            Assert.All(lights, l => Assert.False(l.ActiveSelf));
        }
    }
}
