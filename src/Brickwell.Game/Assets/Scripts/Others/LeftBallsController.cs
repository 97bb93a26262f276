using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The row of spare-ball icons under the scoreboard.</summary>
public class LeftBallsController : Behaviour
{
    /// <summary>A refresh of the icons is pending (one is pending when the program starts).</summary>
    public static bool lookBalls = true;

    public int lifes;
    public GameObject[] leftball = new GameObject[9];

    public static void actualize() => lookBalls = true;
}
