using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A ball's journey through a pipe network. A mouth takes the ball in: it stands still behind the pipes,
/// knocks every 20 passes, and after 4 to 6 knocks leaves by another mouth of the same network, chosen at
/// random, with its entry speed turned out of that mouth. For nine passes after it leaves no mouth takes
/// it in again, so it cannot fall straight back into the mouth it came out of.
/// </summary>
public sealed class PipeTravel
{
    private const int KnockEvery = 20;
    // The exit sets the exit counter to 1 and the same pass takes it to 2, so 11 is the ninth pass after.
    private const int ClearAt = 11;
    private const int HiddenOrder = -25;

    private readonly BallController ball;
    private int shownOrder;

    public bool inTube;
    public TubeController? scriptTube;
    public int numTube;
    public int typeOut;
    public float tubVX;
    public float tubVY;
    public int hitsTube;
    public int maxHitsTube;
    public int conTube1;
    public int conTube2;
    public float exitX;
    public float exitY;
    public int orienTube;

    public PipeTravel(BallController ball) => this.ball = ball;

    /// <summary>Between the entry and the exit: the ball is hidden and stands still.</summary>
    public bool Travelling => conTube1 >= 1;

    public void setTubVel(float tVX, float tVY)
    {
        tubVX = tVX;
        tubVY = tVY;
    }

    /// <summary>A mouth's contact began: unless the ball has only just left a pipe, it goes in.</summary>
    public void Enter(TubeController mouth)
    {
        if (inTube) return;
        inTube = true;
        scriptTube = mouth;
        numTube = mouth.getNumber();
        typeOut = mouth.getTipo();
        var sprite = ball.GameObject.Require<SpriteRenderer>();
        shownOrder = sprite.SortingOrder;
        sprite.SortingOrder = HiddenOrder;
        setTubVel(ball.velX, ball.velY);
        hitsTube = 0;
        ball.velX = ball.velY = 0f;
        maxHitsTube = ball.Run.Random.Range(4, 7);
        conTube1 = 1;
    }

    /// <summary>The pipe counters, once per pass: the knocks and the exit, then the pause before another entry.</summary>
    public void Count()
    {
        if (conTube1 >= 1)
        {
            conTube1 += 1;
            if (conTube1 % KnockEvery == 0)
            {
                hitsTube += 1;
                ball.fxPlayer.PlayOneShot(ball.wallSound);
                if (hitsTube >= maxHitsTube) ComeOut();
            }
        }
        if (conTube2 >= 1)
        {
            conTube2 += 1;
            if (conTube2 == ClearAt)
            {
                inTube = false;
                conTube2 = 0;
            }
        }
    }

    private void ComeOut()
    {
        conTube1 = 0;
        tubeOut(typeOut);
        ball.Transform.Position = new Vector2(exitX, exitY);
        // The ball jumped here: the stone and hard-brick checks must not see a path from the entry mouth.
        ball.lastX = exitX;
        ball.lastY = exitY;
        ball.GameObject.Require<SpriteRenderer>().SortingOrder = shownOrder;
        ball.velX = tubVX;
        ball.velY = tubVY;
        switch (orienTube)
        {
            case PipeCodes.Up: ball.velY = MathF.Abs(tubVY); break;
            case PipeCodes.Down: ball.velY = -MathF.Abs(tubVY); break;
            case PipeCodes.Right: ball.velX = MathF.Abs(tubVX); break;
            case PipeCodes.Left: ball.velX = -MathF.Abs(tubVX); break;
        }
    }

    /// <summary>Chooses the exit among the other mouths of the network; without one the ball comes out at the origin.</summary>
    public void tubeOut(int tipoEntrada)
    {
        var others = new List<TubeController>();
        foreach (var mouth in ball.Run.World.Tagged("pipe"))
        {
            var tube = mouth.Require<TubeController>();
            if (tube.getTipo() == tipoEntrada && tube.getNumber() != numTube) others.Add(tube);
        }
        if (others.Count == 0)
        {
            (exitX, exitY, orienTube) = (0f, 0f, 0);
        }
        else
        {
            var chosen = others[ball.Run.Random.Range(0, others.Count)];
            (exitX, exitY, orienTube) = (chosen.getPosX(), chosen.getPosY(), chosen.getOrientation());
        }
        conTube2 = 1;
    }
}
