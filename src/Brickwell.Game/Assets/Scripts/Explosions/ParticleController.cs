#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A particle of a burst: thrown in a random direction, pulled down every frame, gone after 101 frames.</summary>
public class ParticleController : ThrownPiece
{
    public float minSpeed = 0f;
    public float maxSpeed = 2.4f;
    public float gravity = 0.6f;
    public int cont;
    public int endCont = 100;

    public override void Start()
    {
        Throw(minSpeed, maxSpeed);
    }

    protected override void Renew(Component built)
    {
        var from = (ParticleController)built;
        RenewThrow(from);
        (minSpeed, maxSpeed, gravity, cont, endCont) = (from.minSpeed, from.maxSpeed, from.gravity, from.cont, from.endCont);
    }

    public override void Update()
    {
        Transform.Translate(dX * Time.DeltaTime, dY * Time.DeltaTime);
        // Per frame, not per second: the fall depends on the frame rate, as the burst was tuned.
        dY -= gravity / 3f;
        cont += 1;
        if (cont > endCont) Destroy(GameObject);
    }
}
