using Brickwell.Desktop;

namespace Brickwell.Tests.Desktop;

/// <summary>Which raw presses the window library missed: only a press it never saw, with the button up again.</summary>
public class LostTapsTests
{
    public static TheoryData<string, string> Frames => new()
    {
        // raw presses counted, press seen by the library, button down -> lost tap reported
        { "1 - up | 0 - up", "no yes" },                       // xdotool click 1: neither edge seen
        { "1 seen down | 0 - down | 0 - up", "no no no" },     // an ordinary click
        { "1 - up | 0 seen down | 0 - up", "no no no" },       // the library saw it a frame later
        { "1 - up | 0 - down | 0 - down", "no no no" },        // held: the button is down
        { "0 seen down | 0 - up | 1 - up | 0 - up", "no no no yes" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_raw_press_is_a_lost_tap_when_neither_its_frame_nor_the_next_showed_it(string script, string expected)
    {
        var taps = new LostTaps();
        var seen = script.Split('|', StringSplitOptions.TrimEntries).Select(frame =>
        {
            string[] w = frame.Split(' ');
            return taps.Frame(int.Parse(w[0]), w[1] == "seen", w[2] == "down") ? "yes" : "no";
        });
        Assert.Equal(expected, string.Join(' ', seen));
    }
}
