using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// Multiball: a ball makes a copy of itself from the ball template. A copy of a ball in flight takes its
/// velocity turned one way (the parent then turns the other, and the copy's own set-up turns it once
/// more); a copy of a ball inside a pipe starts at the entry mouth with the parent's entry velocity and a
/// clear pipe state, so it goes into a pipe of its own when it touches the mouth. A copy is born inside the
/// walls and outside every block.
/// </summary>
public static class Multiball
{
    public static BallController SpawnBall(BallController parent, float posX, float posY)
    {
        var copy = parent.Run.World.Instantiate(parent.bola, new Vector2(posX, posY)).Require<BallController>();
        if (!parent.inTube)
        {
            copy.velX = parent.velX;
            copy.velY = parent.velY;
            copy.desviaR();
        }
        else
        {
            copy.velX = parent.Tube.tubVX;
            copy.velY = parent.Tube.tubVY;
            copy.setTubVel(parent.Tube.tubVX, parent.Tube.tubVY);
        }
        // Made where the parent's move took it, before the parent's own guard ran: the copy is guarded at
        // once (silently: the parent knocks, and the copy's sound is set up only in its first step).
        copy.KeepInside(new Vector2(parent.lastX, parent.lastY), knock: false);
        return copy;
    }
}
