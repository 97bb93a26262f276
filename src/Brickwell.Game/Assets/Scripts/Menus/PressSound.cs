using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A button is heard as it acts: a short, quiet tick on the button's own sound player, at the effects'
/// volume, and nothing at all with the "Sound" switch off. Every button the screens make has it
/// (<see cref="Widgets"/>); a held button ticks as it goes down.
/// </summary>
public static class PressSound
{
    /// <summary>Gives the button its sound player and lets its click, or its press, be heard after what it does.</summary>
    public static void Give(GameObject button, ClickArea area)
    {
        var player = button.Add(new SoundPlayer());
        // After the action: the options' SOUND switched on is heard at once, and switched off is not.
        if (area.OnClick is { } click) area.OnClick = () => { click(); Play(player); };
        if (area.OnPress is { } press) area.OnPress = () => { press(); Play(player); };
    }

    private static void Play(SoundPlayer player)
    {
        if (player.GameObject?.Run is not { } run || run.Mix.Sound <= 0f) return;
        player.PlayOneShot(SoundBank.Press);
    }
}
