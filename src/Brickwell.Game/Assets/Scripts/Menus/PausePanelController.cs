#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Resume, joker and back to the menu while the game stands still.</summary>
public class PausePanelController : SlidingPanelController
{
    public GameObject botonPause;
    public GameObject controlPause;

    protected override GameObject ownButtons => controlPause;
    protected override GameObject swapped => botonPause;
    protected override bool holdsBallWhenFolded => false;
}
