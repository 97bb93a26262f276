#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A guardian's eye that fades out and in, once every 2π / <see cref="vel"/> frames.</summary>
public class GuardianBlinkEyeController : Behaviour
{
    public float angle;
    public float vel = 0.055f;
    public float dVel = 0.75f;
    public float alfa;
    private SpriteRenderer sprite;

    public override void Start() => sprite = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        angle += vel;
        alfa = MathF.Sin(angle) + dVel;
        // The wave overshoots both ends; an opacity is only meaningful from 0 to 1.
        sprite.Color = sprite.Color.WithAlpha(Math.Clamp(alfa, 0f, 1f));
    }
}
