#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Turns a magnetar's ring clockwise by a fixed step every frame.</summary>
public class MagnetarRingControl : Behaviour
{
    /// <summary>Degrees per frame.</summary>
    public float speed = 10f;

    public override void Update() => Transform.Rotate(-speed);
}
