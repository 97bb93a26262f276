using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The options screen's miniature of a level's pipes.</summary>
public class BuildMiniPipeline : Behaviour
{
    public static bool build = false;
    public static bool delete = false;
    public static int level = 0;

    public static void buildMiniPipeline(int nivel)
    {
        int found = LevelTables.pipePage(nivel);
        if (found < 0) return;
        level = found;
        build = true;
    }

    public static void deleteMiniPipeline() => delete = true;
}
