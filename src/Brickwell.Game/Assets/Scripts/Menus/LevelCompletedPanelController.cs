namespace Brickwell.Game;

/// <summary>Waits for the player to go on to the next level.</summary>
public class LevelCompletedPanelController : SlidingPanelController
{
}
