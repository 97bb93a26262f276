/*
 * Plays games without a window and checks which of them reach the best-game file, when they do,
 * and that the kept bytes play back identically. Session drives a GameRun one step at a time and
 * calls the BestGameRecorder after it, which hands a finished game to a BestReplayFile at
 * BestPath. The remaining tests skip the game and offer tiny replays built by Scoring straight to
 * BestReplayFile, with good, damaged or foreign things already lying at that path. Score, level
 * and lives are static in GameDirector, so they outlive a run and have to be reset before a
 * session or a playback starts.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>The best game's replay: recorded from PLAY, played back the same even after earlier games, kept only when it scores higher.</summary>
[Collection("game")]
public class BestGameReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees a best game that another one
    /// kept.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-best-").FullName;
    private string BestPath => Path.Combine(folder, BestReplayFile.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A session on the desktop's terms: a clock read once a step, the autopilot's finger, clicks on named buttons.</summary>
    private sealed class Session
    {
        public readonly GameRun Run;
        public readonly BestGameRecorder Best;
        private readonly StepClock clock = new(30);
        private readonly AutopilotFinger finger = new(3);
        private int steps;

        public Session(string bestPath, MemoryLog log)
        {
            // Must come before the run is built: the static game state would otherwise carry over
            // from an earlier test.
            GameClassState.Reset();
            var prefs = new InMemoryPreferenceStore();
            prefs.SetInt("Level", 1);
            Run = new GameRun(GameScenes.Registry(), new RunServices { Seed = 7, Prefs = prefs, Clock = clock, Log = log });
            Best = new BestGameRecorder(Run, new BestReplayFile(bestPath, log));
            Run.OpenScene("MainMenu");
        }

        public void Step(Touch? touch, Vector2? click = null, params Key[] pressed)
        {
            // Steps 45, 90 and so on move the clock on by one second, and 59 is followed by 0. The
            // seconds therefore change in the middle of a recording, and a playback has to meet
            // the same changes at the same steps.
            if (++steps % 45 == 0) clock.Seconds = (clock.Seconds + 1) % 60;
            Run.Input.Set(touch, 0f, pressed, pressed, click);
            // The mouse is where the finger is, as on the desktop: buttons take the focus under it.
            Run.Input.SetPointer(touch?.Position, false);
            Run.Step();
            // Comes after Run.Step, so the recorder sees the state that this step led to, such as
            // a scene just left or a game just over.
            Best.AfterStep();
        }

        public void Click(string button)
        {
            // The button is looked up at the moment of the click, so it must exist in the scene
            // then open and, if it slides, have arrived where it can be pressed.
            var at = FieldMapping.WorldToScreen(Run.World.Find(button).Transform.Position, Run.Screen);
            Step(new Touch(TouchPhase.Ended, at), at);
        }

        /// <summary>
        /// Returns the number of steps really run. The condition is tested before a step, so one
        /// that already holds gives 0, and the trace gets one snapshot per step.
        /// </summary>
        public int Play(int count, List<string> trace = null, Func<bool> until = null)
        {
            int i = 0;
            for (; i < count && until?.Invoke() != true; i++)
            {
                Step(finger.Next(Run));
                trace?.Add(Snapshot(Run.World));
            }
            return i;
        }

        /// <summary>A game from the menu: PLAY, some play, then the pause card's way back to the menu.</summary>
        public List<string> Game(int steps)
        {
            // The trace starts with the step after the PLAY click and ends with the click on MAIN
            // MENU, just as the recording does. Its length is steps + 1 + 30 + 1, so 2432 for 2400
            // steps of play.
            var trace = new List<string>();
            Click("button PLAY");
            Play(steps, trace);
            Step(null, null, Key.Escape);
            trace.Add(Snapshot(Run.World));
            Play(30, trace);
            Click("button MAIN MENU");
            trace.Add(Snapshot(Run.World));
            // These steps run in the menu after the recording's end, so they stay out of the
            // trace.
            Play(5);
            return trace;
        }
    }

    /// <summary>
    /// Positions are not compared directly; a playback that drifts shows up once a score, a life or
    /// the number of objects differs.
    /// </summary>
    private static string Snapshot(World world) => $"{GameDirector.score}/{GameDirector.level}/{GameDirector.lives}/{world.Count}";

    [Fact]
    public void A_later_game_of_the_session_plays_back_from_a_fresh_start_the_same_at_every_step()
    {
        var log = new MemoryLog();
        var session = new Session(BestPath, log);
        session.Play(20);
        // The first game is there to leave its marks on the session, so that the second does not
        // begin from a fresh program.
        session.Game(900);
        Assert.True(File.Exists(BestPath), "the first game was not kept");
        // With the first game still kept, the second would be written only if it scored higher.
        File.Delete(BestPath);
        var trace = session.Game(2400);
        int score = GameDirector.score;
        Assert.True(score > 0, "the second game scored nothing, so it proves little");

        var replay = ReplayFormat.Read(File.ReadAllBytes(BestPath), out string problem);
        Assert.Null(problem);
        Assert.Equal(("Game", score, trace.Count), (replay.Scene, replay.Score, replay.Steps.Count));

        // The playback gets a clean state and a seed other than the session's 7, so it can match
        // only if the replay brings its own starting conditions.
        GameClassState.Reset();
        var (run, playback) = GameReplays.Start(replay, new RunServices { Seed = 12345 });
        for (int i = 0; playback.Feed(run); i++)
        {
            run.Step();
            // Indexing the trace is in range because the step counts were compared above. The
            // message names the first step that differs.
            Assert.True(trace[i] == Snapshot(run.World), $"step {i}: played {Snapshot(run.World)}, recorded {trace[i]}");
        }
        Assert.Equal("MainMenu", run.SceneName);
    }

    [Fact]
    public void A_game_on_a_players_level_set_is_not_recorded_as_its_replay_would_play_the_built_in_walls()
    {
        var session = new Session(BestPath, new MemoryLog());
        var set = new LevelSet { Name = "Mine", FileName = "mine.txt", Levels = { new SetLevel { Name = "One" } } };
        // Fills cells [3, 0] to [3, 10], which gives the autopilot something to score on.
        for (int c = 0; c < 11; c++) set.Levels[0].Wall[3, c] = 2;
        PlayingSet.Choose(set);
        session.Click("button PLAY");
        session.Play(600);
        Assert.True(GameDirector.score > 0, "the game scored nothing, so it proves little");
        // Checked during play; the way back to the menu follows because that is where a recorded
        // game would be written.
        Assert.False(session.Best.Recording);
        session.Step(null, null, Key.Escape);
        session.Play(30);
        session.Click("button MAIN MENU");
        session.Play(5);
        Assert.False(File.Exists(BestPath));
    }

    [Fact]
    public void A_game_is_kept_two_seconds_after_its_game_over_so_its_replay_shows_the_end()
    {
        var session = new Session(BestPath, new MemoryLog());
        session.Play(20);
        session.Click("button PLAY");
        // The autopilot plays until a brick breaks, then the paddle waits at the left edge and serves now and then.
        int steps = session.Play(3000, until: () => GameDirector.score > 0);
        Assert.True(GameDirector.score > 0, "the autopilot broke no brick");
        var left = FieldMapping.WorldToScreen(new System.Numerics.Vector2(-3.9f, PilotMove.TouchY), session.Run.Screen);
        // A cycle is 120 steps: touch down at 0, held through 118, lifted at 119, and the lift
        // serves a waiting ball. The count of steps runs on from the autopilot's part, and 30000
        // bounds the wait.
        for (int i = 0; !GameDirector.inGOver && i < 30000; i++, steps++)
            session.Step(new Touch((i % 120) switch { 0 => TouchPhase.Began, 119 => TouchPhase.Ended, _ => TouchPhase.Moved }, left));
        Assert.True(GameDirector.inGOver, $"no game over: {GameDirector.lives} lives, {GameDirector.score} points, ball on paddle {GameDirector.startingBall}, paddle at {PaddleController.posX}, scene {session.Run.SceneName}, {session.Run.World.Tagged("ball").Count()} balls");

        // The step that ended the game is the first of the two seconds.
        for (int i = 2; i < BestGameRecorder.AfterGameOver; i++) session.Step(null);
        Assert.False(File.Exists(BestPath), "kept before the game-over panel was in");
        session.Step(null);
        var kept = ReplayFormat.Read(File.ReadAllBytes(BestPath), out _);
        // With N for AfterGameOver, the loop ran N - 2 steps and the last call one more, so N - 1
        // follow the step that ended the game.
        Assert.Equal((GameDirector.score, steps + BestGameRecorder.AfterGameOver - 1), (kept.Score, kept.Steps.Count));
    }

    /// <summary>
    /// The smallest replay that can be written and read back: one empty step, with only the score
    /// varying.
    /// </summary>
    private static Replay Scoring(int score) => new()
    {
        Random = new RandomState(1, 2, 3, 4), Screen = new ScreenInfo(540, 1245), Scene = "Game",
        Preferences = new Dictionary<string, int>(), Score = score, Steps = new[] { new ReplayStep(null, 0f, 0, 0, null, 0) },
    };

    /// <summary>
    /// Columns: what lies in the file's place, its bytes (null for no file), the score offered, and
    /// whether it should replace. An equal score does not replace.
    /// </summary>
    public static TheoryData<string, byte[], int, bool> Offers => new()
    {
        { "no best game yet", null, 10, true },
        { "a lower score kept", ReplayFormat.Write(Scoring(5)), 10, true },
        { "the same score kept", ReplayFormat.Write(Scoring(10)), 10, false },
        { "a higher score kept", ReplayFormat.Write(Scoring(50)), 10, false },
        { "a damaged file", "BWREPLAY\u0002 cut"u8.ToArray(), 10, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_game_replaces_the_kept_one_only_with_a_higher_score(string kept, byte[] file, int offered, bool replaces)
    {
        if (file != null) File.WriteAllBytes(BestPath, file);
        var best = new BestReplayFile(BestPath, new MemoryLog());
        Assert.True(replaces == best.Offer(Scoring(offered)), kept);
        var now = ReplayFormat.Read(File.ReadAllBytes(BestPath), out _);
        // An unreplaced file must still hold its row's own score, 50 in the last such row. Where
        // both scores are 10, only Offer's result above tells the cases apart.
        Assert.Equal(replaces ? offered : ReplayFormat.Read(file, out _).Score, now.Score);
        Assert.False(File.Exists(BestPath + ".tmp"));
    }

    [Theory]
    [InlineData("a named pipe", "a named pipe, not a file")]
    [InlineData("a link to /dev/zero", "a link to /dev/zero, which is a character device, not a file")]
    [InlineData("a huge file", "larger than 64 MB")]
    public void Something_else_in_the_best_games_place_never_hangs_the_game_and_only_a_regular_file_is_replaced(string what, string why)
    {
        switch (what)
        {
            case "a named pipe": Files.StandInFileSystem.MakePipe(BestPath); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(BestPath, Files.StandInDevices.Zero(folder)); break;
            // The length is 1,610,612,736 bytes, 24 times the 64 MB limit.
            default: using (var huge = File.Create(BestPath)) huge.SetLength(3L << 29); break; // 1.5 GB, sparse
        }
        var log = new MemoryLog();
        // Returning at all is part of the test: a pipe without a writer blocks its reader, and
        // /dev/zero has no end.
        bool kept = new BestReplayFile(BestPath, log).Offer(Scoring(10));

        Assert.Equal(what == "a huge file", kept); // a foreign file counts as no best game and is replaced
        Assert.Contains(Files.StandInDevices.Named(why, folder), log.Errors.First());
        // The link must neither be replaced by a file nor lose its target.
        if (what == "a link to /dev/zero") Assert.Equal(Files.StandInDevices.Named("/dev/zero", folder), new FileInfo(BestPath).LinkTarget);
    }

    [Fact]
    public void A_best_game_kept_beside_the_preferences_by_an_earlier_version_is_moved_once_to_the_data_folder()
    {
        string old = Path.Combine(folder, "config", BestReplayFile.FileName);
        // The data folder is not created here, so the move has to manage without it.
        string moved = Path.Combine(folder, "data", BestReplayFile.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        File.WriteAllBytes(old, ReplayFormat.Write(Scoring(700)));
        var log = new MemoryLog();

        var best = new BestReplayFile(moved, log);
        best.TakeOver(old);
        Assert.Equal((700, false), (best.BestScore(), File.Exists(old)));
        Assert.Contains("Moved the best game's replay", Assert.Single(log.Lines));

        // Once there, a file left in the old place by an earlier version run since is not taken over it.
        File.WriteAllBytes(old, ReplayFormat.Write(Scoring(5)));
        best.TakeOver(old);
        Assert.Equal((700, true), (best.BestScore(), File.Exists(old)));
    }

    [Fact]
    public void A_data_folder_that_may_not_be_searched_keeps_no_best_game_and_stops_nothing()
    {
        var system = new Files.StandInFileSystem();
        system.Unsearchable.Add(Path.Combine(folder, "data"));
        var log = new MemoryLog();
        var best = new BestReplayFile(Path.Combine(folder, "data", BestReplayFile.FileName), log, new SafeFiles(system));
        File.WriteAllBytes(BestPath, ReplayFormat.Write(Scoring(700)));

        best.TakeOver(BestPath);
        Assert.False(best.Offer(Scoring(800)));

        // A move that could not be made must leave its source in place, or the only copy would be
        // lost.
        Assert.True(File.Exists(BestPath));
        Assert.All(log.Errors, line => Assert.Contains("permission denied", line));
    }
}
