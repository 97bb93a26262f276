#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A decoration that sways sideways by <see cref="amplit"/> about where it started. It works in its
/// parent's units, so an eye on a guardian sways inside the guardian wherever it drifts.
/// </summary>
public class ZigZagEyeController : Behaviour
{
    public float vel = 0.1f;
    public float amplit = 0.5f;
    public float iniAngle;
    public float iniX;
    public float iniY;
    public float angle;
    public float posX;

    public override void Start()
    {
        iniX = posX = Transform.LocalPosition.X;
        iniY = Transform.LocalPosition.Y;
        angle = iniAngle;
    }

    public override void Update()
    {
        Transform.LocalPosition = new Vector2(posX, iniY);
        angle += vel;
        posX = iniX + MathF.Sin(angle) * amplit;
    }
}
