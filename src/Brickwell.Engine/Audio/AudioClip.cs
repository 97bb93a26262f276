using System.Diagnostics.CodeAnalysis;

namespace Brickwell.Engine;

/// <summary>
/// A sound made by the game's own synthesis code, mono in -1..1: either PCM samples held whole (the
/// effects), or made as it plays by a stream that runs round and round (the music), so no minute of
/// PCM is kept for it.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<ISampleStream> open;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Frames = samples.Length;
        open = () => new SampleLoop(samples);
    }

    /// <summary>A streamed clip: <paramref name="open"/> starts a fresh stream at the beginning; one pass is <paramref name="frames"/> long.</summary>
    public AudioClip(string name, int sampleRate, int frames, Func<ISampleStream> open)
    {
        Name = name;
        SampleRate = sampleRate;
        Frames = frames;
        this.open = open;
    }

    public string Name { get; }
    /// <summary>The samples of a clip held whole; null for a streamed one.</summary>
    public float[]? Samples { get; }
    public int SampleRate { get; }
    /// <summary>Frames in one pass of the clip.</summary>
    public int Frames { get; }
    [MemberNotNullWhen(false, nameof(Samples))]
    public bool IsStreamed => Samples == null;
    /// <summary>A music theme, which players may turn off apart from the effects.</summary>
    public bool IsMusic { get; init; }
    public float Length => Frames / (float)SampleRate;

    /// <summary>The clip from its beginning, round and round.</summary>
    public ISampleStream Open() => open();

    /// <summary>
    /// One pass as PCM, for tools and tests. A streamed loop gives its second pass, which carries what
    /// rings over from the end of the first: played round, that pass joins itself as the stream does.
    /// </summary>
    public float[] Render()
    {
        if (!IsStreamed) return Samples;
        var pass = new float[Frames];
        var stream = Open();
        stream.Read(pass);
        stream.Read(pass);
        return pass;
    }

    /// <summary>16-bit mono WAV bytes, the form the desktop's audio library loads.</summary>
    public byte[] ToWav()
    {
        float[] samples = Render();
        int dataBytes = samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        foreach (float s in samples)
            w.Write((short)Math.Clamp((int)MathF.Round(s * 32767f), -32768, 32767));
        w.Flush();
        return ms.ToArray();
    }

    public override string ToString() => Name;
}
