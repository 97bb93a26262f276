using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The sound and music volumes, in steps of 10 %, stored as keys of their own beside the game's on/off
/// "Sound" and "Music": a volume of 0 is the game's Off, any other is On, so the rules that read "Sound"
/// and "Music" go on as they were. The volume is applied by the output over what the rules ask
/// (<see cref="AudioMix"/>), each time a screen opens.
/// </summary>
public static class Volumes
{
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const int Step = 10;
    public const int Full = 100;

    public static int Sound(IPreferenceStore prefs) => Percent(prefs, "Sound", SoundVolumeKey);
    public static int Music(IPreferenceStore prefs) => Percent(prefs, "Music", MusicVolumeKey);

    /// <summary>Off when the game's switch is off; on, the stored volume (a file from before volumes, or an Off volume beside an On switch, plays at full).</summary>
    private static int Percent(IPreferenceStore prefs, string switchKey, string volumeKey)
    {
        if (prefs.GetInt(switchKey, 1) != 1) return 0;
        int volume = Steps(prefs.GetInt(volumeKey, Full));
        return volume > 0 ? volume : Full;
    }

    /// <summary>A volume on the nearest step, 0 to 100.</summary>
    public static int Steps(int percent) => Math.Clamp((percent + Step / 2) / Step * Step, 0, Full);

    /// <summary>What the options screen shows: "Off" for 0, else the percentage ("70 %").</summary>
    public static string Text(int percent) => percent == 0 ? "Off" : percent.ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>The game's switch that goes with a volume: 1 on, 0 off.</summary>
    public static int Switch(int percent) => percent > 0 ? 1 : 0;

    /// <summary>
    /// A recorded game played in the session (continued, or watched) sounds as the player's options stand
    /// now: their sound and music settings go over the ones it was recorded with. Nothing in play reads them.
    /// </summary>
    public static void Carry(IPreferenceStore player, IPreferenceStore replayed)
    {
        int sound = Sound(player), music = Music(player);
        replayed.SetInt("Sound", Switch(sound));
        replayed.SetInt(SoundVolumeKey, sound);
        replayed.SetInt("Music", Switch(music));
        replayed.SetInt(MusicVolumeKey, music);
    }

    /// <summary>Sets the run's mix from the store; every screen does it as it opens.</summary>
    public static void Apply(GameRun run)
    {
        run.Mix.Sound = Sound(run.Prefs) / (float)Full;
        run.Mix.Music = Music(run.Prefs) / (float)Full;
    }
}
