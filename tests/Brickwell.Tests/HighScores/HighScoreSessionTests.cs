/*
 * Plays whole games through a PlayerSession over a temporary folder and checks what reaches the
 * score table and how a kept game runs again. The usual path is PLAY, PlayToGameOver, one more
 * step that brings up the name card, GiveName, then HI SCORES and a WATCH button. RunState turns
 * the run into text, so a replay can be compared with the live game step by step. The score and
 * other game values are class-level, so the tests sit in one xUnit collection, which keeps them
 * from running side by side, and a new session resets those values first.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.HighScores;

/// <summary>Games that make the table ask for a name, are kept with their replays, and play back in WATCH as they were played.</summary>
[Collection("game")]
public class HighScoreSessionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case finds scores left by another;
    /// Dispose removes the folder with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-session-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Two_games_of_one_visit_are_kept_by_name_and_the_second_is_watched_from_its_own_start_as_it_was_played()
    {
        var session = new PlayerSession(folder);
        session.Idle(10);
        session.Click("button PLAY");
        session.PlayToGameOver();
        // PlayToGameOver returns right after the step that ended the game, and the card may only
        // come up in the step after it.
        Assert.False(session.Asking, "asked in the step the game ended");
        session.Step(null);
        Assert.True(session.Asking, "a game with points did not ask for a name");
        session.GiveName("anna");
        // The score is class-level and the next game overwrites it, so it is read before PLAY
        // AGAIN.
        int first = GameDirector.score;
        var table = session.Saved.Scores.Table;
        Assert.Equal(("ANNA", first, 0), (table.Entries[0].Name, table.Entries[0].Score, table.Entries[0].StartStep));

        session.Idle(40);
        session.Click("button PLAY AGAIN");
        // Taken after the click's own step, this is the visit's step count where the second game
        // begins, and its entry must carry the same number as StartStep.
        int start = session.Best.Visit.StepCount;
        var trace = new List<string>();
        for (int i = 0; i < 600; i++)
        {
            session.Play(1);
            // The state is recorded after the step, so trace[i] is what the game looked like once
            // step i had run; the watch below compares at the same moment.
            trace.Add(RunState.Of(session.Run));
        }
        session.PlayToGameOver();
        session.Step(null);
        Assert.True(session.Asking);
        // The name given last is offered: OK keeps it.
        session.Idle(NameEntryController.SettleFrames);
        session.Press(Key.Enter);
        // The first game has StartStep 0, so this finds the second one whichever of the two scored
        // higher.
        var second = table.Entries.Single(e => e.StartStep > 0);
        Assert.Equal(("ANNA", start), (second.Name, second.StartStep));
        session.Idle(40);
        // The game-over card's second button (the pause card has a MAIN MENU too).
        session.Press(Key.Down);
        session.Press(Key.Enter);
        session.Idle(5);

        session.Click("button HI SCORES");
        session.Idle(2);
        // Taken on the table screen just before the watch, to show at the end that watching left
        // the player's own run as it was.
        var before = RunState.Of(session.Run);
        // The buttons count from 1 and IndexOf from 0, so an entry at index 0 is watched with
        // "button WATCH 1".
        session.Click($"button WATCH {table.Entries.ToList().IndexOf(second) + 1}");
        // The first game was caught up without drawing: the watch shows the second from its first step.
        Assert.Equal(0, session.Saved.CatchingUp);
        for (int i = 0; i < trace.Count; i++)
        {
            session.Step(null);
            // Checked before the states are compared, so a watch that stops early is reported as
            // that and not as a difference in state.
            if (!session.Saved.Watching) Assert.Fail($"the watch ended at step {i}");
            string watched = RunState.Of(session.Run);
            // The label on the watched game is the one thing the game itself did not have.
            Assert.True(trace[i] == WithoutLabel(watched), $"step {i}: {RunState.Difference(trace[i], WithoutLabel(watched))}");
        }
        session.Press(Key.Space);
        Assert.False(session.Saved.Watching);
        Assert.Equal(HighScoresScene.Name, session.Run.SceneName);
        session.Idle(2);
        Assert.True(before == RunState.Of(session.Run), RunState.Difference(before, RunState.Of(session.Run)));
    }

    [Theory]
    [InlineData("while the name is typed")]
    [InlineData("before the name is asked")]
    public void A_game_that_makes_the_table_is_kept_when_the_program_ends_before_its_name_is_given(string when)
    {
        var session = new PlayerSession(folder);
        session.Idle(10);
        session.Click("button PLAY");
        session.PlayToGameOver();
        int score = GameDirector.score;
        if (when == "while the name is typed")
        {
            // This extra step brings up the card; the name is then typed but never confirmed with
            // Enter. The other case stops before the step, so no card has been shown.
            session.Step(null);
            Assert.True(session.Asking);
            session.Type("zed");
        }
        // As the desktop ends a session: the open screen saves, then the kept games.
        ExitSave.Run(session.Run);
        session.Saved.Leave();
        // A new store reads the table back from the folder, so the check rests on what was written
        // and not on what the session still holds in memory.
        var kept = new HighScoreStore(new SavedGameFiles(SafeFiles.Disk, folder), session.Log, HighScoreStore.BuiltInSet).Table.Entries;
        Assert.Equal((when == "while the name is typed" ? "ZED" : HighScoreEntry.DefaultName, score), (kept.Single().Name, kept.Single().Score));
    }

    public static TheoryData<string> WaysOut => new() { "escape", "a click", "the mouse button pressed", "a letter typed" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_watched_replay_goes_on_under_a_nudged_mouse_and_ends_at_a_key_or_a_click(string way)
    {
        var session = new PlayerSession(folder);
        session.Idle(10);
        session.Click("button PLAY");
        session.PlayToGameOver();
        session.Step(null);
        session.GiveName("anna");
        session.Idle(40);
        session.Press(Key.Down);
        session.Press(Key.Enter);
        session.Idle(5);
        session.Click("button HI SCORES");
        session.Idle(2);
        session.Click("button WATCH 1");
        Assert.True(session.Saved.Watching);
        for (int i = 0; i < 60; i++)
        {
            // Over the 60 steps the point travels from (-2, -3) to about (0.95, -1.82) with the
            // button up, so both the position and the axis change without a press.
            var at = FieldMapping.WorldToScreen(new System.Numerics.Vector2(-2f + i * 0.05f, -3f + i * 0.02f), session.Run.Screen);
            session.Mouse(at, 4f, down: false);
            if (!session.Saved.Watching) Assert.Fail($"the mouse moved over the window ended the watch at step {i}");
        }
        var middle = FieldMapping.WorldToScreen(System.Numerics.Vector2.Zero, session.Run.Screen);
        // The ways differ in the input they fill: a key, a click position with an ended touch, a
        // button held down without a click, or typed text without a key.
        switch (way)
        {
            case "escape": session.Press(Key.Escape); break;
            case "a click": session.Step(new Touch(TouchPhase.Ended, middle), middle); break;
            case "the mouse button pressed": session.Mouse(middle, 0f, down: true); break;
            default: session.Type("q"); break;
        }
        Assert.False(session.Saved.Watching, way);
        Assert.Equal(HighScoresScene.Name, session.Run.SceneName);
    }

    /// <summary>
    /// RunState writes one line per object, beginning with its name, so dropping the lines that
    /// start with these two names removes the objects the watch adds and leaves the rest in order.
    /// </summary>
    private static string WithoutLabel(string state) =>
        string.Join('\n', state.Split('\n').Where(l => !l.StartsWith(ReplayWatch.LabelName, StringComparison.Ordinal) && !l.StartsWith("replayText", StringComparison.Ordinal)));
}
