namespace Brickwell.Engine;

/// <summary>An object's sound source: one clip at a time, optionally looping, with a volume 0..1.</summary>
public sealed class SoundPlayer : Component
{
    private float vol = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (gameObject?.Run is { } run) run.Audio.VolumeChanged(this);
        }
    }

    /// <summary>What the output plays it at: the rules' volume times the player's volume for its kind of clip.</summary>
    public float heardVolume => vol * (gameObject?.Run?.Mix.For(clip) ?? 1f);

    public void Play()
    {
        if (clip == null || gameObject?.Run == null) return;
        isPlaying = true;
        isPaused = false;
        Run.Audio.Play(this);
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        clip = oneShot;
        Play();
    }

    public void Pause()
    {
        if (!isPlaying || isPaused) return;
        isPaused = true;
        Run.Audio.Pause(this);
    }

    public void UnPause()
    {
        if (!isPaused) return;
        isPaused = false;
        Run.Audio.Resume(this);
    }

    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = false;
        Run.Audio.Stop(this);
    }
}
