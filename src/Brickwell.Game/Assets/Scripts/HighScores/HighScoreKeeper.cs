using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The session's side of the high-score table. After the step a recorded game ends in, a score that
/// makes the table has the name asked (the key <see cref="Key.AskName"/> pressed for the next step, so a
/// replay asks it at the same step); the name given puts the game in the table with the replay of the
/// visit so far and where in it the game began (after a play again, the earlier games come first).
/// A program that ends before the name is given keeps the game all the same, under the name as it stood.
/// </summary>
public sealed class HighScoreKeeper(GameRun run, BestGameRecorder recorder, HighScoreStore store, Func<DateTime> now)
{
    private HighScoreEntry? ended;
    private bool wasOver, ask;
    private int gameStart;

    public HighScoreStore Store => store;

    /// <summary>Before each step, after the player's input is set.</summary>
    public void BeforeStep()
    {
        if (!ask) return;
        ask = false;
        run.Input.Press(Key.AskName);
    }

    /// <summary>A continued visit: its present game began at that step of the replay that led back to it.</summary>
    public void Resumed(int start) => (wasOver, ended, gameStart, ask) = (GameDirector.inGOver, null, start, false);

    /// <summary>After each step.</summary>
    public void AfterStep()
    {
        var visit = recorder.Visit;
        if (visit == null)
        {
            (wasOver, ended, gameStart) = (false, null, 0);
            return;
        }
        bool over = GameDirector.inGOver;
        if (over && !wasOver && store.Table.Qualifies(GameDirector.score))
        {
            ended = new HighScoreEntry(HighScoreEntry.DefaultName, GameDirector.score, GameDirector.level,
                run.Prefs.GetInt("BallControl", 0), run.Prefs.GetInt("BallSpeed", 2), now().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
                StartStep: gameStart);
            NameEntryController.Offered = store.Table.LastName;
            NameEntryController.Given = null;
            ask = true;
        }
        // A play again: the next game begins here in the visit's replay.
        if (!over && wasOver) gameStart = visit.StepCount;
        wasOver = over;

        if (NameEntryController.Given is { } name && ended != null) Keep(name, visit);
    }

    /// <summary>The program ends: a game still waiting for its name is kept under the one typed so far (the name card gives it on the way out), else the default.</summary>
    public void Leave()
    {
        if (ended != null && recorder.Visit is { } visit) Keep(NameEntryController.Given ?? HighScoreEntry.DefaultName, visit);
    }

    private void Keep(string name, ReplayRecorder visit)
    {
        NameEntryController.Given = null;
        store.Keep(ended! with { Name = name }, visit.ToReplay(ended.Score));
        ended = null;
    }
}
