/*
 * Records one game, damages copies of its bytes at random and sends each copy through the reader,
 * the check of its contents and, if both accept it, playback to the end. Recorded makes the good
 * bytes once, and Damage derives every copy from them with one shared random sequence. An
 * exception in reading or playing fails the test and names the copy. The counts at the end guard
 * against damage that is too harsh or too mild to prove anything.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Engine;

/// <summary>
/// Damaged copies of a recorded game, each read as the program reads a replay file and, when the game can
/// play it, played to its end: reading never throws, and neither does playing whatever gets through.
/// </summary>
[Collection("game")]
public class ReplayFuzzTests
{
    private const int Copies = 2000;
    /// <summary>
    /// Fixed, so copy number i has the same damage in every run and a failure can be repeated.
    /// </summary>
    private const int Seed = 16;

    /// <summary>Fifteen seconds of level 3 by the autopilot, with a pause, a click and keys, as recorded.</summary>
    private static byte[] Recorded()
    {
        // The game keeps state in static members, so an earlier test would otherwise leak into the
        // recording.
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 3);
        prefs.SetInt("MaxLevel", 3);
        var clock = new StepClock(58);
        var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Seed = 5, Prefs = prefs, Clock = clock });
        var recorder = ReplayRecorder.For(host.Run, "Game", GameReplays.Keys);
        // Added before the scene opens, so the recording covers the game from its first step.
        host.Run.Recorders.Add(recorder);
        GameReplays.Open(host.Run, "Game");
        var pilot = new AutopilotPlayer(host.World, host.World.Find("GameDirector").GetComponent<GameDirector>(), seed: 5);
        for (int frame = 0; frame < 900; frame++)
        {
            // The clock moves only here, one second per 60 frames. It starts at 58, so it passes
            // from 59 to 0 at frame 119 and the recording includes a wrap.
            if (frame % 60 == 59) clock.Seconds = (clock.Seconds + 1) % 60;
            if (pilot.Next(frame) is { } move)
            {
                if (move.Lift) host.TouchEnd();
                else host.TouchMove(move.X, PilotMove.TouchY);
            }
            // The pause, the click and the held key put other kinds of input into the file than
            // the pilot's touches, so damage can land on those too.
            if (frame == 500) host.PressKey(Key.Escape);
            if (frame == 560) host.Click("button RESUME");
            if (frame == 600) host.HoldKey(Key.Left);
            if (frame == 630) host.ReleaseKey(Key.Left);
            host.Step();
        }
        return ReplayFormat.Write(recorder.ToReplay());
    }

    private static byte[] Damage(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        // One to three kinds of damage in a row. The count is checked because a cut at position 0
        // leaves no byte for the next one to change.
        for (int n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                // Flipping a bit always changes the byte, while the random value in the next case
                // can equal the old one.
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 6)).Select(_ => (byte)random.Next(256))); break;
                // Takes out one to five bytes, fewer near the end, so all that follows shifts out
                // of place.
                default: bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 6))); break;
            }
        }
        return bytes.ToArray();
    }

    [Fact]
    public void Damaged_replays_are_refused_or_played_without_a_crash()
    {
        var good = Recorded();
        var random = new Random(Seed);
        int refused = 0, played = 0;
        for (int i = 0; i < Copies; i++)
        {
            var damaged = Damage(good, random);
            Replay replay;
            string problem;
            try
            {
                replay = ReplayFormat.Read(damaged, out problem);
                // The second check runs only if the reader named no problem; a null replay counts
                // as refused and never reaches playback.
                problem ??= replay == null ? "refused without a reason" : GameReplays.Problem(replay);
            }
            catch (Exception e)
            {
                Assert.Fail($"copy {i}: reading threw {e}");
                // Assert.Fail has thrown by now, but the compiler needs the return to accept
                // replay and problem as assigned below.
                return;
            }
            if (problem != null)
            {
                refused++;
                continue;
            }
            played++;
            try
            {
                // Each playback needs clean static state, or a failure could come from the copy
                // before it.
                GameClassState.Reset();
                var (run, playback) = GameReplays.Start(replay, new RunServices());
                while (playback.Feed(run)) run.Step();
            }
            catch (Exception e)
            {
                // The byte search also counts a copy that merely ends early as different, at its
                // first missing byte.
                Assert.Fail($"copy {i} (first difference at byte {Enumerable.Range(0, good.Length).FirstOrDefault(b => b >= damaged.Length || good[b] != damaged[b])}): playing threw {e}");
            }
        }
        // More than 1000 of the 2000 copies must be refused and more than 20 played, so that both
        // paths are really tried.
        Assert.True(refused > Copies / 2 && played > 20, $"{refused} refused, {played} played: the damage proves little");
    }
}
