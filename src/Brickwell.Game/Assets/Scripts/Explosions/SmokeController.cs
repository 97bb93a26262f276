using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// One particle of smoke: thrown in a random direction, slowing every frame and drifting down, growing
/// all the while; after <see cref="endCont"/> frames it fades out, slowly.
/// </summary>
public class SmokeController : Behaviour
{
    public float minSpeed = 0f;
    public float maxSpeed = 3.5f;
    public float dSpeed = 0.01f;
    public float gravity = 0.6f;
    public float dGrow = 0.01f;
    public int endCont = 40;
    public float alfa = 1f;
    public float dAlfa = 0.001f;
    public float speed;
    public float dir;
    public float dX;
    public float dY;
    public int cont;
    public Color tmpColor;
    private SpriteRenderer sprite;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        tmpColor = sprite.color;
        sprite.color = tmpColor.WithAlpha(alfa);
        speed = Random.Range(minSpeed, maxSpeed);
        dir = Random.Range(0f, 2f * MathF.PI);
        dX = ParticleController.rectX(speed, dir);
        dY = ParticleController.rectY(speed, dir);
    }

    public override void Update()
    {
        transform.localScale += new System.Numerics.Vector2(dGrow, dGrow);
        transform.Translate(dX * Time.deltaTime, dY * Time.deltaTime);
        if (speed > dSpeed) speed -= dSpeed;
        dX = ParticleController.rectX(speed, dir);
        dY = ParticleController.rectY(speed, dir) - gravity;
        cont += 1;
        if (cont <= endCont) return;
        sprite.color = tmpColor.WithAlpha(alfa);
        alfa -= dAlfa;
        if (alfa <= 0f) Destroy(gameObject);
    }
}
