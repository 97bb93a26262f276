#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A scanning eye that swings sideways by <see cref="amplit"/> about the guardian as it moves.</summary>
public class VorlanEyeController : Behaviour
{
    public GameObject eye;
    public float vel = 0.1f;
    public float amplit = 0.2f;
    public float iniAngle;
    public float angle;
    public float posX;
    /// <summary>The eye's height above the guardian's centre.</summary>
    public float EyeY = 0.14f;

    public override void Start()
    {
        angle = iniAngle;
        posX = Transform.Position.X;
    }

    public override void Update()
    {
        eye.Transform.Position = new Vector2(posX, Transform.Position.Y + EyeY);
        angle += vel;
        posX = Transform.Position.X + MathF.Sin(angle) * amplit;
    }
}
