namespace Brickwell.Engine;

/// <summary>Where sound players send their sounds: the desktop's device, or nothing.</summary>
public interface IAudioOutput
{
    void Play(SoundPlayer player);
    void Stop(SoundPlayer player);
    void Pause(SoundPlayer player);
    void Resume(SoundPlayer player);
    void VolumeChanged(SoundPlayer player);
}

/// <summary>No device: every call does nothing.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(SoundPlayer player) { }
    public void Stop(SoundPlayer player) { }
    public void Pause(SoundPlayer player) { }
    public void Resume(SoundPlayer player) { }
    public void VolumeChanged(SoundPlayer player) { }
}

/// <summary>Records what was played, for tests.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    /// <summary>A play: the rules' volume, and the volume heard after the player's own (<see cref="AudioMix"/>).</summary>
    public readonly record struct Played(string? Clip, float Volume, bool Loop, string Object, float Heard);

    public List<Played> Plays { get; } = new();
    public List<string> Events { get; } = new();

    public void Play(SoundPlayer player)
    {
        Plays.Add(new Played(player.Clip?.Name, player.Volume, player.Loop, player.GameObject.Name, player.HeardVolume));
        Events.Add("play " + player.Clip?.Name);
    }

    public void Stop(SoundPlayer player) => Events.Add("stop " + player.Clip?.Name);
    public void Pause(SoundPlayer player) => Events.Add("pause " + player.Clip?.Name);
    public void Resume(SoundPlayer player) => Events.Add("resume " + player.Clip?.Name);
    public void VolumeChanged(SoundPlayer player) => Events.Add($"volume {player.Clip?.Name} {player.Volume}");
}
