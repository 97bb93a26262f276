using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A fixed magnetar that pulls every ball inside its ring (between `minDist` and `maxDist`) towards
/// itself by `intensity` / 25 velocity units a frame, whatever the distance.
/// </summary>
public class MagnetarController : Behaviour
{
    public float intensity = 3f;
    public float minDist = 0.5f;
    public float maxDist = 3f;
    public float posX;
    public float posY;
    public float dist;
    public float forceX;
    public float forceY;

    public override void Start()
    {
        posX = transform.position.X;
        posY = transform.position.Y;
    }

    public override void Update() => attractBalls();

    public void attractBalls()
    {
        foreach (var ball in Run.World.Tagged("ball"))
        {
            Vector2 b = ball.transform.position;
            dist = MathF.Sqrt((b.X - posX) * (b.X - posX) + (b.Y - posY) * (b.Y - posY));
            if (!(minDist < dist && dist < maxDist)) continue;
            forceX = intensity * MathF.Abs(b.X - posX) / (dist * 25f);
            forceY = intensity * MathF.Abs(b.Y - posY) / (dist * 25f);
            var pulled = ball.GetComponent<BallController>();
            pulled.setVelX(b.X > posX ? pulled.getVelX() - forceX : pulled.getVelX() + forceX);
            pulled.setVelY(b.Y > posY ? pulled.getVelY() - forceY : pulled.getVelY() + forceY);
        }
    }

    public static float rectX(float modulo, float fase) => modulo * MathF.Cos(fase);
    public static float rectY(float modulo, float fase) => modulo * MathF.Sin(fase);
    public static float polMod(float x, float y) => MathF.Sqrt(x * x + y * y);
    public static float polFas(float x, float y) => MathF.Atan2(y, x);
    public static float distancia(float x1, float y1, float x2, float y2) => MathF.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));

    public float normaliza(float angulo)
    {
        if (angulo > 2f * MathF.PI) angulo -= 2f * MathF.PI;
        if (angulo < 0f) angulo += 2f * MathF.PI;
        return angulo;
    }
}
