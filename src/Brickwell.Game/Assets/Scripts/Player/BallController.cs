using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The behaviour of every ball. The class-level values are shared by all balls: the paddle lock, the
/// launch angle, the end-of-gravity request and the diagnostics of the ball that ran last.
/// </summary>
public class BallController : Behaviour
{
    public static bool stopPaddle = false;
    public static float angleLaunch = 90f;
    public static bool endGrav = false;
    public static float VELX = 0f;
    public static float VELY = 0f;
    public static float PATHX2 = 0f;
    public static int NUMCOLLIDERS = 0;

    public static void endGravity() => endGrav = true;
}
