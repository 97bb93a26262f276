/*
 * Drives the selection, the pointer and the keys of buttons through a HeadlessHost. Each test
 * builds a new Screen, feeds it input, runs frames and then reads the selected name, an area's
 * Pressed flag or the Log that the button actions write to. Input is seen only once a frame has
 * run, so a check comes after RunFrames or Screen.Press.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Tests.Engine;

/// <summary>Buttons as a desktop player uses them: hover, press, click, and the keys.</summary>
public class ButtonInputTests
{
    /// <summary>A two-by-two grid of buttons, a held button under them and a button without a place in the key ring.</summary>
    private sealed class Screen
    {
        public readonly HeadlessHost Host;
        public readonly List<string> Log = new();

        public Screen()
        {
            Host = new HeadlessHost(new SceneRegistry().Add("Grid", run =>
            {
                // B is added before A, so a ring in order of creation would fail the tests. The
                // order expected comes from the positions: A and B at y = 2, C and D at y = 0,
                // then Hold at y = -2.
                Add(run, "B", new Vector2(1.5f, 2f), "B");
                Add(run, "A", new Vector2(-1.5f, 2f), "A");
                Add(run, "C", new Vector2(-1.5f, 0f), "C");
                Add(run, "D", new Vector2(1.5f, 0f), "D");
                var held = new GameObject("Hold");
                held.Transform.LocalPosition = new Vector2(0f, -2f);
                held.Add(ClickArea.Held(2f, 1f, () => Log.Add("hold on"), () => Log.Add("hold off")));
                run.World.Add(held);
                var pause = new GameObject("Pause");
                pause.Transform.LocalPosition = new Vector2(3f, 8f);
                // At y = 8 this button would come first in reading order; Focusable = false is
                // what leaves A as the first selection.
                pause.Add(new ClickArea(1f, 1f, () => Log.Add("pause")) { Focusable = false });
                run.World.Add(pause);
            }));
            Host.Open("Grid");
        }

        private void Add(GameRun run, string name, Vector2 at, string word)
        {
            var o = new GameObject(name);
            o.Transform.LocalPosition = at;
            o.Add(new ClickArea(2f, 1f, () => Log.Add(word)));
            run.World.Add(o);
        }

        /// <summary>
        /// Null while nothing is selected, which the card test expects when the card has no button.
        /// </summary>
        public string Focused => Host.Run.Buttons.Focused?.GameObject.Name;
        public ClickArea Area(string name) => Host.World.Find(name).Button;

        public void Press(Key key)
        {
            Host.PressKey(key);
            Host.RunFrames(1);
        }
    }

    /// <summary>
    /// Both rows start from A. Down and Right step forward, Up and Left step back, so the second
    /// row goes A to B, C, back to B, A, and then wraps round to Hold.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "B C D Hold A")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Up, Key.Left, Key.Left }, "B C B A Hold")]
    public void The_keys_walk_the_focusable_buttons_in_reading_order_and_wrap_round(Key[] keys, string focus)
    {
        var s = new Screen();
        s.Host.RunFrames(1);
        var seen = new List<string>();
        foreach (var key in keys)
        {
            s.Press(key);
            seen.Add(s.Focused);
        }
        Assert.Equal(focus, string.Join(' ', seen));
        Assert.DoesNotContain("Pause", seen);
    }

    [Fact]
    public void The_first_button_is_selected_at_once_and_enter_or_space_presses_the_selected_one()
    {
        var s = new Screen();
        s.Host.RunFrames(1);
        Assert.Equal("A", s.Focused);
        Assert.True(s.Area("A").Focused);

        s.Press(Key.Enter);
        s.Press(Key.Down);
        s.Press(Key.Space);
        Assert.Equal(new[] { "A", "B" }, s.Log);
    }

    [Fact]
    public void The_mouse_selects_what_it_passes_over_shows_it_pressed_while_held_and_a_click_acts_once()
    {
        var s = new Screen();
        // Both this point and the next lie over D. The small move from 1.4 to 1.5 is what selects
        // it, not the place itself.
        s.Host.PointAt(1.4f, 0f);
        s.Host.RunFrames(1);
        Assert.Equal("A", s.Focused); // a pointer that only appears selects nothing
        s.Host.PointAt(1.5f, 0f);
        s.Host.RunFrames(1);
        Assert.Equal("D", s.Focused);

        s.Host.MouseDown("D");
        s.Host.RunFrames(1);
        Assert.True(s.Area("D").Pressed);
        s.Host.PointAt(0f, 5f); // dragged off: no longer shown pressed, focus stays
        s.Host.RunFrames(1);
        Assert.False(s.Area("D").Pressed);
        Assert.Equal("D", s.Focused);
        // D is pressed twice in all, but the first press is let go away from it, so only one D may
        // stand in the Log.
        s.Host.MouseUp();
        s.Host.Click(1.5f, 0f);
        s.Host.RunFrames(1);
        Assert.Equal(new[] { "D" }, s.Log);

        // A mouse that rests does not take the selection back from the keys.
        s.Press(Key.Up);
        // The pointer still lies over D in these frames; if resting there counted as passing over,
        // the selection would jump from C back to D.
        s.Host.RunFrames(3);
        Assert.Equal("C", s.Focused);
    }

    [Fact]
    public void A_held_button_acts_on_press_and_release_by_mouse_and_by_key()
    {
        var s = new Screen();
        s.Host.MouseDown("Hold");
        // Three frames with the button down must log "hold on" once, not once a frame.
        s.Host.RunFrames(3);
        s.Host.MouseUp();
        s.Host.RunFrames(1);
        Assert.Equal(new[] { "hold on", "hold off" }, s.Log);

        s.Log.Clear();
        s.Press(Key.Up); // from the first button back round to the held one
        // HoldKey keeps Enter down beyond the frame that Press runs, so "hold off" may come only
        // after ReleaseKey.
        s.Host.HoldKey(Key.Enter);
        s.Press(Key.Enter);
        s.Host.RunFrames(2);
        Assert.Equal(new[] { "hold on" }, s.Log);
        Assert.True(s.Area("Hold").Pressed);
        s.Host.ReleaseKey(Key.Enter);
        s.Host.RunFrames(1);
        Assert.Equal(new[] { "hold on", "hold off" }, s.Log);
    }

    /// <summary>The selection went to the first button once a card closed: RESET's question, a key's rebinding.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_that_closes_gives_the_selection_back_to_the_button_selected_under_it(bool cardHasAButton)
    {
        var s = new Screen();
        s.Host.RunFrames(1);
        s.Press(Key.Down);
        s.Press(Key.Down);
        Assert.Equal("C", s.Focused);

        var card = new GameObject("Card");
        // The card spans the whole field above the other buttons and is modal, so they lose the
        // selection while it is up. It cannot be selected itself, which leaves Focused null unless
        // it has the OK button.
        card.Add(new ClickArea(FieldMapping.Width, FieldMapping.Height, () => { }) { Order = 100, Modal = true, Focusable = false });
        if (cardHasAButton) card.AddChild("OK", Vector2.Zero).Add(new ClickArea(2f, 1f, () => { }) { Order = 101 });
        s.Host.World.Add(card);
        s.Host.RunFrames(1);
        Assert.Equal(cardHasAButton ? "OK" : null, s.Focused);

        s.Host.World.Destroy(card);
        s.Host.RunFrames(1);
        Assert.Equal("C", s.Focused);
        // Going on to D shows that the ring continues from the restored C; from A, Down would have
        // led to B.
        s.Press(Key.Down);
        Assert.Equal("D", s.Focused);
    }

    [Fact]
    public void A_key_or_click_a_button_takes_is_not_also_the_end_of_a_touch()
    {
        var s = new Screen();
        s.Host.RunFrames(1);
        // The click lands on A, which takes it, so the input reports no touch at all in that
        // frame.
        s.Host.Click(-1.5f, 2f);
        s.Host.RunFrames(1);
        Assert.Equal(0, s.Host.Run.Input.TouchCount);

        s.Host.Click(0f, 5f); // nothing there: the lifted finger stays
        s.Host.RunFrames(1);
        Assert.Equal(TouchPhase.Ended, s.Host.Run.Input.GetTouch(0).Phase);
    }
}
