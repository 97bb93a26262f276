namespace Brickwell.Engine;

/// <summary>
/// The player's two volumes, 0 to 1, over what the rules ask of each sound player: one for the effects,
/// one for the music. The output plays a player at its volume times the one its clip falls under.
/// </summary>
public sealed class AudioMix
{
    public float Sound = 1f;
    public float Music = 1f;

    public float For(AudioClip? clip) => clip is { IsMusic: true } ? Music : Sound;
}
