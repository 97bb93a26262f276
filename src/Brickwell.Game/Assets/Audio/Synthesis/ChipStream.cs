using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A chiptune played as it is heard: the score's notes start as the loop reaches them and ring on for as
/// long as they last, across the turn of the loop too, so the loop has no seam. The lead runs through its
/// own top cut and echo, the whole mix through a gentle top cut and a soft limit.
/// </summary>
public sealed class ChipStream : ISampleStream
{
    private const int Rate = ChipVoices.Rate;
    // The lead's edge and the whole mix's top are rounded off: bright, but never fizzy.
    private const float LeadTop = 4500f, MixTop = 9000f;

    /// <summary>Loudness of the themes at full volume; the music director plays them well under the effects.</summary>
    public const float Peak = 0.9f;

    private readonly ChipScore score;
    private readonly List<ChipSound> lead = new(), others = new();
    private readonly Filter leadTop = new(0.7f, Rate), mixTop = new(0.7f, Rate);
    private readonly float[] echo;
    private int echoAt, position, next;

    public ChipStream(ChipScore score)
    {
        this.score = score;
        echo = new float[Math.Max(1, score.EchoDelay)];
    }

    public void Read(Span<float> into)
    {
        var notes = score.Notes;
        for (int i = 0; i < into.Length; i++)
        {
            for (; next < notes.Length && notes[next].Start == position; next++)
                (notes[next].Part == ChipPart.Lead ? lead : others).Add(new ChipSound(notes[next], score.Song.LeadDuty));

            leadTop.Process(Sum(lead), LeadTop);
            float dry = leadTop.Low, wet = echo[echoAt];
            echo[echoAt] = dry;
            echoAt = (echoAt + 1) % echo.Length;

            mixTop.Process(dry + score.Song.Echo * wet + Sum(others), MixTop);
            into[i] = Peak * MathF.Tanh(mixTop.Low);

            if (++position == score.Frames) (position, next) = (0, 0);
        }
    }

    /// <summary>The next sample of every sounding note; notes that have rung out go.</summary>
    private static float Sum(List<ChipSound> sounds)
    {
        float sum = 0f;
        for (int k = sounds.Count - 1; k >= 0; k--)
        {
            var s = sounds[k];
            sum += s.Next();
            if (s.Done)
            {
                sounds[k] = sounds[^1];
                sounds.RemoveAt(sounds.Count - 1);
            }
        }
        return sum;
    }
}
