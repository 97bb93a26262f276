/*
 * Exercises the effects that static calls on PowerController switch on, reading back the
 * controller's static fields and the recorded sounds. A test builds a PowerField first, because
 * its constructor opens the game and plays on to the start of a second. It then raises an effect,
 * often runs a frame so that the controller's pass can take it, and plays whole seconds until a
 * flag falls. Seconds moves the wall clock and the steps together, whereas a TimeScale of 0 stops
 * the play and leaves the wall clock running. Many expected numbers therefore depend on being
 * aligned to the first step of a second.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Power;

/// <summary>The power director: each effect's start, its length in counted wall-clock seconds, restarts, cancel, posters, paddle and sound.</summary>
public class PowerDirectorTests
{
    /// <summary>
    /// The lengths are seconds of play. Each name is a key that Start and Running both switch on,
    /// so a new row needs an arm in both: Start does nothing for a name it doesn't know, and
    /// Running would read it as gravity.
    /// </summary>
    public static IEnumerable<object[]> TimedEffects => new[]
    {
        new object[] { "invisibility", 15 },
        new object[] { "barrier", 30 },
        new object[] { "fire", 30 },
        new object[] { "laser", 7 },
        new object[] { "fast", 15 },
        new object[] { "slow", 15 },
        new object[] { "gravity up", 15 },
        new object[] { "gravity down", 15 },
    };

    private static void Start(string effect)
    {
        switch (effect)
        {
            case "invisibility": PowerController.invisibility(); break;
            case "barrier": PowerController.barrier(); break;
            case "fire": PowerController.fireBall(); break;
            // Sets discharge by hand along with the request, so both halves of what Running reads
            // as the laser are on, and its end is seen only when both have been cleared.
            case "laser": LaserGeneratorController.discharge = true; PowerController.laser(); break;
            case "fast": PowerController.increaseBallSpeed(); break;
            case "slow": PowerController.reduceBallSpeed(); break;
            case "gravity up": PowerController.negativeGravity(); break;
            case "gravity down": PowerController.positiveGravity(); break;
        }
    }

    /// <summary>
    /// The speeds are compared exactly because they are set to these constants, 1 being the normal
    /// factor. The last arm serves both gravity directions, since either one makes the value
    /// non-zero.
    /// </summary>
    private static bool Running(string effect) => effect switch
    {
        "invisibility" => PowerController.invisible,
        "barrier" => PowerController.barr,
        "fire" => PowerController.fire,
        "laser" => PowerController.shoot || LaserGeneratorController.discharge,
        "fast" => PowerController.ballSpeed == 1.4f,
        "slow" => PowerController.ballSpeed == 0.6f,
        _ => PowerController.gravity != 0f,
    };

    /// <summary>
    /// Traced for the laser: 7 seconds less the 2 played leave 5, so the end must come 5 * 60 + 1 =
    /// 301 steps after the pause. The limit of 7 * 60 = 420 steps only stops a run whose effect
    /// fails to end.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimedEffects))]
    public void A_timed_effect_runs_for_its_counted_seconds_of_play_a_pause_keeping_what_is_left_then_everything_it_set_is_back(string effect, int seconds)
    {
        var f = new PowerField();
        Start(effect);
        f.Seconds(2);
        // However long the pause, with the wall clock running, the effect has as much left after it.
        f.H.Run.Time.TimeScale = 0f;
        // A hundred wall-clock seconds outlast the longest effect, 30, so an effect that counted
        // them would be over by the next line.
        f.Seconds(100);
        Assert.True(Running(effect));
        f.H.Run.Time.TimeScale = 1f;
        // Taken on the first step of a second, it ends on the first step of its N-th second after: N seconds
        // of play in all, and N − 2 left after the two played before the pause.
        Assert.Equal((seconds - 2) * 60 + 1, f.H.Host.RunUntil(() => !Running(effect), seconds * 60, "the effect's end"));
        // Checked for every row, not just the speed and gravity ones, so an effect that disturbs
        // either value also fails here.
        Assert.Equal((1f, 0f), (PowerController.ballSpeed, PowerController.gravity));
        Assert.False(PowerController.speedUp || PowerController.speedDown || PowerController.gravityAction);
    }

    [Fact]
    public void Gravity_pulls_down_or_up_at_once_and_its_end_asks_the_balls_for_their_nominal_speed()
    {
        var f = new PowerField();
        PowerController.positiveGravity();
        // Read with no frame in between: the call itself sets the value, and the opposite call
        // below replaces it in the same way.
        Assert.Equal(-0.08f, PowerController.gravity);
        PowerController.negativeGravity();
        Assert.Equal(0.08f, PowerController.gravity);
        f.H.Tagged("ball").Single().SetActive(false); // no ball pass takes the request away
        f.SecondsWhile(() => PowerController.gravityAction);
        Assert.True(BallController.endGrav);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_speed_or_gravity_capsule_turns_the_effect_round_without_prolonging_it(bool speed)
    {
        var f = new PowerField();
        if (speed) PowerController.increaseBallSpeed(); else PowerController.positiveGravity();
        f.Frames(1);
        f.Seconds(10);
        if (speed) PowerController.reduceBallSpeed(); else PowerController.negativeGravity();
        f.Frames(1);
        // The expected pair also shows that turning one kind round leaves the other at rest:
        // gravity stays 0 in the speed case, and speed stays 1 in the gravity case.
        Assert.Equal(speed ? 0.6f : 1f, PowerController.ballSpeed);
        Assert.Equal(speed ? 0f : 0.08f, PowerController.gravity);
        // The first capsule's 15 seconds go on counting: 10 are played, so 5 remain. A restarted
        // count would give 15.
        Assert.Equal(5, f.SecondsWhile(() => PowerController.speedDown || PowerController.gravityAction));
    }

    [Theory]
    [InlineData("invisibility", 15)]
    [InlineData("fire", 30)]
    [InlineData("laser", 7)]
    [InlineData("barrier", 30)]
    public void A_second_capsule_of_a_restarting_effect_starts_its_full_time_again(string effect, int seconds)
    {
        var f = new PowerField();
        Start(effect);
        f.Frames(1);
        // Leaves 3 seconds of the first capsule. For the laser that is 4 played, and the 7 counted
        // after the second capsule can only come from a count begun again.
        f.Seconds(seconds - 3);
        Start(effect);
        f.Frames(1);
        Assert.Equal(seconds, f.SecondsWhile(() => Running(effect)));
    }

    [Theory]
    [InlineData(true, 24)]   // the stored second differs from now: the first pass counts one at once
    [InlineData(false, 25)]  // it happens to equal now: no tick until the clock moves
    public void A_magnet_counts_from_the_second_it_last_saw_and_a_second_magnet_changes_nothing(bool stale, int seconds)
    {
        var f = new PowerField();
        int now = f.H.Run.PlayClock.Seconds;
        // Adding 7 modulo 60 gives a value that is still a valid second, 0 to 59, but can't equal
        // the current one.
        PowerController.magnetSeconds.Last = stale ? (now + 7) % 60 : now;
        PowerController.magnetize();
        Assert.True(PowerController.magnet && PowerController.magnetDial);
        f.Frames(1);
        // The dial flag lasts only until a pass has run, unlike the magnet flag, which holds for
        // the whole effect.
        Assert.False(PowerController.magnetDial);
        f.Seconds(5);
        PowerController.magnetize();
        int rest = f.SecondsWhile(() => PowerController.magnet);
        // The 5 seconds already played are added back: a stale start leaves 19 for 24 in all, an
        // equal one leaves 20 for 25. A second magnet that restarted the count would make both
        // larger.
        Assert.Equal(seconds, 5 + rest);
        Assert.Equal(0, PowerController.magnetSeconds.Count);
    }

    [Fact]
    public void Multiply_is_on_from_the_pass_that_takes_it_to_the_next_and_cancel_leaves_it_alone()
    {
        var f = new PowerField();
        PowerController.multiply();
        // Raised before any frame, so multiply and cancel are pending for the same pass. That pass
        // uses up the cancel and still turns dobleBall on.
        PowerController.cancelEffects();
        f.Frames(1);
        Assert.True(PowerController.dobleBall);
        Assert.False(PowerController.cancel);
        f.Frames(1);
        Assert.False(PowerController.dobleBall);
    }

    [Fact]
    public void The_barrier_hums_from_its_first_second_sounds_its_end_and_blinks_for_the_last_two_then_goes()
    {
        var f = new PowerField();
        PowerController.barrier();
        f.Frames(1);
        Assert.True(f.Barrier.ActiveSelf && PaddleLightedController.lighted);
        Assert.Empty(f.Plays("PowerController"));
        f.Seconds(1);
        // Half a second more of passes within the same counted second, since only 31 of its 60
        // steps are used. A hum started on each pass would show up as repeated plays.
        f.Frames(30);
        // The hum starts once, not on every pass of its first second.
        Assert.Equal(new[] { "barrier_loop" }, f.Plays("PowerController"));
        Assert.True(PipeLightController.extOn);
        // Brings the count to 27, the last second without blinking. The single seconds that follow
        // step through 28, where the ending starts, 29, where the barrier still stands, and 30,
        // where it goes.
        f.Seconds(26);
        Assert.False(BarrierController.blink);
        f.Seconds(1);
        Assert.True(BarrierController.blink);
        Assert.Equal(new[] { "barrier_loop", "barrier_end" }, f.Plays("PowerController"));
        f.Seconds(1);
        Assert.True(PowerController.barr);
        f.Seconds(1);
        Assert.False(PowerController.barr || BarrierController.blink || PaddleLightedController.lighted);
        Assert.False(f.Barrier.ActiveSelf);
        Assert.True(PipeLightController.extOff);
        Assert.Contains("stop barrier_end", f.Audio.Events);
    }

    [Fact]
    public void A_barrier_caught_during_its_ending_starts_again_from_nothing_and_stops_blinking()
    {
        var f = new PowerField();
        PowerController.barrier();
        f.Frames(1);
        // At 28 seconds the ending has begun and 2 seconds remain, so the 30 counted at the end
        // show a full restart.
        f.Seconds(28);
        Assert.True(BarrierController.blink);
        PowerController.barrier();
        f.Frames(1);
        Assert.False(BarrierController.blink);
        Assert.Equal(0, PowerController.barrierSeconds.Count);
        Assert.Equal(30, f.SecondsWhile(() => PowerController.barr));
    }

    [Theory]
    [InlineData(3, true, 2)]    // early on: straight into the ending
    [InlineData(28, false, 2)]  // already ending: nothing changes
    [InlineData(29, false, 1)]  // in its last second: the ending is not started again
    public void Cancel_sends_a_standing_barrier_into_its_ending(int after, bool endSoundFromCancel, int secondsLeft)
    {
        var f = new PowerField();
        PowerController.barrier();
        f.Frames(1);
        f.Seconds(after);
        // Counted before the cancel because from second 28 on the barrier has already sounded its
        // own ending. For 28 and 29 the number must stay as it is; for 3 it must rise by one.
        int endsBefore = f.Plays("PowerController").Count(c => c == "barrier_end");
        PowerController.cancelEffects();
        f.Frames(2);
        Assert.True(BarrierController.blink);
        Assert.Equal(endsBefore + (endSoundFromCancel ? 1 : 0), f.Plays("PowerController").Count(c => c == "barrier_end"));
        // From second 3 the cancel cuts the remaining 27 seconds to 2. From second 29 the 1 second
        // left stays 1, where an ending begun afresh would give 2.
        Assert.Equal(secondsLeft, f.SecondsWhile(() => PowerController.barr));
    }

    [Fact]
    public void Cancel_ends_the_other_effects_at_once_and_puts_everything_back()
    {
        var f = new PowerField();
        PowerController.fireBall();
        PowerController.invisibility();
        PowerController.laser();
        LaserGeneratorController.discharge = true;
        PowerController.magnetize();
        PowerController.increaseBallSpeed();
        PowerController.negativeGravity();
        // Paddle size isn't one of the timed effects, but cancel undoes it too: the scale of 0.69
        // checked last is the one it returns to.
        PaddleController.growUp();
        f.Frames(20);
        // Placed directly so that a beam is certainly standing when the cancel runs, whatever the
        // guns have fired by then. Without one, the empty list checked below would prove nothing.
        f.World.Instantiate(PowerTemplates.Beam, new Vector2(0f, 0f));
        f.H.Tagged("ball").Single().SetActive(false); // no ball pass takes a gravity's end away
        PowerController.cancelEffects();
        f.Frames(2);
        // A cancelled gravity leaves the balls at the speed it gave them: only its own end renormalises one.
        Assert.False(BallController.endGrav);
        Assert.False(PowerController.fire || PowerController.invisible || PowerController.shoot || PowerController.magnet);
        Assert.False(LaserGeneratorController.discharge || PowerController.speedUp || PowerController.gravityAction);
        Assert.Equal((1f, 0f), (PowerController.ballSpeed, PowerController.gravity));
        Assert.Empty(f.H.Tagged("beam"));
        Assert.Equal(0.69f, f.Paddle.Transform.LocalScale.X);
    }

    [Fact]
    public void A_fire_ball_caught_in_the_same_step_as_a_barrier_starts_silently_for_the_barrier_starts_first()
    {
        var f = new PowerField();
        // Raised after the fire ball, yet handled before it in the shared pass, so the order of
        // the calls doesn't decide which effect gets the sound player.
        PowerController.fireBall();
        PowerController.barrier();
        f.Frames(1);
        Assert.True(PowerController.fire && PowerController.barr);
        Assert.Empty(f.Plays("PowerController"));
        f.Seconds(1);
        Assert.Equal(new[] { "barrier_loop" }, f.Plays("PowerController"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_effects_sound_at_the_sound_setting_and_only_the_barrier_hum_loops(int sound)
    {
        // At setting 0 the sounds are still played and recorded, only with volume 0, which is why
        // the same lookups work for both rows.
        var f = new PowerField(settings: ("Sound", sound));
        PowerController.fireBall();
        f.Frames(1);
        var start = f.Audio.Plays.Last(p => p.Clip == "fire_ball");
        Assert.Equal((false, (float)sound), (start.Loop, start.Volume));

        PowerController.barrier();
        f.Frames(1);
        // The hum isn't started by the pass that raises the barrier but with its first counted
        // second, so a whole second has to be played before it can be found.
        f.Seconds(1);
        var hum = f.Audio.Plays.Last(p => p.Clip == "barrier_loop");
        Assert.Equal((true, (float)sound), (hum.Loop, hum.Volume));
        Assert.Equal(sound, f.Barrier.Sound.Volume);

        f.CapsuleOnPaddle(4);
        // The capsule's contact with the paddle begins only in the next step, so its sound can't
        // be looked for straight after it is placed.
        f.Frames(2);
        Assert.Equal(sound, f.Audio.Plays.Last(p => p.Clip == "capsule").Volume);
    }

    [Fact]
    public void A_fire_ball_sounds_its_start_unless_a_barrier_holds_the_sound_player()
    {
        var f = new PowerField();
        PowerController.fireBall();
        f.Frames(1);
        Assert.Equal(new[] { "fire_ball" }, f.Plays("PowerController"));
        PowerController.barrier();
        f.Frames(1);
        // The barrier hasn't hummed yet at this point, but it already holds the player: the fire
        // ball restarts without a second fire_ball play.
        PowerController.fireBall();
        f.Frames(1);
        Assert.Equal(new[] { "fire_ball" }, f.Plays("PowerController"));
        f.Seconds(1);
        Assert.Equal(new[] { "fire_ball", "barrier_loop" }, f.Plays("PowerController"));
    }

    /// <summary>
    /// The limit for x lies between 2.6, which is kept, and 2.7, which becomes 1.1. Types 0 and 6,
    /// on either side of the range 1 to 5, make no poster at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, "poster_01", 0.5f)]
    [InlineData(2, 2.6f, "poster_02", 2.6f)]
    [InlineData(3, 2.7f, "poster_03", 1.1f)]
    [InlineData(4, -3f, "poster_JOKER", -3f)]
    [InlineData(5, 3.5f, "poster_BALL", 1.1f)]
    [InlineData(6, 0f, null, 0f)]
    [InlineData(0, 0f, null, 0f)]
    public void A_poster_rises_from_its_x_at_minus_4_and_one_too_far_right_stands_at_1_1(int type, float x, string poster, float expectedX)
    {
        var f = new PowerField();
        PowerController.launchPosterBonus(x, type);
        f.Frames(1);
        var made = f.World.Objects.Where(o => o.Name.StartsWith("poster_", StringComparison.Ordinal) && !o.IsDestroyed).ToList();
        if (poster == null)
        {
            Assert.Empty(made);
            return;
        }
        var only = Assert.Single(made);
        Assert.Equal(poster, only.Name);
        Assert.Equal(expectedX, only.Transform.Position.X, 1e-5f);
        // One frame has run, and a rise of 0.75 a second moves a poster 0.0125 in that time, to
        // about -3.9875. The range allows for that single step and little more.
        Assert.InRange(only.Transform.Position.Y, -4f, -3.98f);
    }

    [Fact]
    public void A_pause_holds_the_barriers_hum_and_its_seconds_and_resuming_lets_both_go_on()
    {
        var f = new PowerField();
        PowerController.barrier();
        f.Frames(1);
        f.Seconds(1);
        var player = f.World.Find("PowerController").Sound;
        Assert.True(player.IsPlaying);
        f.H.Run.Time.TimeScale = 0f;
        // Runs 300 frames and 5 wall-clock seconds with the play stopped. The barrier's count must
        // still be 1 afterwards.
        f.Seconds(5);
        Assert.True(player.IsPaused);
        Assert.Equal(1, PowerController.barrierSeconds.Count);
        f.H.Run.Time.TimeScale = 1f;
        f.Frames(1);
        Assert.False(player.IsPaused);
        Assert.True(PowerController.barr);
        string hum = SoundBank.BarrierLoop.Name;
        // Exactly one pause and one resume are expected, although many passes run during the
        // pause, so the player isn't paused again on each of them.
        Assert.Equal(["pause " + hum, "resume " + hum], f.Audio.Events.Where(e => e.EndsWith(hum) && (e.StartsWith("pause") || e.StartsWith("resume"))));
    }

    [Fact]
    public void Destroying_the_paddle_hides_it_and_lets_no_ball_wait_on_it_and_restoring_shows_it()
    {
        var f = new PowerField();
        PowerController.destroyPaddle();
        // The state changes with the call itself, while the paddle object is hidden or shown only
        // by the pass that follows, hence the frame before each ActiveSelf check.
        Assert.True(PowerController.isPaddleDestroyed());
        f.Frames(1);
        Assert.False(f.Paddle.ActiveSelf);
        Assert.False(GameDirector.startingBall);
        PowerController.restorePaddle();
        Assert.False(PowerController.isPaddleDestroyed());
        f.Frames(1);
        Assert.True(f.Paddle.ActiveSelf);
    }
}
