namespace Brickwell.Desktop;

/// <summary>
/// Tells from the raw presses which clicks the window library missed. The library reads the window's
/// events at the end of a frame and the raw presses are read at the start of the next, so a press may
/// reach the library one frame after it was counted raw: a raw press is a lost tap only when neither
/// its frame nor the next showed a press, and the button is up. Whether it was a press on our window is
/// judged in that next frame too: a click that brings the pointer into the window is counted raw before
/// the library has seen the pointer arrive (the frame loop sleeps between the two), and it is the
/// player's all the same.
/// </summary>
public sealed class LostTaps
{
    private int pending;

    /// <param name="fresh">Raw presses counted this frame, over whatever window.</param>
    /// <param name="sawPress">The library saw the button go down this frame.</param>
    /// <param name="down">The library has the button down now.</param>
    /// <param name="ours">The library has the pointer over our window, and the window has the focus.</param>
    /// <returns>True when a whole click on our window went by unseen.</returns>
    public bool Frame(int fresh, bool sawPress, bool down, bool ours)
    {
        if (sawPress)
        {
            if (pending > 0) pending--;
            else if (fresh > 0) fresh--;
        }
        bool lost = pending > 0 && !down && ours;
        pending = fresh;
        return lost;
    }
}
