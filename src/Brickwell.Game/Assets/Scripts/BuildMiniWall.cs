using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The options screen's miniature of a level's wall.</summary>
public class BuildMiniWall : Behaviour
{
    public static bool build = false;
    public static bool delete = false;
    public static int level = 0;
    public static bool brickSpawn = false;
    public static float brickX = 0f;
    public static float brickY = 0f;
    public static int brickType = 0;

    public static void buildMiniWall(int nivel)
    {
        level = nivel;
        build = true;
    }

    public static void deleteMiniWall() => delete = true;

    public static void ponLadrillo(int tipo, float bX, float bY)
    {
        brickType = tipo;
        brickX = bX;
        brickY = bY;
        brickSpawn = true;
    }
}
