#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A fire-trail puff that drifts off in a random direction, slowing, then shrinks and fades. It grows
/// only when the scene sets `endGrowCont` to 4 or less.
/// </summary>
public class StellaPlusController : Behaviour
{
    public int cont = 0;
    public float growUp = 0.015f;
    public float growDown = 0.015f;
    public float deltaColor = 0.025f;
    public float derive = 0.5f;
    public int endGrowCont = 5;
    public int startDerivaCount = 10;
    public int startReduceCount = 15;
    public int startTransparencyCount = 7;
    public float derivaH;
    public float derivaV;
    public float deltaDeriva;
    public float alfa = 1f;

    public override void Start()
    {
        derivaH = Random.Range(-derive, derive);
        derivaV = Random.Range(-derive, derive);
        deltaDeriva = 0.01f;
    }

    public override void Update()
    {
        float t = Time.DeltaTime;
        if (cont >= 2 && endGrowCont <= 4) Puff.Grow(Transform, growUp);
        if (cont > startDerivaCount) Transform.Translate(derivaH * t, derivaV * t);
        if (cont > startReduceCount) Puff.Grow(Transform, -growDown);
        if (cont > startTransparencyCount && Puff.Fade(GameObject.Sprite, ref alfa, deltaColor))
        {
            Destroy(GameObject);
            return;
        }
        cont += 1;
        derivaH = Puff.Decay(derivaH, deltaDeriva);
        derivaV = Puff.Decay(derivaV, deltaDeriva);
    }
}
