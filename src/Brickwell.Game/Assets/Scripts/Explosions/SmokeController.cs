/*
 * Start draws speed and dir once, and Update rebuilds dX and dY from them each frame, so the smoke
 * slows without turning. Renew copies the state from a built piece; a field that changes in flight
 * must be listed there, or its old value carries over.
 */
#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// One particle of smoke: thrown in a random direction, slowing every frame and drifting down, growing
/// all the while; after <see cref="endCont"/> frames it fades out, slowly.
/// </summary>
public class SmokeController : ThrownPiece
{
    public float minSpeed = 0f;
    public float maxSpeed = 3.5f;
    public float dSpeed = 0.01f;
    public float gravity = 0.6f;
    public float dGrow = 0.01f;
    public int endCont = 40;
    public float alfa = 1f;
    public float dAlfa = 0.001f;
    public int cont;
    public Color tmpColor;
    private SpriteRenderer sprite;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        tmpColor = sprite.Color;
        sprite.Color = tmpColor.WithAlpha(alfa);
        Throw(minSpeed, maxSpeed);
    }

    protected override void Renew(Component built)
    {
        var from = (SmokeController)built;
        RenewThrow(from);
        (minSpeed, maxSpeed, dSpeed, gravity, dGrow) = (from.minSpeed, from.maxSpeed, from.dSpeed, from.gravity, from.dGrow);
        (endCont, alfa, dAlfa, cont, tmpColor, sprite) = (from.endCont, from.alfa, from.dAlfa, from.cont, from.tmpColor, from.sprite);
    }

    public override void Update()
    {
        Transform.LocalScale += new System.Numerics.Vector2(dGrow, dGrow);
        Transform.Translate(dX * Time.DeltaTime, dY * Time.DeltaTime);
        // The test keeps speed from falling below zero, which would reverse the throw.
        if (speed > dSpeed) speed -= dSpeed;
        dX = rectX(speed, dir);
        // Gravity is taken from a fresh value, so it is a steady drift, not a growing fall.
        dY = rectY(speed, dir) - gravity;
        cont += 1;
        if (cont <= endCont) return;
        sprite.Color = tmpColor.WithAlpha(alfa);
        // With the defaults this takes about 1000 frames from full alfa.
        alfa -= dAlfa;
        if (alfa <= 0f) Destroy(GameObject);
    }
}
