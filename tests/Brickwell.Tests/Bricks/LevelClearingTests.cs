/*
 * Lays one brick of each listed code, breaks them through simulated touches until the director
 * reports the level complete, then compares the surviving object names with those of a newly
 * opened game screen. The loop picks its next brick from GameDirector.matrix1, the static grid
 * indexed [column, row], so a brick is touched again for as long as its cell is counted.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>Breaking a whole wall of every kind leaves nothing behind once the level is cleared.</summary>
public class LevelClearingTests
{
    private static readonly int[] everyKind =
    {
        1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 30, 31, 32, 33, 34,
        40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 60, 61, 62, 63,
    };

    private static string[] FixedObjectsOfAFreshScreen()
    {
        var fresh = new GameHarness();
        fresh.Host.Open("Game");
        return Names(fresh.World);
    }

    /// <summary>
    /// Sorting makes the order of creation irrelevant, while duplicates are kept, so one leftover
    /// copy of a fixed object still shows.
    /// </summary>
    private static string[] Names(World world) => world.Objects.Where(o => !o.IsDestroyed).Select(o => o.Name).Order().ToArray();

    private static IEnumerable<string> CountedCells()
    {
        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                if (CellCodes.IsCounted(GameDirector.matrix1[c, r])) yield return $"({c},{r}) code {GameDirector.matrix1[c, r]}";
    }

    private static bool Breakable(GameObject o) => o.GetComponent<BrickController>() != null || o.GetComponent<BrickHardController>() != null;

    [Fact]
    public void After_a_level_is_cleared_and_its_effects_are_over_only_the_screens_fixed_objects_remain()
    {
        // Taken before the field is built, because the grid is static and a second game opened
        // later would share it with the one under test.
        var expected = FixedObjectsOfAFreshScreen();
        var f = new BrickField(seed: 21);
        // Eleven bricks fill a row and every other row stays empty: index 12 lands in column 1 of
        // row 3.
        for (int i = 0; i < everyKind.Length; i++) f.Lay(everyKind[i], i % 11, 1 + 2 * (i / 11));
        // This cell would otherwise stay counted and hold off completion.
        GameDirector.matrix1[10, 16] = 0;
        PowerController.fire = true; // every ball break explodes too
        f.Step();

        // Bounded: a cell the matrix counts with no brick left to break would otherwise keep this waiting for good.
        int touches = 0;
        for (int steps = 0; steps < 2000 && !f.Harness.Director.levelCompleted; steps++)
        {
            var counted = f.World.FindGameObjectsWithTag("brick").FirstOrDefault(o => Breakable(o) && CellCodes.IsCounted(GameDirector.matrix1[o.GetComponent<BrickAux>().crdX, o.GetComponent<BrickAux>().crdY]));
            if (counted == null)
            {
                // With nothing left to touch, time must still pass for the director to notice.
                f.Step();
                continue;
            }
            // Alternating the two gives both ways of breaking a share of the wall.
            f.Touch(counted, touches++ % 2 == 0 ? "ball" : "beam");
            f.Step(4);
        }
        Assert.True(f.Harness.Director.levelCompleted, $"not complete after {touches} touches; counted cells left: {string.Join(" ", CountedCells())}");
        // Effects are still alive at completion, so the final comparison does test that they clean
        // up.
        Assert.True(f.World.CountWithTag("explosion") > 0);

        f.Step(240);
        Assert.Equal(expected, Names(f.World));
    }
}
