/*
 * Moves the poster up by elapsed time but fades it by counted passes, and destroys it once it is
 * transparent or touches a trigger tagged "top", whichever comes first.
 */
#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A rising poster of bonus points, a joker or an extra ball: it rises at full opacity, then fades away.</summary>
public class BonusPosterController : Behaviour
{
    public float speed = 0.75f;
    public int cont;
    public float alfa = 1f;
    public float deltaColor = 0.005f;
    public AudioClip PosterSound;

    private SpriteRenderer sprite;
    private TextLabel label;

    public override void Start()
    {
        sprite = GameObject.Sprite;
        label = GameObject.Label;
        // Sprite and label are fetched before this return, so a poster without sound still fades.
        if (PosterSound == null || GameObject.Sound == null) return;
        GameObject.Sound.Volume = Prefs.GetInt("Sound", 1);
        GameObject.Sound.PlayOneShot(PosterSound);
    }

    public override void Update()
    {
        cont += 1;
        Transform.Position += new Vector2(0f, speed * Time.DeltaTime);
        // With the defaults, passes 1 to 50 stay opaque, then 1 / 0.005 gives about 200 fading
        // passes, ending near pass 250.
        if (cont > 50)
        {
            alfa -= deltaColor;
            if (alfa <= 0f) Destroy(GameObject);
        }
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(alfa);
        if (label != null) label.Color = label.Color.WithAlpha(alfa);
    }

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag == "top") Destroy(GameObject);
    }
}
