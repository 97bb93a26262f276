using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// Which frames the window shows, and how long the loop may rest before the next. Whatever moves, comes or
/// goes, and anything while the player is at the controls, is shown at once, every frame; a frame whose only
/// change is colour (lamps pulsing on a menu or a card, a fade) is shown every third frame, 20 times a
/// second: an opacity pulse of half a second still goes through ten shades, and a software GL draws a third
/// of the frames. The game steps every frame all the same: only showing waits, and while nothing but colour
/// changes the loop sleeps through the frames it would not show (<see cref="RestFrames"/>) and runs their
/// steps together.
/// </summary>
public sealed class FramePace
{
    /// <summary>A frame of colour changes only is shown when this many frames have passed since the last one shown.</summary>
    public const int ColourFrames = 3;
    /// <summary>Frames after the player's last input that are still shown at the full rate (half a second).</summary>
    public const int AnswerFrames = 30;

    private int sinceShown = ColourFrames, sinceInput = AnswerFrames + 1;

    /// <summary>
    /// How many frames from the last one asked about the next is due: 1 while the player acts or something
    /// moves; while only colours change (or nothing does), the frame the next colour change would be shown at.
    /// </summary>
    public int RestFrames { get; private set; } = 1;

    /// <summary>
    /// Called once a frame: whether a frame that differs from the one shown by <paramref name="change"/> is
    /// to be drawn and shown now; <paramref name="playerActed"/> when the player did anything this frame,
    /// <paramref name="frames"/> the frames (game steps) since the last call.
    /// </summary>
    public bool Show(FrameChange change, bool playerActed, int frames)
    {
        sinceInput = playerActed ? 0 : Math.Min(sinceInput + frames, AnswerFrames + 1);
        sinceShown = Math.Min(sinceShown + frames, ColourFrames);
        bool answering = sinceInput <= AnswerFrames;
        bool show = change == FrameChange.More || (change == FrameChange.ColoursOnly && (answering || sinceShown >= ColourFrames));
        if (show) sinceShown = 0;
        RestFrames = answering || change == FrameChange.More ? 1
            : change == FrameChange.None ? ColourFrames
            : ColourFrames - sinceShown;
        return show;
    }
}
