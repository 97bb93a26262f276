#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The edge below the paddle: a ball that reaches it is gone, and the game director counts the balls left.</summary>
public class BottomController : Behaviour
{
    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag != "ball") return;
        Destroy(other.GameObject);
        GameDirector.checkBalls();
    }
}
