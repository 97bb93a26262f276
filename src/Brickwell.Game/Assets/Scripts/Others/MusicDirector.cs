using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The level's theme: even levels play the first, odd levels the second, when the "Music" setting is on.</summary>
public class MusicDirector : Behaviour
{
    public AudioClip musicTheme1;
    public AudioClip musicTheme2;

    private SoundPlayer player;

    public override void Awake() => player = gameObject.sound;

    private bool musicOn => Prefs.GetInt("Music", 1) == 1;

    public void playMusic()
    {
        if (player == null || !musicOn) return;
        player.Stop();
        player.clip = GameDirector.level % 2 == 1 ? musicTheme2 : musicTheme1;
        player.loop = true;
        player.Play();
    }

    public void stopMusic() => player?.Stop();

    public void pauseMusic()
    {
        if (musicOn) player?.Pause();
    }

    public void resumeMusic()
    {
        if (musicOn) player?.UnPause();
    }
}
