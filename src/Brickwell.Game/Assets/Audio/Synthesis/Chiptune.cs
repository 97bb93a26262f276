using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A <see cref="ChipSong"/> as a streamed loop: lead, bass, arpeggio and drums made at 22.05 kHz as
/// they play, so no pass of the tune is held in memory.
/// </summary>
public static class Chiptune
{
    public static AudioClip Clip(ChipSong song)
    {
        var score = ChipScore.Of(song);
        return new AudioClip(song.Name, ChipVoices.Rate, score.Frames, () => new ChipStream(score)) { IsMusic = true };
    }
}
