#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The brick record every brick carries: its grid cell and the two kind flags the ball reads.
/// A laser beam that touches an unbreakable brick goes no further.
/// </summary>
public class BrickAux : Behaviour
{
    public int crdX;
    public int crdY;
    public bool unbreakable;
    public bool hard;

    public void setXY(int coorX, int coorY)
    {
        crdX = coorX;
        crdY = coorY;
    }

    public int getX() => crdX;
    public int getY() => crdY;
    public bool getUnbreakable() => unbreakable;
    public bool getHard() => hard;

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (unbreakable && other.Tag == "beam") DestroyAtEndOfStep(other.GameObject);
    }
}
