using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// The sound players' output on the machine's audio device. Each clip becomes a sound once; every play
/// of it is an alias, so one sound can overlap itself (but starts once a frame, see <see cref="FrameShots{TPlay}"/>). Looping clips stream without a seam. With no
/// device the game plays silent and says so once.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private sealed record Shot(SoundPlayer Player, Sound Alias);

    private readonly bool ready, music;
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Shot> shots = new();
    private readonly Dictionary<SoundPlayer, LoopingVoice> loops = new();
    private readonly List<SoundPlayer> gone = new();
    private readonly FrameShots<Shot> frameShots = new();

    /// <param name="sound">Off, no device is opened and everything plays silent.</param>
    /// <param name="music">Off, music clips are not played.</param>
    public RaylibAudio(ILog log, bool sound = true, bool music = true)
    {
        this.music = music;
        if (!sound)
        {
            log.Info("sound off (--no-sound)");
            return;
        }
        SetAudioStreamBufferSizeDefault(LoopingVoice.ChunkFrames);
        // The game reports a missing device itself, once; the libraries' own warnings are kept quiet.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        using (new QuietStandardError()) InitAudioDevice();
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        ready = IsAudioDeviceReady();
        if (!ready) log.Info("no sound device; playing silent");
    }

    public void Play(SoundPlayer player)
    {
        if (!ready || player.Clip == null || player.Clip.Frames == 0 || (player.Clip.IsMusic && !music)) return;
        EndLoop(player);
        float volume = player.HeardVolume;
        if (player.Loop || player.Clip.IsStreamed)
        {
            loops[player] = new LoopingVoice(player.Clip, volume);
            return;
        }
        if (frameShots.Started(player.Clip, volume, out var playing, out bool louder))
        {
            if (louder) SetSoundVolume(playing.Alias, volume);
            return;
        }
        Sound sound = SoundOf(player.Clip);
        // An alias of a sound that failed to load brings the process down.
        if (!IsSoundValid(sound)) return;
        Sound alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        var shot = new Shot(player, alias);
        shots.Add(shot);
        frameShots.Add(player.Clip, shot, volume);
    }

    public void Stop(SoundPlayer player)
    {
        EndLoop(player);
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (shots[i].Player != player) continue;
            StopSound(shots[i].Alias);
            UnloadSoundAlias(shots[i].Alias);
            frameShots.Forget(shots[i]);
            shots.RemoveAt(i);
        }
    }

    public void Pause(SoundPlayer player)
    {
        if (loops.TryGetValue(player, out var voice)) voice.Pause();
        foreach (var shot in shots)
            if (shot.Player == player) PauseSound(shot.Alias);
    }

    public void Resume(SoundPlayer player)
    {
        if (loops.TryGetValue(player, out var voice)) voice.Resume();
        foreach (var shot in shots)
            if (shot.Player == player) ResumeSound(shot.Alias);
    }

    public void VolumeChanged(SoundPlayer player)
    {
        if (loops.TryGetValue(player, out var voice)) voice.SetVolume(player.HeardVolume);
        foreach (var shot in shots)
            if (shot.Player == player) SetSoundVolume(shot.Alias, player.HeardVolume);
    }

    /// <summary>Once a frame: keeps the loops fed, ends loops whose object has left the scene, frees finished plays.</summary>
    public void Update()
    {
        if (!ready) return;
        frameShots.NextFrame();
        gone.Clear();
        foreach (var (player, voice) in loops)
        {
            if (player.GameObject?.IsInScene == true) voice.Feed();
            else gone.Add(player);
        }
        foreach (var player in gone) EndLoop(player);
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (shots[i].Player.IsPaused || IsSoundPlaying(shots[i].Alias)) continue;
            UnloadSoundAlias(shots[i].Alias);
            shots.RemoveAt(i);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        Wave wave = LoadWaveFromMemory(".wav", clip.ToWav());
        sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    private void EndLoop(SoundPlayer player)
    {
        if (!loops.Remove(player, out var voice)) return;
        voice.Dispose();
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var voice in loops.Values) voice.Dispose();
        loops.Clear();
        foreach (var shot in shots) UnloadSoundAlias(shot.Alias);
        shots.Clear();
        foreach (var sound in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        CloseAudioDevice();
    }
}
