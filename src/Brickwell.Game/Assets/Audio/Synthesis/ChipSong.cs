namespace Brickwell.Game;

/// <summary>
/// A looping chiptune written as text. Bars are separated by '|', steps by spaces. Melody steps are
/// note names ("A4", "C#5", "Bb3"), '-' to hold the note on, '.' for silence. Chords name a root and
/// an optional 'm' for minor ("Am", "F", "Bb"). The bass line is a rhythm over each bar's chord: 'R' the
/// root, 'F' the fifth, 'O' the octave, '-' and '.' as in melodies. Drum steps combine 'K' kick,
/// 'S' snare, 'H' closed hat, 'O' open hat and 'C' crash ("KH"), '.' for none.
/// </summary>
public sealed record ChipSong(
    string Name,
    float Bpm,
    string Chords,
    string Lead,
    string Bass,
    string Drums,
    string Fill)
{
    /// <summary>The lead's pulse width: 0.5 is hollow and soft, 0.25 and 0.125 thinner and brighter.</summary>
    public float LeadDuty { get; init; } = 0.25f;
    /// <summary>Level of the lead's echo, three sixteenths behind (0 for none).</summary>
    public float Echo { get; init; }
    /// <summary>The first bar (from 0) that the quiet arpeggio of the chords plays from.</summary>
    public int ArpeggioFrom { get; init; }
    /// <summary>Every this many bars the drums play the fill instead of the groove.</summary>
    public int FillEvery { get; init; } = 4;
    /// <summary>A crash cymbal opens every this many bars, from the first.</summary>
    public int CrashEvery { get; init; } = 8;
    /// <summary>Bars (from 0) where the drums drop to their hats: a breath before the tune comes back.</summary>
    public int[] Breaks { get; init; } = [];
}
