using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// A headless game screen at one level played by the <see cref="AutopilotPlayer"/>. Lives are topped up,
/// so it measures whether a level can be finished, not how well.
/// </summary>
public sealed class Autopilot
{
    public sealed record Outcome(int Level, bool Completed, int Frames, int BallsLost, int CountedLeft, int Score, int CapsulesCaught);

    private readonly HeadlessHost host;
    private readonly GameDirector director;
    private readonly AutopilotPlayer player;

    /// <summary>A game at a level with the stored "BallSpeed" and "BallControl" settings (2 and 0 are the defaults), and a ball template other than the game's if one is named.</summary>
    public Autopilot(ulong seed, int level, int ballSpeed = 2, int ballControl = 0, Template? ball = null)
    {
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", level);
        prefs.SetInt("BallSpeed", ballSpeed);
        prefs.SetInt("BallControl", ballControl);
        host = new HeadlessHost(GameScenes.Registry(ball), new RunServices { Seed = seed, Prefs = prefs });
        host.Open("Game");
        host.RunFrames(3);
        director = host.World.Require("GameDirector").Require<GameDirector>();
        player = new AutopilotPlayer(host.World, director, seed);
        Level = level;
    }

    public int Level { get; }
    public HeadlessHost Host => host;

    /// <summary>Plays until the level is completed or maxFrames have run; `afterStep` sees the scene after every step.</summary>
    public Outcome Play(int maxFrames, Action<int>? afterStep = null)
    {
        int lost = 0, lastLives = GameDirector.lives;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (director.levelCompleted)
                return new Outcome(Level, true, frame, lost, 0, GameDirector.score, caught);
            if (GameDirector.lives < 2) GameDirector.lives = lastLives = 2;
            if (player.Next(frame) is { } move)
            {
                if (move.Lift) host.TouchEnd();
                else host.TouchMove(move.X, PilotMove.TouchY);
            }
            WatchCapsules();
            host.Step();
            CountCatches();
            // The wall clock, which times the power effects, keeps pace with the game: a second every 60 steps.
            if (++steps % 60 == 0) host.AdvanceClock(1);
            afterStep?.Invoke(frame);
            if (GameDirector.lives < lastLives) lost++;
            lastLives = GameDirector.lives;
        }
        return new Outcome(Level, director.levelCompleted, maxFrames, lost, director.countMatrixBricks(), GameDirector.score, caught);
    }

    private readonly List<GameObject> capsules = new();
    private long steps;
    private int caught;

    private void WatchCapsules()
    {
        capsules.Clear();
        capsules.AddRange(host.World.Tagged("powerup"));
    }

    /// <summary>A capsule that went in a step while it lay on the paddle's line was caught (one that falls past goes far lower).</summary>
    private void CountCatches()
    {
        foreach (var capsule in capsules)
            if (capsule.IsDestroyed && !director.levelCompleted && MathF.Abs(capsule.Transform.Position.Y - PaddleController.posY) < 0.5f) caught++;
    }
}
