#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Waits for the player to go on to the next level.</summary>
public class LevelCompletedPanelController : SlidingPanelController
{
    public GameObject botonPause;
    public GameObject controlLevelCompleted;

    protected override GameObject OwnButtons => controlLevelCompleted;
    protected override GameObject Swapped => botonPause;
}
