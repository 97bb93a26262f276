#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The barrier across the bottom of the field, shown by the power director while the effect runs; balls
/// that touch it go back up. It sounds its start the first time it is shown on a screen, and while
/// <see cref="blink"/> is set it drops behind the background every third frame.
/// </summary>
public class BarrierController : Behaviour
{
    public static bool blink = false;
    /// <summary>Frames counted by every barrier.</summary>
    public static int cont = 0;

    /// <summary>Behind the field's background picture, so the barrier vanishes.</summary>
    public const int HiddenOrder = -25;
    public const int ShownOrder = 4;

    public AudioClip iniSound;
    public SoundPlayer fxPlayer;
    public SpriteRenderer sprite;
    public int sound;
    private bool shownBefore;

    public static void blinkOn() => blink = true;
    public static void blinkOff() => blink = false;

    public override void Update()
    {
        // Hidden objects run no passes, so the first pass is the first time the barrier is shown.
        if (!shownBefore) FirstShown();
        cont += 1;
        sprite.SortingOrder = blink && cont % 3 == 0 ? HiddenOrder : ShownOrder;
    }

    private void FirstShown()
    {
        shownBefore = true;
        fxPlayer = GameObject.Sound;
        sprite = GameObject.Sprite;
        fxPlayer.Clip = iniSound;
        fxPlayer.Play();
        sound = Prefs.GetInt("Sound", 1);
        fxPlayer.Volume = sound;
    }
}
