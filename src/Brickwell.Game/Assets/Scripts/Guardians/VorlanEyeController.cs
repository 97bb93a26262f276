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
    public float eyeY = 0.14f;

    public override void Start()
    {
        angle = iniAngle;
        posX = transform.position.X;
    }

    public override void Update()
    {
        eye.transform.position = new Vector2(posX, transform.position.Y + eyeY);
        angle += vel;
        posX = transform.position.X + MathF.Sin(angle) * amplit;
    }
}
