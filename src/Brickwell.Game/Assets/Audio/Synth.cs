using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Small synthesis helpers that make the game's sounds from nothing but arithmetic.</summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>A short sine blip with a fast decay.</summary>
    public static AudioClip Click(string name, float frequency, float seconds)
    {
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * frequency * t) * MathF.Exp(-t * 60f);
        }
        return new AudioClip(name, samples, Rate);
    }
}
