namespace Brickwell.Game;

/// <summary>Which part of a chiptune a note belongs to: each has its instrument and its level in the mix.</summary>
public enum ChipPart { Lead, Bass, Arpeggio, Drum }

/// <summary>One note of a chiptune's score: where it starts in the loop, its part and what it plays.</summary>
public readonly record struct ChipNote(int Start, ChipPart Part, float Held, float Frequency, char Drum = ' ', uint Seed = 0);

/// <summary>A note sounding: its instrument run sample by sample from the note's start until it has rung out, at its part's level.</summary>
public sealed class ChipSound
{
    private const int Rate = ChipVoices.Rate;
    private readonly ChipNote note;
    private readonly float duty, level;
    private readonly int length;
    // A drum's own; the other parts have none.
    private readonly NoiseSource? noise;
    private readonly Filter? filter;
    private int sample;

    public ChipSound(ChipNote note, float leadDuty)
    {
        this.note = note;
        duty = leadDuty;
        level = note.Part switch { ChipPart.Lead => 0.3f, ChipPart.Bass => 0.36f, ChipPart.Arpeggio => 0.08f, _ => 0.42f };
        float seconds = note.Part switch
        {
            ChipPart.Lead => note.Held + ChipVoices.LeadRelease,
            ChipPart.Bass => note.Held + ChipVoices.BassRelease,
            ChipPart.Arpeggio => ChipVoices.PluckLength,
            _ => ChipVoices.DrumLength(note.Drum),
        };
        length = (int)(seconds * Rate);
        if (note.Part == ChipPart.Drum)
        {
            noise = new NoiseSource(note.Seed);
            filter = new Filter(note.Drum == 'S' ? 0.8f : 0.6f, Rate);
        }
    }

    public bool Done => sample >= length;

    /// <summary>The next sample, at the part's level in the mix.</summary>
    public float Next()
    {
        float t = sample++ / (float)Rate;
        return level * note.Part switch
        {
            ChipPart.Lead => ChipVoices.Lead(t, note.Held, note.Frequency, duty),
            ChipPart.Bass => ChipVoices.Bass(t, note.Held, note.Frequency),
            ChipPart.Arpeggio => ChipVoices.Pluck(t, note.Frequency),
            _ => ChipVoices.Drum(note.Drum, t, noise!, filter!),
        };
    }
}
