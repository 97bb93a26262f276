#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level's theme: even levels play the first, odd levels the second, when the "Music" setting is on.
/// The game director starts, stops, pauses and resumes it; with the setting off no player is touched.
/// </summary>
[RunsInPause]
public class MusicDirector : Behaviour
{
    public AudioClip musicTheme1;
    public AudioClip musicTheme2;
    public float musicVolume = 0.25f;
    public SoundPlayer musicPlayer;
    /// <summary>The "Music" setting as last read: 1 on, anything else off.</summary>
    public int music;

    public override void Awake()
    {
        if (!StartMusic()) return;
        musicPlayer.Play();
        musicPlayer.Volume = musicVolume;
    }

    /// <summary>Reads the setting and, if it is on, starts the level's theme from its beginning.</summary>
    public void playMusic()
    {
        if (!StartMusic()) return;
        musicPlayer.Volume = musicVolume;
        musicPlayer.Play();
    }

    public void stopMusic()
    {
        if (music == 1) musicPlayer.Stop();
    }

    public void pauseMusic()
    {
        if (music == 1) musicPlayer.Pause();
    }

    public void resumeMusic()
    {
        if (music == 1) musicPlayer.UnPause();
    }

    /// <summary>With the setting on, readies the player with the level's theme, looping; false with it off.</summary>
    private bool StartMusic()
    {
        music = Prefs.GetInt("Music", 1);
        if (music != 1) return false;
        musicPlayer = GameObject.Sound;
        musicPlayer.Loop = true;
        musicPlayer.Clip = GameDirector.level % 2 == 1 ? musicTheme2 : musicTheme1;
        return true;
    }
}
