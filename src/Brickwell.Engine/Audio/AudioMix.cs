namespace Brickwell.Engine;

/// <summary>
/// The player's two volumes, 0 to 1, over what the rules ask of each sound player: one for the effects,
/// one for the music. The output plays a player at its volume times the one its clip falls under.
/// </summary>
public sealed class AudioMix
{
    public float sound = 1f;
    public float music = 1f;

    public float For(AudioClip? clip) => clip is { IsMusic: true } ? music : sound;
}
