/*
 * Checks that FocusPause.Update answers true only on the change from focused to unfocused, and
 * only while a game is in play. A true answer is followed by an Escape press, and the pause panel
 * and time scale are read a frame later. FocusPause remembers the focus it was last given, so each
 * test makes its own and the order of its calls matters.
 */
using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>Switching to another window pauses a game in play, and only that.</summary>
public class FocusPauseTests
{
    public static TheoryData<string, bool> States => new()
    {
        { "in play", true },
        { "already paused", false },
        { "game over", false },
        { "between levels", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Losing_the_focus_pauses_only_a_game_in_play(string state, bool pauses)
    {
        var h = new GameHarness().OpenGame();
        h.Host.Tap();
        h.RunFrames(2);
        switch (state)
        {
            // Paused with the panel put away, so a second pause would show by deploying it again.
            case "already paused": h.Director.pauseGame(); h.Director.pauseCover.GetComponent<SlidingPanelController>().foldPanel(); break;
            case "game over": GameDirector.inGOver = true; break;
            case "between levels": h.Director.interLevel = true; break;
        }
        // Read after the state is set up, because pauseGame may already have changed the scale; a
        // case that must not pause has to leave it at this value.
        float scaleBefore = h.Run.Time.TimeScale;

        var focus = new FocusPause();
        // The focused call comes first: without it there is no focus to lose, and the next call
        // would answer false.
        Assert.False(focus.Update(true, h.Run));
        Assert.Equal(pauses, focus.Update(false, h.Run));
        if (pauses) h.Host.PressKey(Key.Escape);
        h.RunFrames(1);

        Assert.Equal(pauses, h.Director.pauseCover.GetComponent<SlidingPanelController>().IsUp);
        Assert.Equal(pauses ? 0f : scaleBefore, h.Run.Time.TimeScale);
    }

    [Fact]
    public void On_the_second_director_s_screen_losing_the_focus_pauses_its_game()
    {
        var h = new GameHarness();
        h.Host.Open(GameSceneZ.Name);
        h.RunFrames(2);
        var focus = new FocusPause();
        focus.Update(true, h.Run);
        Assert.True(focus.Update(false, h.Run));
        h.Host.PressKey(Key.Escape);
        h.RunFrames(1);
        Assert.Equal(0f, h.Run.Time.TimeScale);
    }

    [Fact]
    public void Only_the_moment_the_focus_goes_pauses_so_a_resumed_game_stays_resumed_while_unfocused()
    {
        var h = new GameHarness().OpenGame();
        var focus = new FocusPause();
        Assert.False(focus.Update(false, h.Run)); // a window that opens without the focus pauses nothing

        Assert.False(focus.Update(true, h.Run));
        Assert.True(focus.Update(false, h.Run));
        // Still unfocused, so there is no new loss to answer; a true here would pause a resumed
        // game again.
        Assert.False(focus.Update(false, h.Run));
    }
}
