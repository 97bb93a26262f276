/*
 * Checks how GamepadMapper turns successive pad states into two key masks, the keys held and the
 * keys newly pressed. The mapper remembers earlier frames, so the tests feed a resting pad first
 * where a push must not be taken for the pad's arrival. The last test carries the masks on through
 * PointerTouchMapper into a running game, and reads the paddle position and the waiting ball from
 * the game's static fields.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>A gamepad is the keyboard player's keys: stick and d-pad, the south, east and start buttons; pads come and go.</summary>
public class GamepadMapperTests
{
    private static readonly PadFrame pad = new() { Connected = true };

    /// <summary>
    /// Lists the keys whose bits are set in the order of the enum's values, which is why a case
    /// expects Right Up and not Up Right.
    /// </summary>
    private static string Keys(uint mask) =>
        string.Join(" ", Enum.GetValues<Key>().Where(k => (mask & GamepadMapper.Bit(k)) != 0)) is { Length: > 0 } s ? s : "none";

    /// <summary>
    /// Positive StickY is down. A stick at 0.2 holds nothing and one at 0.3 steers; left and right
    /// together cancel out. The last frame leaves Connected false, so its button and stick count
    /// for nothing.
    /// </summary>
    public static TheoryData<string, PadFrame, string> Frames => new()
    {
        { "at rest", pad, "none" },
        { "the stick inside the dead zone", pad with { StickX = -0.2f, StickY = 0.2f }, "none" },
        { "the stick left", pad with { StickX = -0.3f }, "Left" },
        { "the stick right, a little up", pad with { StickX = 0.9f, StickY = -0.3f }, "Right" },
        { "the stick pushed down", pad with { StickY = 0.8f }, "Down" },
        { "the d-pad up and right", pad with { DpadUp = true, DpadRight = true }, "Right Up" },
        { "the d-pad left against the stick right", pad with { DpadLeft = true, StickX = 1f }, "none" },
        { "south", pad with { South = true }, "Space" },
        { "start", pad with { Start = true }, "Escape" },
        { "east", pad with { East = true }, "Escape" },
        { "a pad that is not there", new PadFrame { South = true, StickX = -1f }, "none" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_pad_holds_the_keys_a_keyboard_player_would(string what, PadFrame frame, string held)
    {
        var mapper = new GamepadMapper();
        mapper.Frame(pad);
        Assert.True(held == Keys(mapper.Frame(frame).held), what);
    }

    [Fact]
    public void A_button_presses_once_when_it_goes_down_and_a_pad_that_comes_with_it_down_presses_nothing()
    {
        var mapper = new GamepadMapper();
        var south = pad with { South = true };
        Assert.Equal((GamepadMapper.Bit(Key.Space), 0u), mapper.Frame(south)); // plugged in with the button down
        mapper.Frame(pad);
        Assert.Equal("Space", Keys(mapper.Frame(south).pressed));
        Assert.Equal("none", Keys(mapper.Frame(south).pressed));
    }

    [Fact]
    public void A_push_of_the_stick_steps_the_menu_once_until_the_stick_comes_back()
    {
        var mapper = new GamepadMapper();
        mapper.Frame(pad);
        // 0.7 presses Down; 0.5 and 0.3 do not count as coming back, so 0.62 is still the same
        // push; 0.1 ends it and 0.65 presses again.
        var pressed = new[] { 0.7f, 0.5f, 0.3f, 0.62f, 0.1f, 0.65f }.Select(y => Keys(mapper.Frame(pad with { StickY = y }).pressed));
        Assert.Equal(new[] { "Down", "none", "none", "none", "none", "Down" }, pressed);
    }

    [Fact]
    public void A_pad_removed_while_it_steers_stops_the_paddle_and_one_plugged_in_steers_it_again()
    {
        var h = new GameHarness().OpenGame();
        var mapper = new GamepadMapper();
        var touches = new PointerTouchMapper(h.Run.Screen);
        var box = FieldLetterbox.Fit(540, 1245);
        float Steer(PadFrame pad, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                var (held, pressed) = mapper.Frame(pad);
                // Held left and right steer, but only a new press of Space launches. PaddleX is
                // read afresh each frame because the step before may have moved the paddle.
                var step = touches.Frame(new PointerFrame
                {
                    MoveLeft = (held & GamepadMapper.Bit(Key.Left)) != 0,
                    MoveRight = (held & GamepadMapper.Bit(Key.Right)) != 0,
                    Launch = (pressed & GamepadMapper.Bit(Key.Space)) != 0,
                    PaddleX = PaddleController.posX,
                }, box);
                // The key lists stay empty, so the pad reaches the game only as touch and axis.
                h.Run.Input.Set(step.Touch, step.Axis, ReadOnlySpan<Key>.Empty, ReadOnlySpan<Key>.Empty);
                h.Run.Step();
            }
            return PaddleController.posX;
        }

        float start = Steer(pad, 5);
        float steered = Steer(pad with { StickX = -1f }, 20);
        Assert.True(steered < start - 0.5f, $"the stick moved the paddle from {start} only to {steered}");
        // One frame without the pad passes before the position is taken; twenty more must then
        // leave the paddle exactly there.
        float removed = Steer(new PadFrame { StickX = -1f }, 1);
        Assert.Equal(removed, Steer(new PadFrame { StickX = -1f }, 20));
        Assert.True(Steer(pad with { DpadRight = true }, 20) > removed + 0.5f, "the pad plugged in again does not steer");
        Assert.True(GameDirector.startingBall, "steering served the ball");
        // South was up while the pad steered right, so this counts as a new press.
        Steer(pad with { South = true }, 2);
        Assert.False(GameDirector.startingBall, "south did not serve the ball");
    }
}
