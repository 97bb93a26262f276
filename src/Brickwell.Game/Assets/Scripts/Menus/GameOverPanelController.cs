namespace Brickwell.Game;

/// <summary>Offers play again and back to the menu after a lost or completed game.</summary>
public class GameOverPanelController : SlidingPanelController
{
}
