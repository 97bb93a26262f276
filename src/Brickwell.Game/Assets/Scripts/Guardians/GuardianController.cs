using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A guardian enemy standing in a cell of the wall.</summary>
public class GuardianController : Behaviour
{
    public int crdX;
    public int crdY;
    public bool mini;

    public void setXY(int coorX, int coorY)
    {
        crdX = coorX;
        crdY = coorY;
    }

    /// <summary>The guardian works as a still preview.</summary>
    public void setMini() => mini = true;
}
