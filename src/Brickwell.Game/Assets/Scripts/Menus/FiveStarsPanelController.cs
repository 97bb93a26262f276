namespace Brickwell.Game;

/// <summary>The prompt to rate the game.</summary>
public class FiveStarsPanelController : SlidingPanelController
{
}
