#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A pulsing flare: its width follows |sin| of a turning angle, capped; flares that are not in step start
/// from a drawn angle.
/// </summary>
public class PwupfireFlareControl : Behaviour
{
    public float speed = 1f;
    public float limSize = 0.5f;
    public float sizeplus = 1f;
    public bool syncro = true;
    /// <summary>The current width (x scale).</summary>
    public float alfa;
    /// <summary>Radians.</summary>
    public float angle;

    public override void Start()
    {
        alfa = 1f;
        if (!syncro) angle = Random.Range(0, 180);
    }

    public override void Update()
    {
        alfa = MathF.Min(sizeplus + MathF.Abs(MathF.Sin(angle)), limSize);
        Transform.LocalScale = new Vector2(alfa, Transform.LocalScale.Y);
        angle += speed;
    }
}
