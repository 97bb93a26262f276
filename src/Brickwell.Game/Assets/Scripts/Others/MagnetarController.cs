#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A fixed magnetar that pulls every ball inside its ring (between `minDist` and `maxDist`) towards
/// itself by `intensity` / 25 velocity units a frame, whatever the distance. A ball that has gone once
/// round it without leaving the ring is let go until it leaves: the pull alone would keep some balls
/// circling, out of the player's reach, for a minute and more.
/// </summary>
public class MagnetarController : Behaviour
{
    private sealed class Orbit
    {
        public float angle;
        public float Swept;
        public bool Free;
        public long Frame;
    }

    private readonly Dictionary<BallController, Orbit> orbits = new();
    private readonly List<BallController> gone = new();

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
        posX = Transform.Position.X;
        posY = Transform.Position.Y;
    }

    public override void Update() => attractBalls();

    public void attractBalls()
    {
        long frame = Time.FrameCount;
        foreach (var ball in Run.World.Tagged("ball"))
        {
            Vector2 b = ball.Transform.Position;
            dist = MathF.Sqrt((b.X - posX) * (b.X - posX) + (b.Y - posY) * (b.Y - posY));
            var pulled = ball.GetComponent<BallController>();
            if (!(dist < maxDist) || GoneRound(pulled, b, frame)) continue;
            if (!(minDist < dist)) continue;
            forceX = intensity * MathF.Abs(b.X - posX) / (dist * 25f);
            forceY = intensity * MathF.Abs(b.Y - posY) / (dist * 25f);
            pulled.setVelX(b.X > posX ? pulled.getVelX() - forceX : pulled.getVelX() + forceX);
            pulled.setVelY(b.Y > posY ? pulled.getVelY() - forceY : pulled.getVelY() + forceY);
        }
        ForgetBallsOutside(frame);
    }

    /// <summary>Follows the angle a ball in the ring sweeps about the magnetar; true once it has gone a full turn.</summary>
    private bool GoneRound(BallController ball, Vector2 at, long frame)
    {
        float angle = MathF.Atan2(at.Y - posY, at.X - posX);
        if (!orbits.TryGetValue(ball, out var orbit))
        {
            orbits[ball] = new Orbit { angle = angle, Frame = frame };
            return false;
        }
        float step = angle - orbit.angle;
        if (step > MathF.PI) step -= 2f * MathF.PI;
        else if (step < -MathF.PI) step += 2f * MathF.PI;
        orbit.Swept += step;
        orbit.angle = angle;
        orbit.Frame = frame;
        if (MathF.Abs(orbit.Swept) >= 2f * MathF.PI) orbit.Free = true;
        return orbit.Free;
    }

    private void ForgetBallsOutside(long frame)
    {
        foreach (var (ball, orbit) in orbits)
            if (orbit.Frame != frame) gone.Add(ball);
        foreach (var ball in gone) orbits.Remove(ball);
        gone.Clear();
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
