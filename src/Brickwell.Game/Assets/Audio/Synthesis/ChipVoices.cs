using static Brickwell.Game.Synth;

namespace Brickwell.Game;

/// <summary>
/// The instruments of the chiptunes, each a function of the time since its note began (t), how long the
/// note is held, and its frequency; each falls silent a known time after its release.
/// </summary>
public static class ChipVoices
{
    /// <summary>The themes' sample rate: ample for square waves rounded off below 9 kHz, and half the work.</summary>
    public const int Rate = 22050;

    public const float LeadRelease = 0.06f;
    public const float BassRelease = 0.03f;
    public const float PluckLength = 0.2f;

    /// <summary>A pulse lead with a held-note vibrato that fades in.</summary>
    public static float Lead(float t, float held, float f, float duty)
    {
        // Vibrato of ±0.5% at 5.5 Hz, its phase integrated so the pitch bends smoothly.
        float depth = 0.005f * Math.Clamp((t - 0.12f) / 0.2f, 0f, 1f);
        float phase = f * t + f * depth / (Tau * 5.5f) * (1f - MathF.Cos(Tau * 5.5f * t));
        float env = (t < 0.005f ? t / 0.005f : 0.72f + 0.28f * MathF.Exp(-(t - 0.005f) / 0.08f)) * Release(t, held, LeadRelease);
        return Pulse(phase, duty, f / Rate) * env;
    }

    /// <summary>A triangle bass, plucked a little at its start.</summary>
    public static float Bass(float t, float held, float f)
    {
        float env = (t < 0.003f ? t / 0.003f : 0.8f + 0.2f * MathF.Exp(-(t - 0.003f) / 0.05f)) * Release(t, held, BassRelease);
        return Triangle(f * t) * env;
    }

    /// <summary>A short, thin pluck for the arpeggios.</summary>
    public static float Pluck(float t, float f) => Pulse(f * t, 0.125f, f / Rate) * Strike(t, 0.002f, 0.05f);

    /// <summary>A drum hit of one kind ('K', 'S', 'H', 'O', 'C'), from its own noise.</summary>
    public static float Drum(char kind, float t, NoiseSource noise, Filter filter)
    {
        switch (kind)
        {
            case 'K':
            {
                float phase = 45f * t + (160f - 45f) * 0.025f * (1f - MathF.Exp(-t / 0.025f));
                return 1.1f * MathF.Sin(Tau * phase) * Strike(t, 0.001f, 0.1f);
            }
            case 'S':
                filter.Process(noise.Next(), 5000f);
                return 0.55f * filter.Band * Strike(t, 0.001f, 0.07f) + 0.35f * MathF.Sin(Tau * 190f * t) * Strike(t, 0.001f, 0.035f);
            case 'H':
                filter.Process(noise.Next(), 8000f);
                return 0.3f * filter.High * Strike(t, 0.0005f, 0.014f);
            case 'O':
                filter.Process(noise.Next(), 7500f);
                return 0.26f * filter.High * Strike(t, 0.001f, 0.09f);
            default:
                filter.Process(noise.Next(), 6000f);
                return 0.3f * filter.High * Strike(t, 0.001f, 0.22f);
        }
    }

    /// <summary>How long a drum of a kind rings.</summary>
    public static float DrumLength(char kind) => kind switch { 'K' => 0.5f, 'S' => 0.35f, 'H' => 0.08f, 'O' => 0.4f, _ => 1f };

    private static float Release(float t, float held, float release) => t <= held ? 1f : MathF.Max(0f, 1f - (t - held) / release);
}
