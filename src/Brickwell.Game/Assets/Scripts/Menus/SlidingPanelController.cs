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
    protected abstract GameObject OwnButtons { get; }
    /// <summary>What the panel's buttons stand in for while it is up (the pause button, the options' controls).</summary>
    protected abstract GameObject Swapped { get; }
    /// <summary>Panels that hold the next ball on the paddle once they are out of sight.</summary>
    protected virtual bool HoldsBallWhenFolded => true;

    /// <summary>Up or on its way up: a further deploy would only shake it.</summary>
    public bool IsUp => !abajo && !semiSubiendo && !bajando;
    /// <summary>Deployed and still at its resting height.</summary>
    public bool IsResting => IsUp && !subiendo && !semiBajando;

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
            Move(speed);
            if (y >= topPosY)
            {
                arriba = true;
                Snap(topPosY);
                subiendo = false;
                Swapped.SetActive(false);
                OwnButtons.SetActive(true);
                semiBajando = true;
                arriba = false;
            }
        }
        if (bajando)
        {
            Move(-speed);
            if (ReachedBottom())
            {
                Snap(botPosY);
                bajando = false;
                abajo = true;
                if (HoldsBallWhenFolded) GameDirector.startingBall = true;
            }
        }
        if (semiBajando)
        {
            Move(-speed);
            if (y <= medPosY)
            {
                Snap(medPosY);
                semiBajando = false;
                enMedio = true;
            }
        }
        if (semiSubiendo)
        {
            Move(speed);
            if (y >= topPosY)
            {
                arriba = true;
                Snap(topPosY);
                semiSubiendo = false;
                Swapped.SetActive(true);
                OwnButtons.SetActive(false);
                bajando = true;
                arriba = false;
            }
        }
    }

    /// <summary>The game-screen panels also test the middle on the way down; with their heights that is the same test.</summary>
    protected virtual bool ReachedBottom() => y <= medPosY && y <= botPosY;

    protected float y => Transform.Position.Y;

    private void Move(float by)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y + by };
    }

    private void Snap(float height) => Transform.LocalPosition = Transform.LocalPosition with { Y = height };
}
