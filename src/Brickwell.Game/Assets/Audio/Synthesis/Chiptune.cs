using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Plays a <see cref="ChipSong"/> into one loop: lead, bass, arpeggio and drums mixed at 22.05 kHz.
/// Whatever rings past the last bar is wrapped round onto the first, so the loop has no seam.
/// </summary>
public static class Chiptune
{
    private const int Rate = ChipVoices.Rate;
    private const float LeadLevel = 0.3f, BassLevel = 0.36f, ArpLevel = 0.08f, DrumLevel = 0.42f;
    // The lead's edge and the whole mix's top are rounded off: bright, but never fizzy.
    private const float LeadTop = 4500f, MixTop = 9000f;

    private readonly record struct Note(int step, int steps, int pitch);

    public static AudioClip Render(ChipSong song)
    {
        string[] chords = song.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double barSamples = 4 * 60.0 / song.Bpm * Rate;
        var mix = new float[(int)Math.Round(chords.Length * barSamples)];

        var lead = new float[mix.Length];
        double leadStep = barSamples / StepsPerBar(song.Lead);
        foreach (var n in Notes(Tokens(song.Lead)))
        {
            float held = (float)(n.steps * leadStep / Rate), f = Synth.Frequency(n.pitch);
            Add(lead, Start(n.step, leadStep), held + ChipVoices.LeadRelease, LeadLevel, t => ChipVoices.Lead(t, held, f, song.LeadDuty));
        }
        LowPassLoop(lead, LeadTop);
        int echo = (int)Math.Round(barSamples * 3 / 16);
        for (int i = 0; i < mix.Length; i++) mix[i] += lead[i] + song.Echo * lead[(i - echo + mix.Length) % mix.Length];

        double bassStep = barSamples / StepsPerBar(song.Bass);
        foreach (var n in Notes(BassLine(song.Bass, chords)))
        {
            float held = (float)(n.steps * bassStep / Rate), f = Synth.Frequency(n.pitch);
            Add(mix, Start(n.step, bassStep), held + ChipVoices.BassRelease, BassLevel, t => ChipVoices.Bass(t, held, f));
        }

        double sixteenth = barSamples / 16;
        for (int bar = song.ArpeggioFrom; bar < chords.Length; bar++)
        {
            var (root, minor) = Chord(chords[bar]);
            int[] tones = { 0, minor ? 3 : 4, 7, 12 };
            for (int k = 0; k < 16; k++)
            {
                float f = Synth.Frequency(60 + root + tones[k % 4]);
                Add(mix, Start(bar * 16 + k, sixteenth), ChipVoices.PluckLength, ArpLevel, t => ChipVoices.Pluck(t, f));
            }
        }

        for (int bar = 0; bar < chords.Length; bar++)
        {
            string[] groove = Tokens((bar + 1) % song.FillEvery == 0 ? song.Fill : song.Drums);
            for (int k = 0; k < groove.Length; k++)
                foreach (char kind in (k == 0 && bar % song.CrashEvery == 0 ? groove[k] + "C" : groove[k]).Where(c => c != '.'))
                {
                    var noise = new NoiseSource((uint)(bar * 64 + k * 4 + kind));
                    var filter = new Filter(kind == 'S' ? 0.8f : 0.6f, Rate);
                    Add(mix, Start(bar * groove.Length + k, barSamples / groove.Length), ChipVoices.DrumLength(kind), DrumLevel, t => ChipVoices.Drum(kind, t, noise, filter));
                }
        }

        LowPassLoop(mix, MixTop);
        for (int i = 0; i < mix.Length; i++) mix[i] = MathF.Tanh(mix[i]);
        return Synth.Finish(song.Name, mix, Peak, loop: true, rate: Rate);
    }

    /// <summary>Loudness of the themes: they sit under the effects.</summary>
    public const float Peak = 0.45f;

    /// <summary>Filters a loop in place, the filter first run over the loop's end so its start carries on from it.</summary>
    private static void LowPassLoop(float[] loop, float cutoff)
    {
        var filter = new Filter(0.7f, Rate);
        for (int i = Math.Max(0, loop.Length - Rate / 10); i < loop.Length; i++) filter.Process(loop[i], cutoff);
        for (int i = 0; i < loop.Length; i++)
        {
            filter.Process(loop[i], cutoff);
            loop[i] = filter.Low;
        }
    }

    private static int Start(int step, double samplesPerStep) => (int)Math.Round(step * samplesPerStep);

    /// <summary>Adds a voice into the loop from a sample on, wrapping past the end.</summary>
    private static void Add(float[] into, int start, float seconds, float level, Func<float, float> voice)
    {
        int count = (int)(seconds * Rate);
        for (int i = 0; i < count; i++) into[(start + i) % into.Length] += level * voice(i / (float)Rate);
    }

    private static string[] Tokens(string line) => line.Split((char[])[' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private static int StepsPerBar(string line) => line.Split('|')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>The notes of a line of steps: each note name with the holds that follow it.</summary>
    private static IEnumerable<Note> Notes(string[] steps)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".") continue;
            int length = 1;
            while (i + length < steps.Length && steps[i + length] == "-") length++;
            yield return new Note(i, length, Pitch(steps[i]));
        }
    }

    /// <summary>The bass rhythm laid over each bar's chord, as note names.</summary>
    private static string[] BassLine(string rhythm, string[] chords)
    {
        string[] pattern = Tokens(rhythm);
        var steps = new List<string>();
        foreach (string chord in chords)
        {
            int root = Chord(chord).root;
            int low = root < 4 ? 48 + root : 36 + root;
            foreach (string s in pattern)
                steps.Add(s switch { "R" => Name(low), "F" => Name(low + 7), "O" => Name(low + 12), _ => s });
        }
        return steps.ToArray();
    }

    private static readonly string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    private static string Name(int pitch) => names[pitch % 12] + (pitch / 12 - 1);

    /// <summary>A note name as a note number: "A4" is 69, "C#5" 73, "Bb3" 58.</summary>
    private static int Pitch(string name)
    {
        int pc = "C D EF G A B".IndexOf(name[0]);
        int i = 1;
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        return (int.Parse(name[i..]) + 1) * 12 + pc;
    }

    private static (int root, bool minor) Chord(string chord)
    {
        bool minor = chord.EndsWith('m');
        int pitch = Pitch((minor ? chord[..^1] : chord) + "0");
        return ((pitch % 12 + 12) % 12, minor);
    }
}
