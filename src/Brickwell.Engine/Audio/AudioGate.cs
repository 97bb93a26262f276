namespace Brickwell.Engine;

/// <summary>
/// An audio output that can be shut for a while: a game caught up without drawing makes no sound. When it
/// opens again, the loops that should be sounding (music, a running effect) start again, paused if
/// their player is; the one-off sounds of the shut time are gone.
/// </summary>
public sealed class AudioGate(IAudioOutput output) : IAudioOutput
{
    public bool Shut { get; private set; }

    public void Close() => Shut = true;

    public void Open(World world)
    {
        if (!Shut) return;
        Shut = false;
        foreach (var o in world.Objects)
        {
            if (o.Sound is not { IsPlaying: true } player || !(player.Loop || player.Clip?.IsStreamed == true)) continue;
            output.Play(player);
            if (player.IsPaused) output.Pause(player);
        }
    }

    public void Play(SoundPlayer player) { if (!Shut) output.Play(player); }
    public void Stop(SoundPlayer player) { if (!Shut) output.Stop(player); }
    public void Pause(SoundPlayer player) { if (!Shut) output.Pause(player); }
    public void Resume(SoundPlayer player) { if (!Shut) output.Resume(player); }
    public void VolumeChanged(SoundPlayer player) { if (!Shut) output.VolumeChanged(player); }
}
