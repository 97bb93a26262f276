#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Resume, joker and back to the menu while the game stands still.</summary>
public class PausePanelController : SlidingPanelController
{
    public GameObject botonPause;
    public GameObject controlPause;

    protected override GameObject OwnButtons => controlPause;
    protected override GameObject Swapped => botonPause;
    protected override bool HoldsBallWhenFolded => false;
}
