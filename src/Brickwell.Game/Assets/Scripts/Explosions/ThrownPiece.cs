using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A piece a break or a bomb throws out (a crystal fragment, a particle of a burst, smoke, a snow flake): it sets off at a speed drawn
/// between two bounds, in a direction drawn all round; each kind moves and fades in its own way.
/// </summary>
public abstract class ThrownPiece : Behaviour
{
    public float speed;
    public float dir;
    public float dX;
    public float dY;

    protected void Throw(float minSpeed, float maxSpeed)
    {
        speed = Random.Range(minSpeed, maxSpeed);
        dir = Random.Range(0f, 2f * MathF.PI);
        dX = rectX(speed, dir);
        dY = rectY(speed, dir);
    }

    /// <summary>The throw as built (see <see cref="Component.Renew"/>), for the pieces that are recycled.</summary>
    protected void RenewThrow(ThrownPiece from) => (speed, dir, dX, dY) = (from.speed, from.dir, from.dX, from.dY);

    public static float rectX(float modulo, float fase) => modulo * MathF.Cos(fase);
    public static float rectY(float modulo, float fase) => modulo * MathF.Sin(fase);
}
