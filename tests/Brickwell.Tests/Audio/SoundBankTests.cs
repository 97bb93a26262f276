using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Audio;

/// <summary>The synthesised sounds: audible, never clipping, told apart by name, and the loops without a seam.</summary>
public class SoundBankTests
{
    private static readonly PropertyInfo[] clips = typeof(SoundBank).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.PropertyType == typeof(AudioClip)).ToArray();

    public static TheoryData<string> ClipNames => new(clips.Select(p => p.Name));

    private static AudioClip Clip(string property) => (AudioClip)typeof(SoundBank).GetProperty(property).GetValue(null);

    private static readonly string[] loops = { nameof(SoundBank.MusicTheme1), nameof(SoundBank.MusicTheme2), nameof(SoundBank.BarrierLoop) };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_and_stays_within_full_scale(string property)
    {
        float[] samples = Rendered.Of(Clip(property));
        Assert.NotEmpty(samples);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(samples.Max(MathF.Abs) >= 0.1f, $"{property} is nearly silent");
        Assert.True(MathF.Abs(samples.Average()) < 0.02f, $"{property} is off centre");
        if (!loops.Contains(property))
        {
            // A one-shot begins and ends at rest, or it clicks.
            Assert.Equal(0f, samples[0]);
            Assert.Equal(0f, samples[^1]);
        }
    }

    [Fact]
    public void Every_clip_has_its_own_name()
    {
        var names = clips.Select(p => Clip(p.Name).Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData(nameof(SoundBank.MusicTheme1))]
    [InlineData(nameof(SoundBank.MusicTheme2))]
    [InlineData(nameof(SoundBank.BarrierLoop))]
    public void A_loop_runs_from_its_end_into_its_start_like_any_other_two_samples(string property)
    {
        float[] s = Rendered.Of(Clip(property));
        // Not faded out and in like a one-shot: that would be a dip to silence at every turn.
        Assert.False(s[0] == 0f && s[^1] == 0f, $"{property} is faded at its join");

        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{property}: seam {seam}, 99% of steps below {steps[(int)(steps.Length * 0.99)]}");
    }

    [Theory]
    [InlineData(nameof(SoundBank.MusicTheme1))]
    [InlineData(nameof(SoundBank.MusicTheme2))]
    public void A_theme_lasts_about_a_minute_and_is_made_as_it_plays(string property)
    {
        var theme = Clip(property);
        Assert.InRange(theme.Length, 55f, 65f);
        Assert.True(theme.IsMusic);
        Assert.Null(theme.Samples);
    }

    [Theory]
    [InlineData(nameof(SoundBank.MusicTheme1))]
    [InlineData(nameof(SoundBank.MusicTheme2))]
    public void A_theme_streamed_round_and_round_repeats_itself_sample_for_sample(string property)
    {
        // What rings over the turn of the loop, the filters and the echo all settle into the same state
        // each pass, so every pass after the first is the same waveform: the turn is heard as nothing.
        var theme = Clip(property);
        var stream = theme.Open();
        var passes = new float[3][];
        for (int p = 0; p < 3; p++) stream.Read(passes[p] = new float[theme.Frames]);
        float worst = 0f;
        for (int i = 0; i < theme.Frames; i++) worst = MathF.Max(worst, MathF.Abs(passes[2][i] - passes[1][i]));
        Assert.True(worst < 1e-3f, $"{property}: the third pass differs from the second by {worst}");
        Assert.Equal(Rendered.Of(theme), passes[1]);
    }
}
