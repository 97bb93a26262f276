/*
 * Start draws the throw, the spin and the size once; Update then moves the piece by dX and dY each
 * frame. Gravity lowers dY only after the move, so the first step uses the throw as drawn. Once
 * cont passes endCont the fade runs alongside the flight, and its end destroys the object.
 */
#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A crystal fragment: it spins away, flies for 20 frames, then fades out and goes.</summary>
public class CrystalFragmentController : ThrownPiece
{
    public float minSpeed = 0.02f;
    public float maxSpeed = 0.1f;
    public float minRotSpeed = 10.5f;
    public float maxRotSpeed = 25.5f;
    public float minScale = 0.15f;
    public float maxScale = 1f;
    public float gravity = 0.002f;
    public float rotSpeed;
    public float iniScale;
    public int cont;
    public int endCont = 20;
    public float alfa = 1f;
    public float deltaColor = 0.05f;
    public SpriteRenderer sprite;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        Throw(minSpeed, maxSpeed);
        rotSpeed = Random.Range(minRotSpeed, maxRotSpeed);
        iniScale = Random.Range(minScale, maxScale);
        Transform.LocalScale *= iniScale;
    }

    public override void Update()
    {
        // Steps are per frame, not scaled by the frame time.
        Transform.Translate(dX, dY);
        Transform.Rotate(rotSpeed);
        cont += 1;
        if (cont > endCont)
        {
            // With the defaults alfa loses 0.05 a frame from frame 21 on, so the fade takes about
            // 20 frames.
            alfa -= deltaColor;
            sprite.Color = sprite.Color.WithAlpha(alfa);
            if (alfa <= 0f) Destroy(GameObject);
        }
        dY -= gravity;
    }
}
