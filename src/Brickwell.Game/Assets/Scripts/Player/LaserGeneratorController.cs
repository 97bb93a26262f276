#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A laser gun at one end of the paddle, shown while <see cref="discharge"/> is set; it fires a beam
/// every <see cref="cadence"/> frames of discharge, its count kept from one discharge to the next.
/// </summary>
public class LaserGeneratorController : Behaviour
{
    public static bool discharge = false;

    public Template beam;
    public AudioClip laserSound;
    public SoundPlayer fxPlayer;
    public int sound;
    public int cont;
    public int cadence = 15;

    public static void laserOn() => discharge = true;
    public static void laserOff() => discharge = false;

    public override void Start()
    {
        fxPlayer = gameObject.sound;
        sound = Prefs.GetInt("Sound", 1);
        fxPlayer.volume = sound;
    }

    public override void Update()
    {
        keepProportions();
        if (gameObject.sprite != null) gameObject.sprite.enabled = discharge;
        if (!discharge) return;
        cont += 1;
        if (cont % cadence != 0) return;
        Instantiate(beam, transform.position);
        fxPlayer.clip = laserSound;
        fxPlayer.Play();
    }

    /// <summary>The gun rides on the paddle but must not stretch with the paddle's size.</summary>
    private void keepProportions()
    {
        var parent = transform.parent;
        if (parent == null || parent.localScale.X == 0f) return;
        transform.localScale = new Vector2(1f / parent.localScale.X, 1f);
    }
}
