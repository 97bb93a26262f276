using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level set the game screen plays: the built-in one unless a set was chosen under LEVEL SETS, or the
/// level being made while the editor's TEST PLAY lasts. Every lookup of <see cref="LevelTables"/> goes through it.
/// </summary>
public static class PlayingSet
{
    /// <summary>The number of the chosen set among the held ones; 0, the built-in set.</summary>
    public static int Chosen = 0;
    /// <summary>The number of the editor's test set while it plays; 0 outside a test play.</summary>
    public static int Tested = 0;

    private static readonly HeldObjects<LevelSet> sets = new();
    private static readonly HeldObjects<LevelSet> tests = new();

    /// <summary>The editor's test play: nothing of it is stored, and Escape goes back to the editor.</summary>
    public static bool TestPlay => Tested != 0;

    public static LevelSet? Current => TestPlay ? tests.Get(Tested) : sets.Get(Chosen);

    /// <summary>Plays this set from now on (null, the built-in one).</summary>
    public static void Choose(LevelSet? set) => Chosen = set == null ? 0 : sets.Put(set);

    public static void BeginTest(LevelSet set) => Tested = tests.Put(set);

    public static void EndTest() => Tested = 0;
}
