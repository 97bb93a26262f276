#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Pulses the opacity of the sprite it sits on: |sin angle|, never below limDark, the angle advancing by speed each frame.</summary>
public class BlinkControl : Behaviour
{
    public float speed = 0.1f;
    public float limDark = 0.2f;
    public float angle;
    public float alfa;

    private SpriteRenderer sprite;
    /// <summary>Reduce flashing: a small, slow swing near full opacity.</summary>
    private bool soft;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        angle = StartAngle();
        soft = Comfort.ReduceFlashing(Prefs);
    }

    /// <summary>The angle the pulse starts from.</summary>
    protected virtual float StartAngle() => 0f;

    public override void Update()
    {
        alfa = MathF.Max(MathF.Abs(MathF.Sin(angle)), limDark);
        if (soft) alfa = 1f - (1f - alfa) * Comfort.SoftBlinkSwing;
        sprite.Color = sprite.Color.WithAlpha(alfa);
        angle += soft ? speed * Comfort.SoftBlinkPace : speed;
    }
}
