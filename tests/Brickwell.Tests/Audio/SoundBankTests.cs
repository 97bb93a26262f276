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
        var clip = Clip(property);
        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) >= 0.1f, $"{property} is nearly silent");
        Assert.True(MathF.Abs(clip.Samples.Average()) < 0.02f, $"{property} is off centre");
        if (!loops.Contains(property))
        {
            // A one-shot begins and ends at rest, or it clicks.
            Assert.Equal(0f, clip.Samples[0]);
            Assert.Equal(0f, clip.Samples[^1]);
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
        float[] s = Clip(property).Samples;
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
    public void A_theme_lasts_between_twenty_and_forty_seconds(string property) =>
        Assert.InRange(Clip(property).Length, 20f, 40f);
}
