namespace Brickwell.Game;

/// <summary>
/// A state-variable filter of the trapezoidal kind (stable at any cutoff): one input sample in,
/// low-pass, band-pass and high-pass out. The cutoff may change from sample to sample, for the sweeps
/// of explosions and whooshes; the resonance is the filter's Q.
/// </summary>
public sealed class Filter(float resonance = 0.7f, int rate = Synth.Rate)
{
    private readonly float k = 1f / resonance;
    private float s1, s2, cutoff = -1f, a1, a2, a3;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Process(float input, float cutoffHz)
    {
        if (cutoffHz != cutoff)
        {
            cutoff = cutoffHz;
            float g = MathF.Tan(MathF.PI * Math.Min(cutoffHz, rate * 0.45f) / rate);
            a1 = 1f / (1f + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
        float v3 = input - s2;
        float v1 = a1 * s1 + a2 * v3;
        float v2 = s2 + a2 * s1 + a3 * v3;
        s1 = 2f * v1 - s1;
        s2 = 2f * v2 - s2;
        (Low, Band, High) = (v2, v1, input - k * v1 - v2);
    }
}
