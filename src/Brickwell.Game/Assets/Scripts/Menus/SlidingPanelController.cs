using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A panel of the game screen that comes into view with its buttons and goes away again.
/// Until the sliding motion is built, a panel shows and hides at once.
/// </summary>
public abstract class SlidingPanelController : Behaviour
{
    public bool deployed { get; private set; }

    /// <summary>Panels that hold the next ball on the paddle once they are out of sight.</summary>
    protected virtual bool holdsBallWhenFolded => true;

    public override void Awake() => gameObject.SetActive(false);

    public void deployPanel()
    {
        deployed = true;
        gameObject.SetActive(true);
    }

    public void foldPanel()
    {
        deployed = false;
        gameObject.SetActive(false);
        if (holdsBallWhenFolded) GameDirector.startingBall = true;
    }
}
