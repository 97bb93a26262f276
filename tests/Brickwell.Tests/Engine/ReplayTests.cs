/*
 * Plays the game headless while recording it, passes the recording through ReplayFormat's bytes,
 * and checks that it plays back to the same states, keeps its fields, or is refused with a reason.
 * Record returns the replay together with one snapshot per step, which the playback test compares
 * in turn. Good builds a small valid file, and With, WithInt and KeyCodeStep make altered copies
 * of it at fixed offsets, so a change to Good's content moves the bytes those cases aim at. Score,
 * level and lives are static, so GameClassState.Reset has to come before a run starts, recorded or
 * played back.
 */
using System.Buffers.Binary;
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Engine;

/// <summary>A game is a function of its start and its input: a recorded game plays back step for step, and bad files are refused whole.</summary>
[Collection("game")]
public class ReplayTests
{
    /// <summary>
    /// Hands the clock back beside the host, because the run reads its seconds from this object and
    /// the caller makes time pass by setting it.
    /// </summary>
    private static (HeadlessHost host, StepClock clock) NewRun(ulong seed, IPreferenceStore prefs, int startSeconds)
    {
        GameClassState.Reset();
        var clock = new StepClock(startSeconds);
        return (new HeadlessHost(GameScenes.Registry(), new RunServices { Seed = seed, Prefs = prefs, Clock = clock }), clock);
    }

    /// <summary>
    /// Part of this comes from static fields and not from the world passed in, so it describes
    /// whichever run stepped last. Two live runs can't be compared this way, which is why the
    /// recorded states are kept as strings.
    /// </summary>
    private static string Snapshot(World world) =>
        $"{GameDirector.score}/{GameDirector.level}/{GameDirector.lives}/{world.Count}/{PowerController.laserSeconds.Count}";

    /// <summary>
    /// Plays level 1 with the autopilot (the clock ticking every 45 steps) while recording it; with
    /// <paramref name="wallClockTimers"/> every capsule is a laser and the timed effects count the wall
    /// clock, as they did before version 3.
    /// </summary>
    private static (Replay replay, List<string> trace) Record(int steps, bool wallClockTimers = false)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", wallClockTimers ? 0 : 1);
        prefs.SetInt("MaxLevel", 1);
        var (host, clock) = NewRun(seed: 21, prefs, startSeconds: 50);
        if (wallClockTimers)
        {
            host.Run.PlayClock = clock;
            // Set after NewRun, because the reset in there comes first. The playback test sets the
            // same value again after its own reset.
            PowerGenerator.OnlyCapsule = 6;
        }
        // The recorder is attached before the scene opens and so before the first step, which is
        // what lets trace[i] line up with step i of the replay.
        var recorder = ReplayRecorder.For(host.Run, "Game", GameReplays.Keys);
        host.Run.Recorders.Add(recorder);
        GameReplays.Open(host.Run, "Game");
        // The pilot's choices reach the game only as touches on the host, so the replay can repeat
        // them without a pilot.
        var pilot = new AutopilotPlayer(host.World, host.World.Find("GameDirector").GetComponent<GameDirector>(), seed: 21);
        var trace = new List<string>();
        for (int frame = 0; frame < steps; frame++)
        {
            // Ticks at frames 44, 89, 134 and so on. From a start of 50 the tenth tick, at frame
            // 449, takes 59 to 0, so the recording also covers the clock's wrap.
            if (frame % 45 == 44) clock.Seconds = (clock.Seconds + 1) % 60;
            if (frame > 3 && pilot.Next(frame) is { } move)
            {
                if (move.Lift) host.TouchEnd();
                else host.TouchMove(move.X, PilotMove.TouchY);
            }
            // Escape here and RESUME 60 frames later put a key press and a button click into the
            // recording, beside the pilot's touches. Input is given before host.Step so that this
            // same frame's step takes it.
            if (frame == 700) host.PressKey(Key.Escape);
            if (frame == 760) host.Click("button RESUME");
            host.Step();
            trace.Add(Snapshot(host.World));
        }
        return (recorder.ToReplay(), trace);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a version 2 file, from when the timed effects counted the wall clock
    public void A_recorded_game_plays_back_the_same_at_every_step(bool wallClockTimers)
    {
        var (recorded, trace) = Record(steps: 3000, wallClockTimers);
        byte[] file = ReplayFormat.Write(recorded);
        // The version is the single byte at offset 8. Changing it is enough to have the reader
        // treat the file as one whose timed effects count the wall clock.
        if (wallClockTimers) file[8] = ReplayFormat.WallClockTimersVersion;
        var replay = ReplayFormat.Read(file, out string problem);
        Assert.Null(problem);

        GameClassState.Reset();
        if (wallClockTimers) PowerGenerator.OnlyCapsule = 6;
        // The seed differs from the recorded 21 on purpose: the states can match only if the
        // random state comes from the replay and not from these services.
        var (run, playback) = GameReplays.Start(replay, new RunServices { Seed = 999 });
        // Feed supplies one step's input and returns false when none is left, so it has to come
        // before run.Step. Comparing after every step makes a drift fail at the step where it
        // first shows.
        for (int i = 0; playback.Feed(run); i++)
        {
            run.Step();
            Assert.Equal(trace[i], Snapshot(run.World));
        }
        // The loop ends quietly when the replay runs out, so a recording that lost steps would
        // pass it. The count rules that out.
        Assert.Equal(3000, replay.Steps.Count);
        Assert.True(GameDirector.score > 0, "the recorded game broke no brick, so it proves little");
    }

    [Fact]
    public void Every_field_of_a_step_survives_the_file()
    {
        // The optional parts are present in some steps and null in others, in different mixes. If
        // one were written but not read, or the reverse, the steps after it would be read from the
        // wrong bytes and compare unequal.
        var steps = new[]
        {
            new ReplayStep(null, 0f, 0, 0, null, 7),
            new ReplayStep(new Touch(TouchPhase.Began, new Vector2(10.5f, 20.25f)), -1.5f, 1u << (int)Key.Left, 1u << (int)Key.Space, new Vector2(3f, 4f), 7, new Vector2(5f, 6f), true),
            new ReplayStep(new Touch(TouchPhase.Ended, new Vector2(0f, 1f)), 0f, 0, 0, null, 8, new Vector2(9f, 1.5f)),
            new ReplayStep(null, 0f, 0, 0, null, 8, null, true),
            // The keyboard key the controls page binds, with and without keys of the rules pressed.
            new ReplayStep(null, 0f, 0, 1u << (int)Key.P, null, 8, KeyCode: 'P'),
            new ReplayStep(null, 0f, 0, 0, null, 8, KeyCode: KeyCodes.Menu),
        };
        var replay = new Replay
        {
            Random = new RandomState(uint.MaxValue, 1, 2, 3), Screen = new ScreenInfo(540, 1245), Scene = "MainMenu",
            Preferences = new Dictionary<string, int> { ["Level"] = 12, ["HiScore"] = -3 }, StartSeconds = 7, Score = 123456, Steps = steps,
        };
        var back = ReplayFormat.Read(ReplayFormat.Write(replay), out string problem);
        Assert.Null(problem);
        Assert.Equal(steps, back.Steps);
        Assert.Equal((replay.Random, 540, 1245, replay.Scene, 7, 123456), (back.Random, back.Screen.Width, back.Screen.Height, back.Scene, back.StartSeconds, back.Score));
        // Sorted by key on both sides, since the order of a dictionary's entries is no part of
        // what the file promises.
        Assert.Equal(replay.Preferences.OrderBy(p => p.Key), back.Preferences.OrderBy(p => p.Key));
    }

    /// <summary>
    /// The first step begins at offset 54, with its touch phase at 55 and the touch's X at 56-59,
    /// where the damage cases write. The second step is empty and takes up one byte, the last of
    /// the file, which KeyCodeStep cuts off and replaces.
    /// </summary>
    private static byte[] Good()
    {
        var replay = new Replay
        {
            Random = new RandomState(5, 6, 7, 8), Screen = new ScreenInfo(540, 1245), Scene = "Game",
            Preferences = new Dictionary<string, int> { ["Level"] = 3 }, StartSeconds = 0,
            Steps = new[] { new ReplayStep(new Touch(TouchPhase.Moved, new Vector2(1f, 2f)), 0.5f, 0, 0, null, 1), new ReplayStep(null, 0f, 0, 0, null, 1) },
        };
        return ReplayFormat.Write(replay);
    }

    // Offsets in the good file: magic 0-7, version 8, random state 9-24, screen 25-28, scene 29-33, prefs count 34,
    // "Level" 35-40 and its value 41-44, start seconds 45, score 46-49, step count 50-53, then the steps.
    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "empty", _ => Array.Empty<byte>(), "not a Brickwell replay" },
        { "another program's file", _ => "PK\u0003\u0004 some zip"u8.ToArray(), "not a Brickwell replay" },
        { "garbage after the magic", b => b[..8].Concat(Enumerable.Repeat((byte)0xA7, 40)).ToArray(), "replay version 167" },
        { "the first version", b => With(b, 8, 1), "replay version 1, this build plays versions 2 to 4" },
        { "a version to come", b => With(b, 8, 5), "replay version 5" },
        { "a key code in a version 3 file", b => With(KeyCodeStep(b), 8, 3), "unknown keys 80000000" },
        { "a key code of 0", b => KeyCodeStep(b, code: 0), "a key code of 0" },
        { "cut in the header", b => b[..28], "cut off" },
        { "cut in the steps", b => b[..^3], "cut off" },
        { "a huge step count", b => WithInt(b, 50, int.MaxValue), "says it holds 2147483647 steps" },
        { "a negative step count", b => WithInt(b, 50, -1), "says it holds -1 steps" },
        { "more steps than four hours", b => WithInt(b, 50, ReplayFormat.MaxSteps + 1).Concat(new byte[ReplayFormat.MaxSteps]).ToArray(), "more than the 864000" },
        { "a huge preference count", b => With(b, 34, 200), "200 preferences" },
        { "clock seconds out of range", b => With(b, 45, 60), "clock seconds 60" },
        { "a negative score", b => WithInt(b, 46, -5), "a score of -5" },
        { "a random state of zeros", b => b[..9].Concat(new byte[16]).Concat(b[25..]).ToArray(), "random state of all zeros" },
        { "a touch phase out of range", b => With(b, 55, 9), "unknown touch phase 9" },
        { "a number that is not finite", b => WithInt(b, 56, BitConverter.SingleToInt32Bits(float.NaN)), "not finite" },
        { "bytes after the last step", b => b.Append((byte)0).ToArray(), "1 bytes after the last step" },
        { "a screen of no size", b => WithInt(b, 25, 0), "a screen of no size" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_reason(string what, Func<byte[], byte[]> damage, string expected)
    {
        // The undamaged file must read first, or a refusal below could have a cause other than the
        // damage.
        Assert.NotNull(ReplayFormat.Read(Good(), out _));
        var replay = ReplayFormat.Read(damage(Good()), out string problem);
        Assert.True(replay == null, $"{what}: read as a replay");
        Assert.Contains(expected, problem);
    }

    /// <summary>The good file with its last step (an empty one) pressing a keyboard key for the controls page.</summary>
    private static byte[] KeyCodeStep(byte[] good, ushort code = 'J') =>
        good[..^1].Append((byte)8).Concat(BitConverter.GetBytes(1u << 31)).Concat(BitConverter.GetBytes(code)).ToArray();

    [Fact]
    public void A_version_3_file_reads_as_it_did_and_a_key_code_is_read_from_version_4()
    {
        // Good holds no key code, so its bytes mean the same in versions 3 and 4 and only the
        // version byte needs to change.
        var version3 = With(Good(), 8, 3);
        var replay = ReplayFormat.Read(version3, out string problem);
        Assert.Null(problem);
        Assert.Equal(ReplayFormat.Read(Good(), out _).Steps, replay.Steps);
        Assert.Equal('J', ReplayFormat.Read(KeyCodeStep(Good()), out _).Steps[^1].KeyCode);
    }

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>
    /// Overwrites four bytes from the offset, lowest byte first whatever the machine's own order. A
    /// value of -1 at 50, for example, sets bytes 50-53, the whole step count, to 0xFF.
    /// </summary>
    private static byte[] WithInt(byte[] bytes, int at, int value)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
