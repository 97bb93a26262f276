using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Records every game the player starts (one visit to the game screen, play agains included) and offers
/// it to the best-game file two seconds after game over (so the replay shows the game-over panel come in)
/// and on the way out of the game screen; the file keeps it only when its score is higher. The attract mode's demo games are not the player's and are not recorded, nor are games on a player's level set, whose walls a replay would not have.
/// </summary>
public sealed class BestGameRecorder
{
    private readonly GameRun run;
    private readonly BestReplayFile? best;
    /// <summary>Steps the replay goes on after game over.</summary>
    public const int AfterGameOver = 120;

    private ReplayRecorder? recording;
    private int overSteps;

    /// <param name="best">The best game's file; null records the visits without keeping a best game (a tester's session).</param>
    public BestGameRecorder(GameRun run, BestReplayFile? best)
    {
        this.run = run;
        this.best = best;
        run.SceneOpening += Opening;
    }

    public bool Recording => recording != null;

    /// <summary>The game screen's visit being recorded, or null: the high-score table keeps its replays from it.</summary>
    public ReplayRecorder? Visit => recording;

    /// <summary>A replay being played in the run (WATCH, a continue catching up) is not a game of the player's.</summary>
    public bool Ignoring { get; set; }

    /// <summary>A continued game: its visit goes on recording from the steps that led back to it.</summary>
    public void Adopt(ReplayRecorder visit)
    {
        Ignoring = false;
        recording = visit;
        run.Recorders.Add(visit);
        overSteps = 0;
    }

    private void Opening(string scene)
    {
        // A replay starts the game on the built-in walls: a game on a player's set, or the editor's test
        // play, would play back on others, so neither is recorded (a set keeps its own high score).
        if (scene == "Game" && run.SceneName != "Game" && !AttractMode.Playing && !Ignoring && PlayingSet.Current == null)
        {
            recording = ReplayRecorder.For(run, scene, GameReplays.Keys);
            run.Recorders.Add(recording);
            overSteps = 0;
        }
        else if (scene != "Game" && recording != null)
        {
            Offer(); // after an offer at game over, the same score again is turned down
            run.Recorders.Remove(recording);
            recording = null;
        }
    }

    /// <summary>After each step: a game that ended a little while ago is offered.</summary>
    public void AfterStep()
    {
        if (recording == null) return;
        overSteps = GameDirector.inGOver ? overSteps + 1 : 0;
        if (overSteps == AfterGameOver) Offer();
    }

    private void Offer()
    {
        if (GameDirector.score > 0 && recording != null) best?.Offer(recording.ToReplay(GameDirector.score));
    }
}
