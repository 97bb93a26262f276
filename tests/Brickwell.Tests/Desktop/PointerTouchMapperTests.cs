/*
 * Checks how PointerTouchMapper turns mouse and key frames into the touch, axis motion and click
 * of a game step. The mapper remembers earlier frames, so each test feeds its frames in order, and
 * a call whose result is dropped is there to set up that memory. Most tests begin with WarmMapper,
 * since the first frames give no input. Frame handles a drawn frame and its first step, and
 * NextStep any further step in it. Mouse positions go in as window pixels, touches come out in
 * screen pixels, and World converts those for comparison with paddle positions and speeds.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

public class PointerTouchMapperTests
{
    private static readonly ScreenInfo screen = new(540, 1245);
    /// <summary>A wide window: the field is 434 pixels wide from x = 383, so window and screen pixels differ.</summary>
    private static readonly FieldLetterbox box = FieldLetterbox.Fit(1200, 1000);
    /// <summary>
    /// No pointer, button or key. Tests add keys to it using a with expression.
    /// </summary>
    private static readonly PointerFrame outside = new() { PointerInWindow = false };

    /// <summary>
    /// The default height of 500 is halfway down the 1000-pixel window.
    /// </summary>
    private static PointerFrame At(float x, float y = 500f) => new() { PointerInWindow = true, Pointer = new Vector2(x, y) };

    /// <summary>
    /// Warms up with the pointer outside, so the first frame over the window begins a fresh touch
    /// and has no earlier position to count motion from.
    /// </summary>
    private static PointerTouchMapper WarmMapper()
    {
        var mapper = new PointerTouchMapper(screen);
        for (int i = 0; i < PointerTouchMapper.WarmUpFrames; i++) mapper.Frame(outside, box);
        return mapper;
    }

    private static Vector2 World(Touch touch) => FieldMapping.ScreenToWorld(touch.Position, screen);

    /// <summary>
    /// Each action between bars is one frame, and the expected words match them one for one, with
    /// "none" where there is no touch. "at 520 300" means x 520 and y 300.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        // hover, hover still, move, move only up and down, press, drag, release, hover on
        { "at 500 | at 500 | at 520 | at 520 300 | press | at 530 | release | at 540", "Began Stationary Moved Stationary Began Moved Ended Moved" },
        // leaving drops the touch without ending it; coming back begins a new one
        { "at 500 | out | at 600 | at 600 | out | out", "Began none Began Stationary none none" },
        // leaving with the button down, coming back and letting go there
        { "at 500 | press | out | at 500 | release", "Began Began none Began Ended" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_mouse_is_a_touch_that_begins_moves_rests_and_ends_as_a_finger_would(string script, string phases)
    {
        var mapper = WarmMapper();
        var seen = new List<string>();
        PointerFrame last = outside;
        foreach (string action in script.Split('|', StringSplitOptions.TrimEntries))
        {
            string[] word = action.Split(' ');
            // A press or release keeps the position of the frame before it, while "at" and "out"
            // build a new frame with no button set.
            last = word[0] switch
            {
                "at" => At(float.Parse(word[1]), word.Length > 2 ? float.Parse(word[2]) : 500f),
                "out" => outside,
                "press" => last with { LeftPressed = true, LeftReleased = false },
                "release" => last with { LeftPressed = false, LeftReleased = true },
                _ => throw new ArgumentException(action),
            };
            var touch = mapper.Frame(last, box).Touch;
            seen.Add(touch?.Phase.ToString() ?? "none");
            last = last with { LeftPressed = false, LeftReleased = false };
        }
        Assert.Equal(phases, string.Join(' ', seen));
    }

    /// <summary>
    /// The pointer jumps 100 pixels a frame during warm-up, yet no touch, axis or click may come of
    /// it. The first frame after that begins a touch with zero axis, so the junk positions do not
    /// count as motion either.
    /// </summary>
    [Fact]
    public void The_first_frames_are_ignored_because_the_window_system_reports_junk_positions_then()
    {
        var mapper = new PointerTouchMapper(screen);
        for (int i = 0; i < PointerTouchMapper.WarmUpFrames; i++)
            Assert.Equal(new StepInput(null, 0f, null), mapper.Frame(At(400 + 100 * i), box));

        var first = mapper.Frame(At(700), box);
        Assert.Equal(TouchPhase.Began, first.Touch?.Phase);
        Assert.Equal(0f, first.Axis);
    }

    /// <summary>
    /// Across the field the mapping is (x - 383) * 540 / 434, so window x 600 gives 217 * 540 / 434
    /// = 270. Results beyond 0 or 540 are held at that edge.
    /// </summary>
    [Theory]
    [InlineData(383f, 0f)]     // left edge of the field
    [InlineData(817f, 540f)]   // right edge
    [InlineData(600f, 270f)]   // middle
    [InlineData(100f, 0f)]     // in the left bar: held at the edge
    [InlineData(1150f, 540f)]  // in the right bar
    public void The_touch_is_under_the_mouse_across_and_in_the_paddle_band_whatever_the_height(float windowX, float screenX)
    {
        foreach (float windowY in new[] { 0f, 500f, 999f })
        {
            // A new mapper for each height makes every touch a first one, independent of the
            // height tried before.
            var touch = WarmMapper().Frame(At(windowX, windowY), box).Touch!.Value;

            Assert.Equal(screenX, touch.Position.X, 0.01f);
            Assert.Equal(PointerTouchMapper.ControlBandY, World(touch).Y, 0.01f);
            // Checked against the number as well as the constant, so that moving ControlBandY out
            // of the steering zone fails here.
            Assert.True(World(touch).Y < -4.5f, "touches steer the paddle only below -4.5");
        }
    }

    [Fact]
    public void Horizontal_motion_feeds_the_pointer_axis_in_screen_pixels_with_its_sign()
    {
        var mapper = WarmMapper();
        mapper.Frame(At(600), box);
        // One window pixel is 540 / 434, about 1.24, screen pixels, which AxisPerPixel then
        // scales.
        float perWindowPixel = screen.Width / (float)box.Width * PointerTouchMapper.AxisPerPixel;

        Assert.Equal(10 * perWindowPixel, mapper.Frame(At(610), box).Axis, 1e-4f);
        // From 610 to 585 is -25. The change in height, here and in the next frame, must add
        // nothing.
        Assert.Equal(-25 * perWindowPixel, mapper.Frame(At(585, 200), box).Axis, 1e-4f);
        Assert.Equal(0f, mapper.Frame(At(585, 900), box).Axis);
        mapper.Frame(outside, box);
        Assert.Equal(0f, mapper.Frame(At(800), box).Axis); // coming back is no motion
    }

    /// <summary>
    /// The field spans x 383 to 817, so 100 and 1150 lie in the bars. Both ends of the click must
    /// be inside.
    /// </summary>
    [Theory]
    [InlineData(500f, 520f, true)]    // press and release over the field
    [InlineData(100f, 500f, false)]   // pressed in the bar
    [InlineData(500f, 1150f, false)]  // released in the bar
    public void A_click_for_buttons_is_a_press_and_a_release_over_the_field_at_the_release_point(float pressX, float releaseX, bool clicks)
    {
        var mapper = WarmMapper();
        // Press and release differ in height, 300 against 700, so the expected click can only come
        // from the release point.
        mapper.Frame(At(pressX, 300) with { LeftPressed = true }, box);
        var released = mapper.Frame(At(releaseX, 700) with { LeftReleased = true }, box);

        if (clicks) Assert.Equal(box.ToScreen(new Vector2(releaseX, 700), screen), released.Click);
        else Assert.Null(released.Click);
    }

    /// <summary>
    /// Plays the game's part by feeding each touch back as the next PaddleX. The distance between
    /// the two, divided by the step time, is the speed in world units a second.
    /// </summary>
    [Fact]
    public void A_held_key_drives_a_moved_touch_from_the_paddle_that_speeds_up_to_nine_units_a_second()
    {
        var mapper = WarmMapper();
        float paddleX = -3f;
        var speeds = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            var touch = mapper.Frame(new PointerFrame { MoveRight = true, PaddleX = paddleX }, box).Touch!.Value;
            Assert.Equal(TouchPhase.Moved, touch.Phase);
            speeds.Add((World(touch).X - paddleX) / FrameTime.Step);
            paddleX = World(touch).X; // the paddle jumps under a moving finger
        }

        Assert.Equal(PointerTouchMapper.KeyStartSpeed, speeds[0], 0.01f);
        // The 0.01 allows for rounding, as speeds are worked out from differences of positions.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second >= p.First - 0.01f), "the speed never drops while the key is held");
        // Index 12 is the thirteenth frame with the key held; top speed must be reached by then.
        Assert.Equal(PointerTouchMapper.KeyTopSpeed, speeds[12], 0.01f);
        // The paddle started at -3, so paddleX + 3 is the distance covered. The range leaves room
        // for the slower first frames.
        Assert.InRange(paddleX + 3f, 8.2f, 9f);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(18f)]
    public void The_players_paddle_speed_is_the_keys_top_speed_reached_in_the_same_time(float speed)
    {
        var mapper = WarmMapper();
        mapper.KeySpeed = speed;
        float paddleX = -3.5f;
        var speeds = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            var touch = mapper.Frame(new PointerFrame { MoveRight = true, PaddleX = paddleX }, box).Touch!.Value;
            speeds.Add((World(touch).X - paddleX) / FrameTime.Step);
            paddleX = World(touch).X;
        }
        // The starting speed scales with the chosen top speed. If KeyTopSpeed is 9, a setting of
        // 18 doubles the start and 6 cuts it to two thirds.
        Assert.Equal(PointerTouchMapper.KeyStartSpeed * speed / PointerTouchMapper.KeyTopSpeed, speeds[0], 0.01f);
        Assert.Equal(speed, speeds[12], 0.01f);
        // The maximum equals the setting, so the ramp must not overshoot it at any frame.
        Assert.Equal(speed, speeds.Max(), 0.01f);
    }

    /// <summary>
    /// Window x 708.5 maps to 325.5 * 540 / 434 = 405, which is 135 right of the middle at 270. A
    /// gain of 2 makes that 270, giving 540.
    /// </summary>
    [Theory]
    [InlineData(1f, 708.5f, 405f)]   // three quarters across: under the mouse
    [InlineData(2f, 708.5f, 540f)]   // twice as far from the middle: at the right edge
    [InlineData(2f, 491.5f, 0f)]     // a quarter across: at the left edge
    [InlineData(1.5f, 600f, 270f)]   // the middle stays the middle
    public void The_mouse_sensitivity_takes_the_paddle_that_many_times_as_far_from_the_middle_and_turns_the_aim_as_much_faster(float gain, float windowX, float screenX)
    {
        var mapper = WarmMapper();
        mapper.PointerGain = gain;
        Assert.Equal(screenX, mapper.Frame(At(windowX), box).Touch!.Value.Position.X, 0.01f);

        float perWindowPixel = screen.Width / (float)box.Width * PointerTouchMapper.AxisPerPixel;
        // With gain 2 at 708.5 the touch is already at the right edge, yet the axis must still
        // show the full motion. It therefore follows the mouse, not the held touch.
        Assert.Equal(10 * perWindowPixel * gain, mapper.Frame(At(windowX + 10), box).Axis, 1e-4f);
        // A click for the buttons is where the mouse is, whatever the sensitivity.
        mapper.Frame(At(windowX) with { LeftPressed = true }, box);
        Assert.Equal(box.ToScreen(new Vector2(windowX, 500), screen), mapper.Frame(At(windowX) with { LeftReleased = true }, box).Click);
    }

    [Fact]
    public void Turning_round_starts_slow_again_and_both_keys_together_stand_still()
    {
        var mapper = WarmMapper();
        // Twenty frames are more than the thirteen needed for top speed, so a speed carried over
        // into the turn would show.
        for (int i = 0; i < 20; i++) mapper.Frame(new PointerFrame { MoveRight = true }, box);

        var back = mapper.Frame(new PointerFrame { MoveLeft = true }, box).Touch!.Value;
        // PaddleX is left at 0, so the touch's world X is exactly the distance of one step.
        Assert.Equal(-PointerTouchMapper.KeyStartSpeed * FrameTime.Step, World(back).X, 0.01f);
        Assert.Null(mapper.Frame(new PointerFrame { MoveLeft = true, MoveRight = true }, box).Touch);
    }

    /// <summary>
    /// MoveLeft stays set in all three frames, so only the button decides the phase: the key moves
    /// the touch while hovering, but a press still begins one and a release still ends one.
    /// </summary>
    [Fact]
    public void Keys_outrank_hovering_but_not_a_press_or_a_release()
    {
        var mapper = WarmMapper();
        mapper.Frame(At(500), box);

        Assert.Equal(TouchPhase.Moved, mapper.Frame(At(500) with { MoveLeft = true }, box).Touch?.Phase);
        Assert.Equal(TouchPhase.Began, mapper.Frame(At(500) with { MoveLeft = true, LeftPressed = true }, box).Touch?.Phase);
        Assert.Equal(TouchPhase.Ended, mapper.Frame(At(500) with { MoveLeft = true, LeftReleased = true }, box).Touch?.Phase);
    }

    [Fact]
    public void Space_ends_a_touch_where_the_mouse_is_or_else_under_the_paddle()
    {
        var mapper = WarmMapper();
        // With no pointer in the window, the touch takes its place from PaddleX.
        var alone = mapper.Frame(new PointerFrame { Launch = true, PaddleX = 1.5f }, box).Touch!.Value;
        mapper.Frame(At(600), box);
        // Window x 600 is the middle of the field, screen x 270. PaddleX is still 1.5, so 270
        // shows that the mouse wins.
        var hovering = mapper.Frame(At(600) with { Launch = true, PaddleX = 1.5f }, box).Touch!.Value;

        Assert.Equal(TouchPhase.Ended, alone.Phase);
        Assert.Equal(1.5f, World(alone).X, 0.01f);
        Assert.Equal(TouchPhase.Ended, hovering.Phase);
        Assert.Equal(270f, hovering.Position.X, 0.01f);
    }

    [Fact]
    public void Further_steps_of_a_frame_keep_the_touch_resting_and_the_keys_moving_but_repeat_no_event()
    {
        var mapper = WarmMapper();
        mapper.Frame(At(600) with { LeftPressed = true }, box);
        // Repeating Began here would make one press count twice when a frame runs two steps.
        var afterPress = mapper.NextStep(0f);
        Assert.Equal(TouchPhase.Stationary, afterPress.Touch?.Phase);
        Assert.Equal(270f, afterPress.Touch!.Value.Position.X, 0.01f);
        Assert.True(afterPress.Idle);

        mapper.Frame(At(650) with { LeftReleased = true }, box);
        // After the release the mouse still hovers, so the touch rests instead of ending again.
        Assert.Equal(TouchPhase.Stationary, mapper.NextStep(0f).Touch?.Phase);

        mapper.Frame(outside with { MoveLeft = true, PaddleX = 1f }, box);
        // The argument is where the paddle stands after the first step. The key must carry on left
        // from 0.5, not from the frame's own 1.
        var next = mapper.NextStep(0.5f).Touch!.Value;
        Assert.Equal(TouchPhase.Moved, next.Phase);
        Assert.True(World(next).X < 0.5f);

        mapper.Frame(outside with { Launch = true }, box);
        // The launch was spent in the first step, and without a pointer or a held key there is
        // nothing left to make a touch.
        Assert.Null(mapper.NextStep(0f).Touch);
    }

    /// <summary>A press and release that both fall within one drawn frame: the window library sees neither edge.</summary>
    [Fact]
    public void A_tap_within_one_frame_is_a_press_in_its_step_and_a_release_with_a_click_in_the_next()
    {
        var mapper = WarmMapper();
        mapper.Frame(At(600, 400), box);
        // A tap sets neither LeftPressed nor LeftReleased, so the mapper has to spread it over two
        // steps: the press now, the release and click in the next.
        var press = mapper.Frame(At(600, 400) with { LeftTapped = true }, box);
        Assert.Equal(TouchPhase.Began, press.Touch?.Phase);
        Assert.True(press.PointerDown);
        Assert.Null(press.Click);

        // This frame has no button input at all. The release comes from the tap the mapper
        // remembered, and the frame after it is plain hovering again.
        var release = mapper.Frame(At(600, 400), box);
        Assert.Equal(TouchPhase.Ended, release.Touch?.Phase);
        Assert.False(release.PointerDown);
        Assert.Equal(box.ToScreen(new Vector2(600, 400), screen), release.Click);
        Assert.Equal(TouchPhase.Stationary, mapper.Frame(At(600, 400), box).Touch?.Phase);

        // A frame that runs two steps has the whole tap in it.
        mapper.Frame(At(610, 400) with { LeftTapped = true }, box);
        var second = mapper.NextStep(0f);
        Assert.Equal(TouchPhase.Ended, second.Touch?.Phase);
        Assert.NotNull(second.Click);
        // NextStep already delivered the release, so the next drawn frame must not click a second
        // time.
        Assert.Null(mapper.Frame(At(610, 400), box).Click);

        // Tapped in the bar beside the field: the finger still lifts, but no button is clicked.
        mapper.Frame(At(100, 400) with { LeftTapped = true }, box);
        var bar = mapper.Frame(At(100, 400), box);
        Assert.Equal(TouchPhase.Ended, bar.Touch?.Phase);
        Assert.Null(bar.Click);
    }
}
