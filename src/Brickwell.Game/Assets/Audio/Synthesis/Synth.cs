using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The building blocks every sound of the game is made from: oscillators, envelopes and the finishing
/// of a buffer into a clip. Phases are in cycles (0 to 1); times in seconds.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;
    public const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds, int rate = Rate) => new float[(int)MathF.Ceiling(seconds * rate)];

    public static float Sine(float phase) => MathF.Sin(Tau * phase);

    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>
    /// A pulse wave of a duty cycle, centred on zero, its two edges smoothed over one sample (the step is
    /// the phase advanced per sample) so high notes do not alias into grit.
    /// </summary>
    public static float Pulse(float phase, float duty, float step)
    {
        float p = phase - MathF.Floor(phase);
        float v = p < duty ? 1f : -1f;
        v += Blep(p, step);
        float q = p - duty;
        v -= Blep(q - MathF.Floor(q), step);
        return v + 1f - 2f * duty;
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>A fast rise then an exponential fall with the given time constant.</summary>
    public static float Strike(float t, float attack, float decay) => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A frequency gliding exponentially from one value to another over a time, then holding.</summary>
    public static float Glide(float t, float from, float to, float seconds) => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f));

    /// <summary>The frequency of a note number (69 is A4, 440 Hz).</summary>
    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Scales a buffer to a peak level and wraps it as a clip. A one-shot has its first and last
    /// millisecond rounded off so it never clicks; a loop is left whole, since its end runs into its start.
    /// </summary>
    public static AudioClip Finish(string name, float[] samples, float peak, bool loop = false, int rate = Rate)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > 0 ? peak / max : 0f;
        int fade = loop ? 0 : Math.Min(rate / 1000, samples.Length / 2);
        for (int i = 0; i < samples.Length; i++)
        {
            float edge = fade == 0 ? 1f : Math.Min(1f, Math.Min(i, samples.Length - 1 - i) / (float)fade);
            samples[i] *= gain * edge;
        }
        return new AudioClip(name, samples, rate);
    }
}
