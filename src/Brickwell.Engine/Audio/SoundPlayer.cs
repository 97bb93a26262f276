namespace Brickwell.Engine;

/// <summary>An object's sound source: one clip at a time, optionally looping, with a volume 0..1.</summary>
public sealed class SoundPlayer : Component
{
    private float vol = 1f;

    public AudioClip? Clip;
    public bool Loop;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public float Volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (GameObject?.Run is { } run) run.Audio.VolumeChanged(this);
        }
    }

    /// <summary>What the output plays it at: the rules' volume times the player's volume for its kind of clip.</summary>
    public float HeardVolume => vol * (GameObject?.Run?.Mix.For(Clip) ?? 1f);

    public void Play()
    {
        if (Clip == null || GameObject?.Run == null) return;
        IsPlaying = true;
        IsPaused = false;
        Run.Audio.Play(this);
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        Clip = oneShot;
        Play();
    }

    public void Pause()
    {
        if (!IsPlaying || IsPaused) return;
        IsPaused = true;
        Run.Audio.Pause(this);
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Run.Audio.Resume(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = false;
        Run.Audio.Stop(this);
    }
}
