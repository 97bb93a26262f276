#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The row of spare-ball icons under the scoreboard: one icon per ball the player has after the one in play.</summary>
[RunsInPause]
public class LeftBallsController : Behaviour
{
    /// <summary>A refresh of the icons is pending (one is pending when the program starts).</summary>
    public static bool lookBalls = true;

    public int lifes;
    public GameObject[] leftball = new GameObject[9];

    public static void actualize() => lookBalls = true;

    public override void Awake() => lifes = GameDirector.lives;

    public override void Update()
    {
        if (!lookBalls) return;
        lookBalls = false;
        foreach (var icon in leftball) icon.SetActive(false);
        lifes = GameDirector.lives;
        for (int i = 0; i < lifes - 1 && i < leftball.Length; i++) leftball[i].SetActive(true);
    }
}
