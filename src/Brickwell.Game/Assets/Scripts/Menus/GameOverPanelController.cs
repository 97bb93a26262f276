#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Offers play again and back to the menu after a lost or completed game.</summary>
public class GameOverPanelController : SlidingPanelController
{
    public GameObject botonPause;
    public GameObject controlGameOver;

    protected override GameObject OwnButtons => controlGameOver;
    protected override GameObject Swapped => botonPause;
}
