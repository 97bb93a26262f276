using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Plays a level headlessly: releases the ball, keeps the paddle under the lowest falling ball with a
/// slowly wandering offset (so rebounds vary), presses "next level" when the level is done.
/// </summary>
public sealed class Autopilot
{
    public sealed record Outcome(int Level, bool Completed, int Frames, int BallsLost, int CountedLeft, int Score);

    private readonly HeadlessHost host;

    public Autopilot(ulong seed, int level)
    {
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", level);
        host = new HeadlessHost(GameScenes.Registry(), new RunServices { Seed = seed, Prefs = prefs });
        host.Open("Game");
        host.RunFrames(3);
        Level = level;
    }

    public int Level { get; }
    public HeadlessHost Host => host;

    public Outcome Play(int maxFrames)
    {
        var director = host.World.Find("GameDirector").GetComponent<GameDirector>();
        int lost = 0, lastLives = GameDirector.lives;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (director.levelCompleted)
                return new Outcome(Level, true, frame, lost, 0, GameDirector.score);
            // Lives are topped up: the autopilot asks whether a level can be finished, not how well.
            if (GameDirector.lives < 2) GameDirector.lives = lastLives = 2;
            Steer(frame);
            host.Step();
            if (GameDirector.lives < lastLives) lost++;
            lastLives = GameDirector.lives;
        }
        return new Outcome(Level, director.levelCompleted, maxFrames, lost, director.countMatrixBricks(), GameDirector.score);
    }

    private void Steer(int frame)
    {
        if (GameDirector.startingBall)
        {
            // Lift the finger every other second to serve the waiting ball.
            if (frame % 120 == 60) host.TouchEnd(); else host.TouchMove(PaddleController.posX, -6.5f);
            return;
        }
        GameObject target = null;
        foreach (var ball in host.World.Tagged("ball"))
            if (target == null || ball.transform.position.Y < target.transform.position.Y) target = ball;
        if (target == null) return;
        float offset = 0.45f * MathF.Sin(frame * 0.013f);
        host.TouchMove(target.transform.position.X + offset, -6.5f);
    }
}
