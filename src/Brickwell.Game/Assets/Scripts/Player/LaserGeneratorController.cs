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
        fxPlayer = GameObject.Sound;
        sound = Prefs.GetInt("Sound", 1);
        fxPlayer.Volume = sound;
    }

    public override void Update()
    {
        KeepProportions();
        if (GameObject.Sprite != null) GameObject.Sprite.Enabled = discharge;
        if (!discharge) return;
        cont += 1;
        if (cont % cadence != 0) return;
        Instantiate(beam, Transform.Position);
        fxPlayer.Clip = laserSound;
        fxPlayer.Play();
    }

    /// <summary>The gun rides on the paddle but must not stretch with the paddle's size.</summary>
    private void KeepProportions()
    {
        var parent = Transform.Parent;
        if (parent == null || parent.LocalScale.X == 0f) return;
        Transform.LocalScale = new Vector2(1f / parent.LocalScale.X, 1f);
    }
}
