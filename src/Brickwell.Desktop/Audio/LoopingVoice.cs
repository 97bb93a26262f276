using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>A clip played round and round without a seam (the music, a hum), fed chunk by chunk from its stream into an audio stream.</summary>
public sealed unsafe class LoopingVoice : IDisposable
{
    /// <summary>Frames per chunk; two chunks (about 0.19 s at 44.1 kHz) ride out a slow frame or two.</summary>
    public const int ChunkFrames = 4096;

    private readonly ISampleStream source;
    private readonly float[] chunk = new float[ChunkFrames];
    private readonly AudioStream stream;

    public LoopingVoice(AudioClip clip, float volume)
    {
        source = clip.Open();
        stream = LoadAudioStream((uint)clip.SampleRate, 32, 1);
        SetAudioStreamVolume(stream, volume);
        Feed();
        PlayAudioStream(stream);
    }

    /// <summary>Refills whatever the device has finished playing; called once a frame.</summary>
    public void Feed()
    {
        while (IsAudioStreamProcessed(stream))
        {
            source.Read(chunk);
            fixed (float* data = chunk) UpdateAudioStream(stream, data, ChunkFrames);
        }
    }

    public void SetVolume(float volume) => SetAudioStreamVolume(stream, volume);
    public void Pause() => PauseAudioStream(stream);
    public void Resume() => ResumeAudioStream(stream);

    public void Dispose()
    {
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }
}
