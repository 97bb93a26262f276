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
    public AudioClip posterSound;

    private SpriteRenderer sprite;
    private TextLabel label;

    public override void Start()
    {
        sprite = gameObject.sprite;
        label = gameObject.label;
        if (posterSound == null || gameObject.sound == null) return;
        gameObject.sound.volume = Prefs.GetInt("Sound", 1);
        gameObject.sound.PlayOneShot(posterSound);
    }

    public override void Update()
    {
        cont += 1;
        transform.position += new Vector2(0f, speed * Time.deltaTime);
        if (cont > 50)
        {
            alfa -= deltaColor;
            if (alfa <= 0f) Destroy(gameObject);
        }
        if (sprite != null) sprite.color = sprite.color.WithAlpha(alfa);
        if (label != null) label.color = label.color.WithAlpha(alfa);
    }

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.tag == "top") Destroy(gameObject);
    }
}
