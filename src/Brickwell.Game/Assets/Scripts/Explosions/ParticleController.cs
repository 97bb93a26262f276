using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A particle of a burst: thrown in a random direction, pulled down every frame, gone after 101 frames.</summary>
public class ParticleController : Behaviour
{
    public float minSpeed = 0f;
    public float maxSpeed = 2.4f;
    public float gravity = 0.6f;
    public float speed;
    public float dir;
    public float dX;
    public float dY;
    public int cont;
    public int endCont = 100;

    public override void Start()
    {
        speed = Random.Range(minSpeed, maxSpeed);
        dir = Random.Range(0f, 2f * MathF.PI);
        dX = rectX(speed, dir);
        dY = rectY(speed, dir);
    }

    public override void Update()
    {
        transform.Translate(dX * Time.deltaTime, dY * Time.deltaTime);
        // Per frame, not per second: the fall depends on the frame rate, as the burst was tuned.
        dY -= gravity / 3f;
        cont += 1;
        if (cont > endCont) Destroy(gameObject);
    }

    public static float rectX(float modulo, float fase) => CrystalFragmentController.rectX(modulo, fase);
    public static float rectY(float modulo, float fase) => CrystalFragmentController.rectY(modulo, fase);
}
