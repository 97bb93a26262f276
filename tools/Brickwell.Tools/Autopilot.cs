using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Plays a level headlessly the way a steady player would in the "Classic" paddle mode: serves the waiting
/// ball, works out where the next falling ball meets the paddle, and sets the paddle under it at the offset
/// whose rebound heads for a counted brick (straight or off walls and unbreakable blocks), choosing among
/// equally good shots by the seed; presses nothing else. Lives are topped up, so it measures whether a level
/// can be finished, not how well.
/// </summary>
public sealed class Autopilot
{
    public sealed record Outcome(int Level, bool Completed, int Frames, int BallsLost, int CountedLeft, int Score);

    // Where a falling ball's centre is when it meets the paddle's top.
    private const float ContactY = -4.17f;
    // The paddle's centre cannot pass these, its ends stop at ±3.88.
    private const float PaddleReach = 3.15f;
    private const float MaxOffset = 0.62f;
    private const int Offsets = 41;

    private readonly HeadlessHost host;
    private readonly GameDirector director;
    private readonly Random choices;
    private readonly float[] preference = new float[Offsets];
    private bool wasFalling;
    // Falling balls in a row that broke nothing since the one before: the more, the wilder the next choice.
    private int barren;
    private int countedAtLastFall = -1;
    private float jitter;

    public Autopilot(ulong seed, int level)
    {
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", level);
        host = new HeadlessHost(GameScenes.Registry(), new RunServices { Seed = seed, Prefs = prefs });
        host.Open("Game");
        host.RunFrames(3);
        director = host.World.Find("GameDirector").GetComponent<GameDirector>();
        Level = level;
        choices = new Random((int)(seed % int.MaxValue));
    }

    public int Level { get; }
    public HeadlessHost Host => host;

    public Outcome Play(int maxFrames)
    {
        int lost = 0, lastLives = GameDirector.lives;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (director.levelCompleted)
                return new Outcome(Level, true, frame, lost, 0, GameDirector.score);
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
        var balls = host.World.Tagged("ball").Select(ball => ball.GetComponent<BallController>()).ToList();
        // Lift the finger every other second to serve the waiting ball or let go of a caught one.
        bool waiting = GameDirector.startingBall || balls.Any(ball => ball.onPaddle || ball.magnetic);
        if (waiting && frame % 120 == 60)
        {
            host.TouchEnd();
            return;
        }
        if (GameDirector.startingBall)
        {
            host.TouchMove(PaddleController.posX, -6.5f);
            return;
        }

        var field = ShotField.Of(host.World);
        float? meet = null;
        float soonest = float.MaxValue;
        foreach (var ball in balls.Where(ball => ball.velY < 0f && !ball.onPaddle))
        {
            var at = ball.transform.position;
            var path = field.Trace(at, new Vector2(ball.velX, ball.velY), ContactY, bounces: 6);
            if (path.Ending == ShotField.End.Floor && path.Length < soonest)
            {
                soonest = path.Length;
                meet = path.Point.X;
            }
        }
        bool falling = meet.HasValue;
        if (falling && !wasFalling) Reshuffle();
        wasFalling = falling;
        if (!falling)
        {
            var lowest = balls.OrderBy(ball => ball.transform.position.Y).FirstOrDefault();
            if (lowest != null) host.TouchMove(Math.Clamp(lowest.transform.position.X, -PaddleReach, PaddleReach), -6.5f);
            return;
        }
        float offset = BestOffset(field, meet.Value) + jitter;
        host.TouchMove(Math.Clamp(meet.Value - offset, -PaddleReach, PaddleReach), -6.5f);
    }

    /// <summary>
    /// A fresh order of preference among equally good shots for each falling ball, and a small aiming error.
    /// Shots that keep breaking nothing widen both, so the pilot does not repeat a rally that goes nowhere.
    /// </summary>
    private void Reshuffle()
    {
        int counted = director.countMatrixBricks();
        barren = counted == countedAtLastFall ? barren + 1 : 0;
        countedAtLastFall = counted;
        float spread = 1f + Math.Min(barren, 8);
        for (int i = 0; i < Offsets; i++) preference[i] = spread * (float)choices.NextDouble();
        jitter = 0.015f * Math.Min(barren, 10) * (2f * (float)choices.NextDouble() - 1f);
    }

    /// <summary>The ball's offset from the paddle's centre whose rebound does the most good.</summary>
    private float BestOffset(ShotField field, float meetX)
    {
        float best = 0f, bestScore = float.MinValue;
        for (int i = 0; i < Offsets; i++)
        {
            float offset = -MaxOffset + 2f * MaxOffset * i / (Offsets - 1);
            if (MathF.Abs(meetX - offset) > PaddleReach) continue;
            float phi = offset * 4f / 3.9f + 4.712f;
            var shot = field.Trace(new Vector2(meetX, ContactY), new Vector2(MathF.Cos(phi), -MathF.Sin(phi)), ContactY + 0.2f, bounces: 4);
            float score = shot.Ending switch
            {
                ShotField.End.Counted => 10f - 2f * shot.Bounces,
                ShotField.End.Breakable => 1f,
                _ => 0f,
            } + preference[i];
            if (score > bestScore)
            {
                bestScore = score;
                best = offset;
            }
        }
        return best;
    }
}
