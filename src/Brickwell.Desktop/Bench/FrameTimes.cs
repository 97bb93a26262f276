namespace Brickwell.Desktop;

/// <summary>
/// Frame times kept as counts in 10 µs bins up to 200 ms, so a benchmark of hours holds the same few
/// kilobytes as one of seconds: a growing list of every frame would itself show in the memory it measures.
/// </summary>
public sealed class FrameTimes
{
    private const double BinSeconds = 10e-6;
    private readonly int[] bins = new int[20_000];

    public int Count { get; private set; }
    /// <summary>Frames busy for longer than a 60 Hz frame.</summary>
    public int Late { get; private set; }
    public double Longest { get; private set; }

    public void Add(double seconds)
    {
        bins[Math.Clamp((int)(seconds / BinSeconds), 0, bins.Length - 1)]++;
        Count++;
        if (seconds > 1.0 / 60.0) Late++;
        Longest = Math.Max(Longest, seconds);
    }

    /// <summary>The time that a share <paramref name="q"/> of the frames took at most, to within a bin (the middle of its bin).</summary>
    public double Quantile(double q)
    {
        if (Count == 0) return 0;
        int rank = Math.Min(Count - 1, (int)(q * Count));
        int seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            // The last bin holds every longer frame too: what it stands for is the longest.
            if (seen > rank) return i == bins.Length - 1 ? Longest : Math.Min((i + 0.5) * BinSeconds, Longest);
        }
        return Longest;
    }

    public void Clear()
    {
        Array.Clear(bins);
        Count = Late = 0;
        Longest = 0;
    }
}
