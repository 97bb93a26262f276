using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// A screen whose only motion is colour (pulsing lamps) is shown at a third of the rate; anything that moves, and
/// anything while the player is at the controls, is shown the frame it happens.
/// </summary>
public class FramePaceTests
{
    /// <summary>
    /// Which of these frames are shown ('+') or left out ('.'), one letter a frame: c colours only, m more,
    /// n nothing; a capital letter is a frame where the player did something.
    /// </summary>
    private static string Shown(FramePace pace, string frames) => new(frames.Select(f =>
    {
        var change = char.ToLowerInvariant(f) switch { 'c' => FrameChange.ColoursOnly, 'm' => FrameChange.More, _ => FrameChange.None };
        return pace.Show(change, char.IsUpper(f)) ? '+' : '.';
    }).ToArray());

    [Fact]
    public void Colour_changes_alone_are_shown_every_third_frame_and_movement_at_once()
    {
        var pace = new FramePace();
        Assert.Equal("+..+..+..", Shown(pace, "ccccccccc"));
        Assert.Equal("++++", Shown(pace, "mmmm"));
        Assert.Equal("..+.", Shown(pace, "cccc")); // the frames after a movement wait their turn
        Assert.Equal("...+", Shown(pace, "nnnc")); // after frames with nothing to show, a colour change goes at once
        Assert.Equal("+.+.", Shown(pace, "mcmc"));
    }

    [Fact]
    public void While_the_player_acts_and_for_half_a_second_after_every_change_is_shown_at_once()
    {
        var pace = new FramePace();
        Shown(pace, "cccc");
        Assert.Equal("+++", Shown(pace, "CCC"));
        Assert.Equal(new string('+', FramePace.AnswerFrames), Shown(pace, new string('c', FramePace.AnswerFrames)));
        Assert.Equal("..+..+", Shown(pace, "cccccc"));
        Assert.Equal("..", Shown(pace, "Nn")); // the player acting with nothing to show shows nothing
        Assert.Equal("++", Shown(pace, "cc"));
    }
}
