/*
 * Turns a song's text into timed notes that ChipStream can play by walking one sorted array. Of
 * gives each part its own step length within a shared bar length, gathers lead, bass, arpeggio and
 * drum notes in one list, then sorts them by start. The number of chords alone sets how many bars
 * the loop lasts. Bass rhythm letters first become note names, so the bass goes through the same
 * Steps parser as the lead.
 */
namespace Brickwell.Game;

/// <summary>Every note of a song, in the order they start, with the loop's length.</summary>
public sealed class ChipScore
{
    private const int Rate = ChipVoices.Rate;

    private ChipScore(ChipSong song, int frames, int echoDelay, ChipNote[] notes) => (Song, Frames, EchoDelay, Notes) = (song, frames, echoDelay, notes);

    public ChipSong Song { get; }
    /// <summary>Samples in one pass of the loop.</summary>
    public int Frames { get; }
    /// <summary>The lead's echo comes three sixteenths behind.</summary>
    public int EchoDelay { get; }
    public ChipNote[] Notes { get; }

    private readonly record struct Step(int At, int Steps, int Pitch);

    public static ChipScore Of(ChipSong song)
    {
        string[] chords = song.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double barSamples = 4 * 60.0 / song.Bpm * Rate;
        var notes = new List<ChipNote>();

        // The first bar's step count sets the grid for the whole lead, so later bars need the same
        // count to stay in line with the chords.
        double leadStep = barSamples / StepsPerBar(song.Lead);
        foreach (var n in Steps(Tokens(song.Lead)))
            notes.Add(new ChipNote(Start(n.At, leadStep), ChipPart.Lead, (float)(n.Steps * leadStep / Rate), Synth.Frequency(n.Pitch)));

        double bassStep = barSamples / StepsPerBar(song.Bass);
        foreach (var n in Steps(BassLine(song.Bass, chords)))
            notes.Add(new ChipNote(Start(n.At, bassStep), ChipPart.Bass, (float)(n.Steps * bassStep / Rate), Synth.Frequency(n.Pitch)));

        double sixteenth = barSamples / 16;
        for (int bar = song.ArpeggioFrom; bar < chords.Length; bar++)
        {
            var (root, minor) = Chord(chords[bar]);
            int[] tones = { 0, minor ? 3 : 4, 7, 12 };
            for (int k = 0; k < 16; k++)
                notes.Add(new ChipNote(Start(bar * 16 + k, sixteenth), ChipPart.Arpeggio, 0f, Synth.Frequency(60 + root + tones[k % 4])));
        }

        for (int bar = 0; bar < chords.Length; bar++)
        {
            // Bars count from 0, so a FillEvery of 4 puts the fill on bars 3, 7 and so on. Fill
            // and groove may differ in step count, as each bar is divided by its own.
            string[] groove = Tokens((bar + 1) % song.FillEvery == 0 ? song.Fill : song.Drums);
            bool breath = song.Breaks.Contains(bar);
            // The crash joins the step's text before filtering, so it sounds even on a '.' step,
            // but a break bar drops it.
            for (int k = 0; k < groove.Length; k++)
                foreach (char kind in (k == 0 && bar % song.CrashEvery == 0 ? groove[k] + "C" : groove[k]).Where(c => c != '.' && (!breath || c is 'H' or 'O')))
                    notes.Add(new ChipNote(Start(bar * groove.Length + k, barSamples / groove.Length), ChipPart.Drum, 0f, 0f, kind, (uint)(bar * 64 + k * 4 + kind)));
        }

        int frames = (int)Math.Round(chords.Length * barSamples);
        // ChipStream starts a note only when its Start equals the play position, so the order
        // matters, and a note at or past Frames is never reached.
        return new ChipScore(song, frames, (int)Math.Round(barSamples * 3 / 16), notes.OrderBy(n => n.Start).ToArray());
    }

    /// <summary>
    /// Rounding from the step number keeps errors from adding up: at 2362.5 samples a step, step 2
    /// lands on exactly 4725.
    /// </summary>
    private static int Start(int step, double samplesPerStep) => (int)Math.Round(step * samplesPerStep);

    private static string[] Tokens(string line) => line.Split((char[])[' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private static int StepsPerBar(string line) => line.Split('|')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>The notes of a line of steps: each note name with the holds that follow it.</summary>
    private static IEnumerable<Step> Steps(string[] steps)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".") continue;
            // Bar lines are already gone, so a hold can cross them: "A4 - | - ." lasts three
            // steps.
            int length = 1;
            while (i + length < steps.Length && steps[i + length] == "-") length++;
            yield return new Step(i, length, Pitch(steps[i]));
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
            // Keeps bass roots within 40 to 51: E (4) gives 40, D# (3) gives 51.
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
        // Each letter's index in the string is its semitone above C, the spaces standing for the
        // sharps.
        int pc = "C D EF G A B".IndexOf(name[0]);
        int i = 1;
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        return (int.Parse(name[i..]) + 1) * 12 + pc;
    }

    private static (int root, bool minor) Chord(string chord)
    {
        bool minor = chord.EndsWith('m');
        // Pitch needs an octave digit, so "0" is added and the remainder drops it again: "Am"
        // becomes "A0", 21, root 9.
        int pitch = Pitch((minor ? chord[..^1] : chord) + "0");
        return ((pitch % 12 + 12) % 12, minor);
    }
}
