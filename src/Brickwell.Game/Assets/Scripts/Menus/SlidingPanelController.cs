using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The slide every panel makes. Deploying, it rises past its resting place to the top, swaps which
/// buttons are live there, and drops back to the middle where it rests; folding, it rises to the top
/// again, swaps the buttons back, and drops out of sight. The motion is counted in frames (a fixed
/// distance each pass), so a panel slides while the game stands still.
/// </summary>
[RunsInPause]
public abstract class SlidingPanelController : Behaviour
{
    public float topPosY = -2.31f;
    public float medPosY = -11.25f;
    public float botPosY = -19.5f;
    public float speed = 10f;

    public bool subiendo, semiBajando, enMedio, semiSubiendo, bajando, arriba;
    public bool abajo = true;

    /// <summary>The panel's own buttons, live only while it is up.</summary>
    protected abstract GameObject ownButtons { get; }
    /// <summary>What the panel's buttons stand in for while it is up (the pause button, the options' controls).</summary>
    protected abstract GameObject swapped { get; }
    /// <summary>Panels that hold the next ball on the paddle once they are out of sight.</summary>
    protected virtual bool holdsBallWhenFolded => true;

    /// <summary>Up or on its way up: a further deploy would only shake it.</summary>
    public bool isUp => !abajo && !semiSubiendo && !bajando;
    /// <summary>Deployed and still at its resting height.</summary>
    public bool isResting => isUp && !subiendo && !semiBajando;

    public void deployPanel()
    {
        abajo = false;
        semiBajando = false;
        bajando = false;
        subiendo = true;
    }

    public void panelUP() => deployPanel();

    public void foldPanel() => semiSubiendo = true;

    public override void Update()
    {
        if (subiendo)
        {
            move(speed);
            if (y >= topPosY)
            {
                arriba = true;
                snap(topPosY);
                subiendo = false;
                swapped.SetActive(false);
                ownButtons.SetActive(true);
                semiBajando = true;
                arriba = false;
            }
        }
        if (bajando)
        {
            move(-speed);
            if (reachedBottom())
            {
                snap(botPosY);
                bajando = false;
                abajo = true;
                if (holdsBallWhenFolded) GameDirector.startingBall = true;
            }
        }
        if (semiBajando)
        {
            move(-speed);
            if (y <= medPosY)
            {
                snap(medPosY);
                semiBajando = false;
                enMedio = true;
            }
        }
        if (semiSubiendo)
        {
            move(speed);
            if (y >= topPosY)
            {
                arriba = true;
                snap(topPosY);
                semiSubiendo = false;
                swapped.SetActive(true);
                ownButtons.SetActive(false);
                bajando = true;
                arriba = false;
            }
        }
    }

    /// <summary>The game-screen panels also test the middle on the way down; with their heights that is the same test.</summary>
    protected virtual bool reachedBottom() => y <= medPosY && y <= botPosY;

    protected float y => transform.position.Y;

    private void move(float by)
    {
        var p = transform.localPosition;
        transform.localPosition = p with { Y = p.Y + by };
    }

    private void snap(float height) => transform.localPosition = transform.localPosition with { Y = height };
}
