namespace Brickwell.Desktop;

/// <summary>
/// Tells from the raw presses which clicks the window library missed. The library reads the window's
/// events at the end of a frame and the raw presses are read at the start of the next, so a press may
/// reach the library one frame after it was counted raw: a raw press is a lost tap only when neither
/// its frame nor the next showed a press, and the button is up.
/// </summary>
public sealed class LostTaps
{
    private int pending;

    /// <param name="fresh">Raw presses over the window counted this frame.</param>
    /// <param name="sawPress">The library saw the button go down this frame.</param>
    /// <param name="down">The library has the button down now.</param>
    /// <returns>True when a whole click went by unseen.</returns>
    public bool Frame(int fresh, bool sawPress, bool down)
    {
        if (sawPress)
        {
            if (pending > 0) pending--;
            else if (fresh > 0) fresh--;
        }
        bool lost = pending > 0 && !down;
        pending = fresh;
        return lost;
    }
}
