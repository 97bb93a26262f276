using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Lays and clears the pipe networks of the levels that have them.</summary>
public class BuildPipeline : Behaviour
{
    public static bool build = false;
    /// <summary>The page of the pipe table to lay (not the level number).</summary>
    public static int level = 0;
    public static bool delete = false;

    public static void buildPipeline(int nivel)
    {
        int found = LevelTables.pipePage(nivel);
        if (found < 0) return;
        level = found;
        build = true;
    }

    public static void deletePipeline() => delete = true;
}
