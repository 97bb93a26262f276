namespace Brickwell.Game;

/// <summary>The two level themes, alternating from level to level.</summary>
public static class MusicThemes
{
    /// <summary>"Night Drive": A minor at 140, a bright pulse lead over driving eighths (16 bars, about 27 s).</summary>
    public static readonly ChipSong NightDrive = new(
        "music_theme1", 140f,
        "Am F C G Am F C G F G Em Am Dm F G E",
        "A4 - C5 E5 A5 - G5 E5 | F5 - E5 C5 A4 - C5 - | G4 - C5 E5 G5 - E5 C5 | D5 - B4 G4 D5 - - . |" +
        "A4 - C5 E5 A5 - B5 C6 | A5 - F5 - C5 - F5 A5 | G5 - E5 - C5 - E5 G5 | B5 - - A5 G5 - D5 - |" +
        "C5 - F5 - A5 - G5 F5 | D5 - G5 - B5 - A5 G5 | E5 - G5 - B5 - A5 G5 | A5 - - - E5 - C5 - |" +
        "D5 - F5 A5 D6 - C6 A5 | C6 - A5 F5 C5 - F5 A5 | B5 - G5 D5 B4 - D5 G5 | G#5 - - E5 B4 - G#4 B4",
        "R R O R R R O R",
        "K . H . S . H . K . K H S . H H",
        "K . H . S . H . K . S S K S S S")
    {
        LeadDuty = 0.25f,
        ArpeggioFrom = 4,
    };

    /// <summary>"Low Orbit": D minor at 112, a soft hollow lead with an echo over a syncopated bass (16 bars, about 34 s).</summary>
    public static readonly ChipSong LowOrbit = new(
        "music_theme2", 112f,
        "Dm Bb F C Dm Bb C A Gm Bb F C Gm Bb A A",
        "D5 - - F5 A5 - G5 F5 | D5 - - - Bb4 - C5 D5 | C5 - A4 - F4 - A4 C5 | E5 - - D5 C5 - G4 - |" +
        "D5 - F5 - A5 - C6 A5 | Bb5 - A5 - F5 - D5 - | E5 - G5 - C6 - Bb5 G5 | A5 - - - C#5 - E5 - |" +
        "G5 - - Bb5 D6 - C6 Bb5 | A5 - F5 - D5 - F5 - | A5 - C6 - A5 - F5 E5 | G5 - - - E5 - C5 - |" +
        "Bb4 - D5 - G5 - F5 D5 | F5 - D5 - Bb4 - D5 F5 | E5 - C#5 - A4 - C#5 E5 | A5 - - - - - . .",
        "R - . R O . R O",
        "K . H . S . H K . K H . S . H O",
        "K . H . S . H K . K S . S S S S")
    {
        LeadDuty = 0.5f,
        Echo = 0.35f,
        ArpeggioFrom = 8,
    };
}
