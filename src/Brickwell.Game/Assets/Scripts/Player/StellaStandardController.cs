#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The fire trail's usual puff: it swells for its first frames, drifts a little sideways, fades from its
/// eighth frame and shrinks from its thirty-first; gone when it has faded out (about 47 frames).
/// </summary>
public class StellaStandardController : Behaviour
{
    public int cont = 0;
    public float growUp = 0.015f;
    public float growDown = 0.015f;
    public float deltaColor = 0.025f;
    public float deriva;
    public float deltaDeriva;
    public float alfa = 1f;

    public override void Start()
    {
        deriva = Random.Range(-0.25f, 0.25f);
        deltaDeriva = 0.01f;
    }

    public override void Update()
    {
        if (cont > 2)
        {
            if (cont <= 24) Puff.Grow(Transform, growUp);
            if (cont > 10)
            {
                Transform.Translate(deriva * Time.DeltaTime, 0f);
                if (cont > 30) Puff.Grow(Transform, -growDown);
            }
            if (cont > 7 && Puff.Fade(GameObject.Sprite, ref alfa, deltaColor))
            {
                Destroy(GameObject);
                return;
            }
        }
        cont += 1;
        deriva = Puff.Decay(deriva, deltaDeriva);
    }
}
