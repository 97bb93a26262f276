namespace Brickwell.Game;

/// <summary>The two level themes, alternating from level to level: one driving, one floating.</summary>
public static class MusicThemes
{
    /// <summary>
    /// "Night Drive": A minor at 140, a bright pulse lead over driving eighths. Two verses, a lift into
    /// the relative major, a four-bar breath (the drums on their hats, then a fill), and the second verse
    /// again, whose last bar leads round to the first (36 bars, about 62 s).
    /// </summary>
    public static readonly ChipSong NightDrive = new(
        "music_theme1", 140f,
        "Am F C G Am F C G F G Em Am Dm F G E " +
        "F G Em Am Dm G C E " +
        "Am F Dm E " +
        "F G Em Am Dm F G E",
        // First verse.
        "A4 - C5 E5 A5 - G5 E5 | F5 - E5 C5 A4 - C5 - | G4 - C5 E5 G5 - E5 C5 | D5 - B4 G4 D5 - - . |" +
        "A4 - C5 E5 A5 - B5 C6 | A5 - F5 - C5 - F5 A5 | G5 - E5 - C5 - E5 G5 | B5 - - A5 G5 - D5 - |" +
        // Second verse.
        "C5 - F5 - A5 - G5 F5 | D5 - G5 - B5 - A5 G5 | E5 - G5 - B5 - A5 G5 | A5 - - - E5 - C5 - |" +
        "D5 - F5 A5 D6 - C6 A5 | C6 - A5 F5 C5 - F5 A5 | B5 - G5 D5 B4 - D5 G5 | G#5 - - E5 B4 - G#4 B4 |" +
        // The lift.
        "A5 - C6 - A5 F5 C5 F5 | B5 - D6 - B5 G5 D5 G5 | G5 - B5 - E6 - D6 B5 | C6 - - B5 A5 - E5 - |" +
        "F5 - A5 - D6 - C6 A5 | B5 - G5 - D6 - B5 G5 | C6 - E6 - G5 - C6 - | B5 - G#5 - E5 - B4 - |" +
        // The breath.
        "E5 - - - - - A5 - | C6 - - - A5 - - - | D6 - - - F5 - A5 - | G#5 - - - B5 - - . |" +
        // The second verse again.
        "C5 - F5 - A5 - G5 F5 | D5 - G5 - B5 - A5 G5 | E5 - G5 - B5 - A5 G5 | A5 - - - E5 - C5 - |" +
        "D5 - F5 A5 D6 - C6 A5 | C6 - A5 F5 C5 - F5 A5 | B5 - G5 D5 B4 - D5 G5 | G#5 - - E5 B4 - G#4 B4",
        "R R O R R R O R",
        "K . H . S . H . K . K H S . H H",
        "K . H . S . H . K . S S K S S S")
    {
        LeadDuty = 0.25f,
        ArpeggioFrom = 4,
        Breaks = [24, 25, 26],
    };

    /// <summary>
    /// "Low Orbit": D minor at 112, a soft hollow lead with an echo over a syncopated bass. The tune, a
    /// middle part that climbs through the relative major (its first two bars on the hats alone), and the
    /// tune's last four bars, which turn on the dominant back to the start (28 bars, 60 s).
    /// </summary>
    public static readonly ChipSong LowOrbit = new(
        "music_theme2", 112f,
        "Dm Bb F C Dm Bb C A Gm Bb F C Gm Bb A A " +
        "F C Dm Bb Gm C F A " +
        "Gm Bb A A",
        "D5 - - F5 A5 - G5 F5 | D5 - - - Bb4 - C5 D5 | C5 - A4 - F4 - A4 C5 | E5 - - D5 C5 - G4 - |" +
        "D5 - F5 - A5 - C6 A5 | Bb5 - A5 - F5 - D5 - | E5 - G5 - C6 - Bb5 G5 | A5 - - - C#5 - E5 - |" +
        "G5 - - Bb5 D6 - C6 Bb5 | A5 - F5 - D5 - F5 - | A5 - C6 - A5 - F5 E5 | G5 - - - E5 - C5 - |" +
        "Bb4 - D5 - G5 - F5 D5 | F5 - D5 - Bb4 - D5 F5 | E5 - C#5 - A4 - C#5 E5 | A5 - - - - - . . |" +
        // The middle part.
        "A5 - - C6 - - A5 G5 | G5 - E5 - C5 - - - | F5 - - A5 - - D6 - | D6 - C6 - Bb5 - F5 - |" +
        "G5 - - Bb5 - - D6 C6 | Bb5 - A5 - G5 - E5 - | F5 - A5 - C6 - A5 F5 | E5 - - - C#5 - A4 - |" +
        // The tune's close again.
        "Bb4 - D5 - G5 - F5 D5 | F5 - D5 - Bb4 - D5 F5 | E5 - C#5 - A4 - C#5 E5 | A5 - - - - - . .",
        "R - . R O . R O",
        "K . H . S . H K . K H . S . H O",
        "K . H . S . H K . K S . S S S S")
    {
        LeadDuty = 0.5f,
        Echo = 0.35f,
        ArpeggioFrom = 8,
        Breaks = [16, 17],
    };
}
