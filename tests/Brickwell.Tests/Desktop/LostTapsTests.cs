using System.Numerics;
using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>Which raw presses the window library missed: only a press it never saw, on our window, with the button up again.</summary>
public class LostTapsTests
{
    public static TheoryData<string, string> Frames => new()
    {
        // raw presses counted, press seen by the library, button down, pointer over our focused window -> lost tap reported
        { "1 - up over | 0 - up over", "no yes" },                            // xdotool click 1: neither edge seen
        { "1 seen down over | 0 - down over | 0 - up over", "no no no" },     // an ordinary click
        { "1 - up over | 0 seen down over | 0 - up over", "no no no" },       // the library saw it a frame later
        { "1 - up over | 0 - down over | 0 - down over", "no no no" },        // held: the button is down
        { "0 seen down over | 0 - up over | 1 - up over | 0 - up over", "no no no yes" },
        // A click that brings the pointer in from outside: counted raw while the frame loop slept, before the
        // library read the pointer's arrival, whose frame then shows the pointer over the window.
        { "1 - up out | 0 - up over", "no yes" },
        { "1 - up out | 0 - up out", "no no" },                              // a click on another window
        { "1 - up over | 0 - up out", "no no" },                             // gone elsewhere before it could be ours
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_raw_press_is_a_lost_tap_when_neither_its_frame_nor_the_next_showed_it_and_the_pointer_is_ours(string script, string expected)
    {
        var taps = new LostTaps();
        var seen = script.Split('|', StringSplitOptions.TrimEntries).Select(frame =>
        {
            string[] w = frame.Split(' ');
            return taps.Frame(int.Parse(w[0]), w[1] == "seen", w[2] == "down", w[3] == "over") ? "yes" : "no";
        });
        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>
    /// Pointer outside the window, then one move and click onto a button (xdotool mousemove X Y click 1):
    /// it opened the button 4 times in 10, because the raw press was read while the library still had the
    /// pointer outside, and dropped. From the raw press to the button's click through the mapper.
    /// </summary>
    [Fact]
    public void A_click_that_brings_the_pointer_into_the_window_reaches_the_button_under_it()
    {
        var screen = new ScreenInfo(540, 1245);
        var box = FieldLetterbox.Fit(540, 1245);
        var mapper = new PointerTouchMapper(screen);
        var taps = new LostTaps();
        var button = new Vector2(270, 700);
        StepInput Frame(bool over, int raw) => mapper.Frame(new PointerFrame
        {
            PointerInWindow = over,
            Pointer = over ? button : new Vector2(-50, -50),
            LeftTapped = taps.Frame(raw, sawPress: false, down: false, ours: over),
        }, box);

        for (int i = 0; i < PointerTouchMapper.WarmUpFrames + 2; i++) Assert.Null(Frame(over: false, raw: 0).Click);
        Assert.Null(Frame(over: false, raw: 1).Click);      // the press, counted raw; the library has not seen the pointer come
        var arrived = Frame(over: true, raw: 0);            // the library reads the pointer's arrival with press and release
        Assert.Equal(TouchPhase.Began, arrived.Touch?.Phase);
        Assert.True(arrived.PointerDown);
        var clicked = Frame(over: true, raw: 0);
        Assert.Equal(box.ToScreen(button, screen), clicked.Click);
        Assert.Null(Frame(over: true, raw: 0).Click);
    }
}
