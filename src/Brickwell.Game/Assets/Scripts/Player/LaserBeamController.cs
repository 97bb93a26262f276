#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A laser beam: it rises and lengthens every frame until the top wall takes it. Bricks, unbreakable
/// bricks and guardians stop it; a one-way valve lets it through.
/// </summary>
public class LaserBeamController : Behaviour
{
    public float speed = 6f;
    public float grow = 0.08f;

    public override void Update()
    {
        Transform.Position += new Vector2(0f, speed * Time.DeltaTime);
        Transform.LocalScale += new Vector2(0f, grow);
    }

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag == "WallU") Destroy(GameObject);
    }
}
