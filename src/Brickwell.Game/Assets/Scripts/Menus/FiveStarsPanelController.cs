#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The prompt to rate the game: yes, later or never.</summary>
public class FiveStarsPanelController : SlidingPanelController
{
    public GameObject botonPause;
    public GameObject controlFiveStars;

    protected override GameObject OwnButtons => controlFiveStars;
    protected override GameObject Swapped => botonPause;
}
