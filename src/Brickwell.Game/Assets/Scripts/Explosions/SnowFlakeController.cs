#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>One snow flake: thrown in a random direction and pulled down every frame; after <see cref="endCont"/> frames it fades, turning bluer.</summary>
public class SnowFlakeController : ThrownPiece
{
    public float minSpeed = 0f;
    public float maxSpeed = 4.5f;
    public float gravity = 0.6f;
    public int endCont = 20;
    public float alfa = 1f;
    public float speedAlpha = 0.025f;
    public float azur;
    public int cont;
    public Color tmpColor;
    private SpriteRenderer sprite;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        tmpColor = sprite.Color;
        Throw(minSpeed, maxSpeed);
        azur = Random.Range(0f, 0.1f);
    }

    protected override void Renew(Component built)
    {
        var from = (SnowFlakeController)built;
        RenewThrow(from);
        (minSpeed, maxSpeed, gravity, endCont, alfa) = (from.minSpeed, from.maxSpeed, from.gravity, from.endCont, from.alfa);
        (speedAlpha, azur, cont, tmpColor, sprite) = (from.speedAlpha, from.azur, from.cont, from.tmpColor, from.sprite);
    }

    public override void Update()
    {
        Transform.Translate(dX * Time.DeltaTime, dY * Time.DeltaTime);
        // Per frame, not per second, as the burst was tuned.
        dY -= gravity / 3f;
        cont += 1;
        if (cont <= endCont) return;
        sprite.Color = new Color(tmpColor.R - azur, tmpColor.G - azur, tmpColor.B, alfa);
        alfa -= speedAlpha;
        if (alfa <= 0f) Destroy(GameObject);
    }
}
