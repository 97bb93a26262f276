using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Audio;

/// <summary>The themes are tunes: notes of the scale, struck on the song's beat; not silence, noise or a drone.</summary>
public class ThemeTuneTests
{
    private const int Rate = ChipVoices.Rate;

    /// <summary>
    /// How much more of the sound lies on the notes of the equal-tempered scale (A3 to A6) than a quarter
    /// tone off them, summed over windows of 0.37 s.
    /// </summary>
    private static double OnTheScale(float[] s)
    {
        const int Window = 8192;
        double on = 0, off = 0;
        for (int start = 0; start + Window <= s.Length; start += Window)
            for (int note = 57; note <= 93; note++)
            {
                on += Power(s, start, Window, 440.0 * Math.Pow(2, (note - 69) / 12.0));
                off += Power(s, start, Window, 440.0 * Math.Pow(2, (note + 0.5 - 69) / 12.0));
            }
        return on / (off + 1e-12);
    }

    private static readonly double[] hann = Enumerable.Range(0, 8192).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / 8191)).ToArray();

    /// <summary>Goertzel power of one frequency in a Hann-windowed stretch.</summary>
    private static double Power(float[] s, int start, int length, double frequency)
    {
        double k = 2 * Math.Cos(2 * Math.PI * frequency / Rate), s1 = 0, s2 = 0;
        for (int i = 0; i < length; i++)
        {
            double s0 = s[start + i] * hann[i] + k * s1 - s2;
            (s2, s1) = (s1, s0);
        }
        return s1 * s1 + s2 * s2 - k * s1 * s2;
    }

    /// <summary>
    /// How strongly the sound's attacks repeat one beat apart, against lags that fall between the
    /// sixteenths: the onsets (rises of loudness, 32 frames a beat) correlated with themselves.
    /// </summary>
    private static double OnTheBeat(float[] s, float bpm)
    {
        double frame = Rate * 60.0 / bpm / 32;
        int frames = (int)(s.Length / frame);
        var energy = new double[frames];
        for (int j = 0; j < frames; j++)
            for (int i = (int)(j * frame); i < (int)((j + 1) * frame); i++) energy[j] += s[i] * s[i];
        var onset = new double[frames];
        for (int j = 1; j < frames; j++) onset[j] = Math.Max(0, energy[j] - energy[j - 1]);

        double Correlation(int lag)
        {
            double sum = 0;
            for (int j = lag; j < frames; j++) sum += onset[j] * onset[j - lag];
            return sum;
        }
        double between = new[] { 5, 11, 13, 19, 21, 27 }.Average(Correlation);
        return Correlation(32) / (between + 1e-12);
    }

    private static bool IsATune(float[] s, float bpm) => s.Max(MathF.Abs) > 0.05f && OnTheScale(s) > 10 && OnTheBeat(s, bpm) > 3;

    public static TheoryData<string> Themes => new() { nameof(SoundBank.MusicTheme1), nameof(SoundBank.MusicTheme2) };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_plays_pitched_notes_on_its_beat(string property)
    {
        var theme = (AudioClip)typeof(SoundBank).GetProperty(property).GetValue(null);
        float bpm = theme.Name == MusicThemes.NightDrive.Name ? MusicThemes.NightDrive.Bpm : MusicThemes.LowOrbit.Bpm;
        float[] s = Rendered.Of(theme);
        Assert.True(OnTheScale(s) > 10, $"{property}: {OnTheScale(s):0.0} times as much on the scale as off it");
        Assert.True(OnTheBeat(s, bpm) > 3, $"{property}: beat {OnTheBeat(s, bpm):0.0} times the off-beat");
    }

    [Fact]
    public void Silence_noise_a_drone_and_a_tune_at_the_wrong_tempo_are_not_taken_for_the_theme()
    {
        int n = Rate * 20;
        var noise = new NoiseSource(3);
        float[] hiss = Enumerable.Range(0, n).Select(_ => 0.3f * noise.Next()).ToArray();
        float[] drone = Enumerable.Range(0, n).Select(i => 0.3f * MathF.Sin(2 * MathF.PI * 440f * i / Rate)).ToArray();
        float[] theme = Rendered.Of(SoundBank.MusicTheme1);

        Assert.False(IsATune(new float[n], 140f));
        Assert.False(IsATune(hiss, 140f));
        Assert.False(IsATune(drone, 140f));
        Assert.False(IsATune(theme, 140f * 1.37f));
        Assert.True(IsATune(theme, 140f));
    }
}
