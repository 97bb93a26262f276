using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>A clip played round and round without a seam (the music), fed chunk by chunk into an audio stream.</summary>
public sealed unsafe class LoopingVoice : IDisposable
{
    /// <summary>Frames per chunk; two chunks (about 0.19 s at 44.1 kHz) ride out a slow frame or two.</summary>
    public const int ChunkFrames = 4096;

    private readonly float[] samples;
    private readonly float[] chunk = new float[ChunkFrames];
    private readonly AudioStream stream;
    private int position;

    public LoopingVoice(AudioClip clip, float volume)
    {
        samples = clip.Samples;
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
            for (int i = 0; i < ChunkFrames; i++)
            {
                chunk[i] = samples[position];
                if (++position == samples.Length) position = 0;
            }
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
