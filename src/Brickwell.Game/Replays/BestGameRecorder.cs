using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Records every game the player starts (one visit to the game screen, play agains included) and offers
/// it to the best-game file at game over and on the way out of the game screen; the file keeps it only
/// when its score is higher. The attract mode's demo games are not the player's and are not recorded.
/// </summary>
public sealed class BestGameRecorder
{
    private readonly GameRun run;
    private readonly BestReplayFile best;
    private ReplayRecorder recording;
    private bool wasOver;

    public BestGameRecorder(GameRun run, BestReplayFile best)
    {
        this.run = run;
        this.best = best;
        run.SceneOpening += Opening;
    }

    public bool Recording => recording != null;

    private void Opening(string scene)
    {
        if (scene == "Game" && run.SceneName != "Game" && !AttractMode.playing)
        {
            recording = ReplayRecorder.For(run, scene, GameReplays.Keys);
            run.Recorders.Add(recording);
            wasOver = false;
        }
        else if (scene != "Game" && recording != null)
        {
            Offer();
            run.Recorders.Remove(recording);
            recording = null;
        }
    }

    /// <summary>After each step: a game that has just ended is offered.</summary>
    public void AfterStep()
    {
        if (recording == null) return;
        if (GameDirector.inGOver && !wasOver) Offer();
        wasOver = GameDirector.inGOver;
    }

    private void Offer()
    {
        if (GameDirector.score > 0) best.Offer(recording.ToReplay(GameDirector.score));
    }
}
