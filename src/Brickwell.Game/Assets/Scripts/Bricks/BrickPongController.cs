#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A brick that slides sideways to get under a rising ball, like a paddle playing from above.</summary>
public class BrickPongController : Behaviour
{
    public float speed;
    public float targetX;
    public float halfHBrick = 0.22f;
    /// <summary>Dead zone around the target, so the brick settles instead of jittering.</summary>
    public float semiBrick = 0.34f;
    private BallController script;

    public override void Update()
    {
        var at = Transform.Position;
        targetX = locate(at.X, at.Y);
        if (!hayBolasAbajo(at.Y)) return;
        if (targetX > at.X + semiBrick) Transform.Translate(speed * Time.DeltaTime, 0f);
        else if (targetX < at.X - semiBrick) Transform.Translate(-speed * Time.DeltaTime, 0f);
    }

    /// <summary>The x of the last rising ball below the brick, in the engine's order; 0 when there is none.</summary>
    public float locate(float posX, float posY)
    {
        var own = Transform.Position;
        float result = 0f;
        foreach (var ball in Run.World.Tagged("ball"))
        {
            script = ball.GetComponent<BallController>();
            var at = ball.Transform.Position;
            if (at.Y < own.Y && distancia(at.X, at.Y, own.X, own.Y) < 1000f && script.getVelY() > 0f) result = at.X;
        }
        return result;
    }

    public bool hayBolasAbajo(float pongY)
    {
        foreach (var ball in Run.World.Tagged("ball"))
            if (ball.Transform.Position.Y - halfHBrick < pongY) return true;
        return false;
    }

    public bool hayBolasBajando()
    {
        foreach (var ball in Run.World.Tagged("ball"))
            if (ball.GetComponent<BallController>().getVelY() < 0f) return true;
        return false;
    }

    public static float distancia(float x1, float y1, float x2, float y2) =>
        MathF.Sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2));
}
