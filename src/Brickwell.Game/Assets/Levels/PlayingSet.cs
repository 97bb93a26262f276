using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level set the game screen plays: the built-in one unless a set was chosen under LEVEL SETS or the
/// editor's TEST PLAY plays the level being made. Every lookup of <see cref="LevelTables"/> goes through it.
/// </summary>
public static class PlayingSet
{
    /// <summary>The number of the chosen set among the held ones; 0, the built-in set.</summary>
    public static int chosen = 0;
    /// <summary>The editor's test play: nothing of it is stored, and Escape goes back to the editor.</summary>
    public static bool testPlay = false;

    private static readonly HeldObjects<LevelSet> sets = new();

    public static LevelSet current => sets.get(chosen);

    public static void choose(LevelSet set, bool test = false)
    {
        chosen = set == null ? 0 : sets.put(set);
        testPlay = set != null && test;
    }
}
