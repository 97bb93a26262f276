using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The player's paddle. Its shared values (centre, displacement, aim) and its requests (grow, shrink,
/// reset, recentre, freeze) are class-level so the ball, guardians and power effects need no reference.
/// </summary>
public class PaddleController : Behaviour
{
    public static float posX = 0f;
    public static float posY = 0f;
    public static float velX = 0f;
    public static float angleLaunch = 90f;
    public static float dPointer = 0f;
    public static bool pointerActive = false;
    public static bool resetPointer = false;
    public static bool growUP = false;
    public static bool growDOWN = false;
    public static bool growingUp = false;
    public static bool growingDown = false;
    public static float limGrowUp = 0f;
    public static float limGrowDown = 0f;
    public static float maxSize = 0f;
    public static float minSize = 0f;
    public static bool contRunning = false;
    public static int cont = 0;
    public static int endCont = 20;
    public static int sizeTime = 0;
    public static int lastSizeTime = 0;
    public static bool normalize = false;
    public static bool colocate = false;
    public static bool frozen = false;

    public GameObject edgeL;
    public GameObject edgeR;
    public GameObject ice;
    public GameObject pointer;

    public static void growUp()
    {
        if (growUP || growDOWN) return;
        cont = 0;
        growUP = true;
        growingUp = true;
        limGrowUp = maxSize;
    }

    public static void growDown()
    {
        if (growUP || growDOWN) return;
        cont = 0;
        growDOWN = true;
        growingDown = true;
        limGrowDown = minSize;
    }

    public static void resetSize() => normalize = true;
    public static void recolocate() => colocate = true;
    public static void freeze() => frozen = true;

    public static float getPosX() => posX;
    public static float getPosY() => posY;
    public static float getVelX() => velX;
}
