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
    private static string Shown(FramePace pace, string frames) =>
        new(frames.Select(f => pace.Show(ChangeOf(f), char.IsUpper(f), frames: 1) ? '+' : '.').ToArray());

    private static FrameChange ChangeOf(char f) =>
        char.ToLowerInvariant(f) switch { 'c' => FrameChange.ColoursOnly, 'm' => FrameChange.More, _ => FrameChange.None };

    /// <summary>
    /// As <see cref="Shown"/> for a loop that rests as the pace tells it: each letter is the frame it wakes
    /// for, and is followed by the frames it then rests.
    /// </summary>
    private static string Rested(FramePace pace, string frames) => string.Concat(frames.Select(f =>
    {
        bool shown = pace.Show(ChangeOf(f), char.IsUpper(f), pace.RestFrames);
        return (shown ? "+" : ".") + pace.RestFrames;
    }));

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

    [Fact]
    public void The_loop_rests_through_the_frames_it_would_not_show_and_never_while_the_player_acts_or_things_move()
    {
        var pace = new FramePace();
        Assert.Equal("+3+3+3", Rested(pace, "ccc")); // every frame woken for is shown: 20 a second
        Assert.Equal(".3.3", Rested(pace, "nn"));
        Assert.Equal("+1+1", Rested(pace, "mm"));
        Assert.Equal(".2+3", Rested(pace, "cc")); // after a movement, only to the colour frame's turn
        Assert.Equal(".1+1", Rested(pace, "Nc"));
        Assert.Equal(new string('+', FramePace.AnswerFrames - 1), Shown(pace, new string('c', FramePace.AnswerFrames - 1)));
        Assert.Equal(1, pace.RestFrames); // the last frame of the half second after the player acted
        Assert.Equal(".3", Rested(pace, "n"));
    }
}
