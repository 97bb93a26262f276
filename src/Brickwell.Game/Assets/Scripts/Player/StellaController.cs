/*
 * Runs size and alpha down separately, by fixed steps per frame whatever the frame time, and
 * destroys the object when either runs out.
 */
#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A fire-trail puff that shrinks from the start and, after `endCont` frames, fades too; gone at size or alpha zero.</summary>
public class StellaController : Behaviour
{
    public float speedDown = 0.05f;
    public float speedAlpha = 0.05f;
    public float diameter;
    public float alfa = 1f;
    public int cont = 0;
    public int endCont = 10;
    public SpriteRenderer sprite;
    public Color tmpColor;

    public override void Start()
    {
        // Only X is read, so a puff's Y scale has no say in when it ends.
        diameter = Transform.LocalScale.X;
        sprite = GameObject.Sprite;
        tmpColor = sprite.Color;
    }

    public override void Update()
    {
        cont += 1;
        // By default fading starts on the eleventh update and takes about twenty, so puffs
        // starting below roughly 1.5 vanish by size first.
        if (cont > endCont)
        {
            sprite.Color = tmpColor.WithAlpha(alfa);
            alfa -= speedAlpha;
            if (alfa <= 0f)
            {
                Destroy(GameObject);
                return;
            }
        }
        Transform.LocalScale -= new System.Numerics.Vector2(speedDown, speedDown);
        diameter -= speedDown;
        if (diameter <= 0f) Destroy(GameObject);
    }
}
