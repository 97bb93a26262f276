namespace Brickwell.Game;

/// <summary>Resume, joker and back to the menu while the game stands still.</summary>
public class PausePanelController : SlidingPanelController
{
    protected override bool holdsBallWhenFolded => false;
}
