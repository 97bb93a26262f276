#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The options screen's confirmation of a reset of all progress, with its question and its done text.</summary>
public class PanelResetController : SlidingPanelController
{
    public GameObject controlsOptions;
    public GameObject controlReset;
    public GameObject textAreYouSure;
    public GameObject textDone;

    public PanelResetController()
    {
        topPosY = -9.76f;
        medPosY = -14.25f;
        botPosY = -19.25f;
        speed = 0.5f;
    }

    protected override GameObject OwnButtons => controlReset;
    protected override GameObject Swapped => controlsOptions;
    protected override bool HoldsBallWhenFolded => false;
    protected override bool ReachedBottom() => y <= botPosY;

    public override void Awake()
    {
        controlsOptions.SetActive(true);
        controlReset.SetActive(false);
        displayAreYouSure();
    }

    /// <summary>Drops straight to the bottom, leaving the controls as they are.</summary>
    public void panelDOWN()
    {
        arriba = false;
        semiBajando = false;
        subiendo = false;
        bajando = true;
    }

    public void displayAreYouSure()
    {
        textAreYouSure.SetActive(true);
        textDone.SetActive(false);
    }

    public void displayDone()
    {
        textAreYouSure.SetActive(false);
        textDone.SetActive(true);
    }
}
