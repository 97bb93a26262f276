#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// An explosion: a flash of a drawn size with its sound at the "Sound" volume, gone after 61 frames.
/// The flash swells quickly and fades out over its life.
/// </summary>
public class ExplosionController : Behaviour
{
    public AudioClip exploSound;
    public SpriteRenderer sprite;
    public int sound;
    public float size;
    public int cont;
    public int endCont = 60;
    /// <summary>Frames over which the flash swells from <see cref="StartScale"/> to its full size.</summary>
    public int SwellFrames = 8;
    public float StartScale = 0.45f;
    private SoundPlayer fxPlayer;
    private System.Numerics.Vector2 fullScale;
    /// <summary>The flash at its brightest: gentler when the player asked for less flashing.</summary>
    private float peak = 1f;

    public override void Start()
    {
        size = Random.Range(1f, 1.75f);
        Transform.LocalScale *= size;
        fullScale = Transform.LocalScale;
        sprite = GetComponent<SpriteRenderer>();
        fxPlayer = GetComponent<SoundPlayer>();
        sound = Prefs.GetInt("Sound", 1);
        if (Comfort.ReduceFlashing(Prefs)) peak = Comfort.SoftFlash;
        fxPlayer.Volume = sound;
        fxPlayer.Clip = exploSound;
        fxPlayer.Play();
        Animate();
    }

    public override void Update()
    {
        cont += 1;
        if (cont > endCont)
        {
            Destroy(GameObject);
            return;
        }
        Animate();
    }

    private void Animate()
    {
        float swell = cont >= SwellFrames ? 1f : StartScale + (1f - StartScale) * cont / SwellFrames;
        Transform.LocalScale = fullScale * swell;
        sprite.Color = sprite.Color.WithAlpha(peak * (1f - (float)cont / (endCont + 1)));
    }
}
