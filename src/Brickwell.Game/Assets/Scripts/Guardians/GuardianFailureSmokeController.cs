/*
 * Swells the object by speedGrow on each Update and counts the updates in cont; once cont passes
 * life, it also lowers the sprite's opacity, and destroys the object when none is left. With the
 * default values that is 50 updates at full opacity, then about 1 / 0.005 = 200 of fading.
 */
#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A puff of smoke from a damaged guardian: it swells, and after <see cref="life"/> frames fades away.</summary>
public class GuardianFailureSmokeController : Behaviour
{
    public float speedGrow = 0.005f;
    public int life = 50;
    public float deltaColor = 0.005f;
    public float alfa = 1f;
    public int cont;
    private SpriteRenderer sprite;

    public override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Renew(Component built)
    {
        var from = (GuardianFailureSmokeController)built;
        (speedGrow, life, deltaColor, alfa, cont, sprite) = (from.speedGrow, from.life, from.deltaColor, from.alfa, from.cont, from.sprite);
    }

    public override void Update()
    {
        Transform.LocalScale += new System.Numerics.Vector2(speedGrow, speedGrow);
        cont += 1;
        if (cont <= life) return;
        alfa -= deltaColor;
        // The last subtraction can take alfa below zero, so the drawn alpha is held at 0.
        sprite.Color = sprite.Color.WithAlpha(Math.Max(alfa, 0f));
        if (alfa <= 0f) Destroy(GameObject);
    }
}
