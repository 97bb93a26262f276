namespace Brickwell.Engine;

/// <summary>Samples made or read in order, as a player needs them; it never ends.</summary>
public interface ISampleStream
{
    /// <summary>Fills the span with the next samples.</summary>
    void Read(Span<float> into);
}

/// <summary>Held samples played round and round.</summary>
public sealed class SampleLoop(float[] samples) : ISampleStream
{
    private int position;

    public void Read(Span<float> into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            into[i] = samples.Length == 0 ? 0f : samples[position];
            if (++position >= samples.Length) position = 0;
        }
    }
}
