using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// How a ball leaves the paddle in each "BallControl" mode. Pure, so the ball, the autopilot's aiming
/// and the tests share one rule.
/// </summary>
public static class PaddleRebound
{
    public const int Classic = 0;
    public const int Crashlon = 1;

    /// <summary>Straight up, the outgoing angle at the paddle's centre in the "Classic" mode (about 3π/2).</summary>
    public const float CentreAngle = 4.712f;

    /// <summary>
    /// The outgoing velocity for an incoming one, the ball's offset from the paddle's centre and the paddle's
    /// displacement in its latest frame; the speed is kept.
    /// </summary>
    public static Vector2 Velocity(int ballControl, Vector2 incoming, float offset, float paddleVelX)
    {
        float theta = MathF.Atan2(incoming.Y, incoming.X);
        float phi = ballControl switch
        {
            Crashlon => CrashlonAngle(theta, paddleVelX),
            Classic => ClassicAngle(offset),
            _ => theta,
        };
        float m = MathF.Sqrt(incoming.X * incoming.X + incoming.Y * incoming.Y);
        return new Vector2(m * MathF.Cos(phi), -m * MathF.Sin(phi));
    }

    /// <summary>"Classic": only where the ball meets the paddle counts, tilted 1.0256 rad per unit of offset; there is no clamp.</summary>
    public static float ClassicAngle(float offset) => offset * 4f / 3.9f + CentreAngle;

    /// <summary>
    /// "Crashlon": the incoming direction mirrored, turned towards the paddle's motion, and kept at least
    /// about 8.6 degrees above the horizontal on either side.
    /// </summary>
    public static float CrashlonAngle(float theta, float paddleVelX)
    {
        float phi = theta <= 0f ? theta + 6.283185f : theta;
        phi += paddleVelX * 3.5f;
        if (phi > 6.133) phi = 6.133f;
        if (phi < 3.291) phi = 3.291f;
        return phi;
    }
}
