using System.Numerics;
using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// Every screen, card, panel, notice and advertisement laid out as the window draws it, at the design
/// size and at the smallest window: each text inside the card or button it is drawn on (the topmost
/// picture under its anchor, else the field), none over another, and none too small to read. Text widths
/// come from the renderer's own font measure.
/// </summary>
public class LayoutTests
{
    public static readonly (int width, int height)[] Windows = { (500, 1150), GameWindow.MinimumSize };
    /// <summary>Capital letters shorter than this are not read at a glance.</summary>
    private const float SmallestCapPixels = 7f;

    public static TheoryData<string> Views => new(LayoutViews.Names);

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_text_lies_inside_its_card_or_button_clear_of_the_others_and_big_enough(string view)
    {
        var problems = new List<string>();
        foreach (var window in Windows)
        {
            var h = LayoutViews.Open(view);
            problems.AddRange(TextLayout.Problems(h.World, window.width, window.height, SmallestCapPixels)
                .Select(p => $"{window.width}x{window.height}: {p}"));
        }
        Assert.True(problems.Count == 0, view + ":\n" + string.Join('\n', problems));
    }
}
