using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>What the pilot's finger does this step: rest or move at world x on the field's lower half, or lift.</summary>
public readonly record struct PilotMove(bool Lift, float X)
{
    /// <summary>The height at which the pilot keeps its finger: over the paddle's row, below every brick.</summary>
    public const float TouchY = -6.5f;
}

/// <summary>
/// Plays the game screen the way a steady player would: serves the waiting ball, works out where the next
/// falling ball meets the paddle, and sets the paddle under it at the offset whose rebound (by the ball's
/// own paddle rule) heads for a counted brick (straight or off walls and unbreakable blocks); in the
/// "Crashlon" mode, where the paddle's motion in the contact step turns the rebound, it flicks the paddle
/// onto its place as the ball arrives, by the displacement whose rebound does the most good; choosing among
/// equally good shots by the seed; presses nothing else. It only reads the scene and says where the
/// finger goes, so a headless host, the attract mode and the render benchmark drive it alike.
/// </summary>
public sealed class AutopilotPlayer
{
    // Where a falling ball's centre is when it meets the paddle's top.
    private const float ContactY = -4.17f;
    // The paddle's centre cannot pass these, its ends stop at ±3.88.
    private const float PaddleReach = 3.15f;
    private const float MaxOffset = 0.62f;
    private const int Offsets = 41;
    // In the "Crashlon" mode the paddle's displacement in the contact step turns the rebound: the pilot
    // stands one flick short of its place and moves onto it as the ball arrives.
    private const float MaxFlick = 0.35f;
    private const int Flicks = 15;

    private readonly World world;
    private readonly GameDirector director;
    private readonly Random choices;
    private readonly float[] preference = new float[Offsets];
    private bool wasFalling;
    // Falling balls in a row that broke nothing since the one before: the more, the wilder the next choice.
    private int barren;
    private int countedAtLastFall = -1;
    private float jitter;

    public AutopilotPlayer(World world, GameDirector director, ulong seed)
    {
        this.world = world;
        this.director = director;
        choices = new Random((int)(seed % int.MaxValue));
    }

    /// <summary>The finger's move for this step, or null to leave it as it is; `frame` counts the pilot's steps (it lifts every other second).</summary>
    public PilotMove? Next(int frame)
    {
        var balls = world.Tagged("ball").Select(ball => ball.Require<BallController>()).ToList();
        // Lift the finger every other second to serve the waiting ball or let go of a caught one.
        bool waiting = GameDirector.startingBall || balls.Any(ball => ball.onPaddle || ball.magnetic);
        if (waiting && frame % 120 == 60) return new PilotMove(true, PaddleController.posX);
        if (GameDirector.startingBall) return new PilotMove(false, PaddleController.posX);

        if (balls.Count == 0) return null;
        var field = ShotField.Of(world, balls[0].semiBrick);
        float? meet = null;
        Vector2 incoming = default;
        int ballControl = 0;
        bool arrivesNow = false;
        float soonest = float.MaxValue, arrival = float.MaxValue;
        foreach (var ball in balls.Where(ball => ball.velY < 0f && !ball.onPaddle))
        {
            var at = ball.Transform.Position;
            var path = field.Trace(at, new Vector2(ball.velX, ball.velY), ContactY, bounces: 6);
            if (path.Ending == ShotField.End.Floor && path.Length < soonest)
            {
                soonest = path.Length;
                meet = path.Point.X;
                incoming = path.Direction;
                ballControl = ball.ballControl;
                arrival = path.Length / MathF.Max(0.1f, PowerController.ballSpeed * MathF.Sqrt(ball.velX * ball.velX + ball.velY * ball.velY));
                // This step's move brings it down onto the paddle (the walls it may touch on the way do not slow its fall).
                arrivesNow = at.Y + ball.velY * PowerController.ballSpeed * FrameTime.Step <= ContactY;
            }
        }
        bool falling = meet.HasValue;
        if (falling && !wasFalling) Reshuffle();
        wasFalling = falling;
        var bombs = new BombDodge(world, falling ? arrival : BombDodge.NoBallFalling);
        if (meet is not { } meetX)
        {
            // With no ball on its way down there is time to fetch the lowest capsule still above the paddle.
            float goal = CatchCapsules && LowestCapsule() is { } capsuleX ? capsuleX
                : balls.OrderBy(ball => ball.Transform.Position.Y).First().Transform.Position.X;
            return new PilotMove(false, bombs.Clear(Math.Clamp(goal, -PaddleReach, PaddleReach), PaddleReach));
        }
        if (ballControl == PaddleRebound.Crashlon)
        {
            var (place, flick) = BestFlick(field, meetX, incoming, bombs);
            return new PilotMove(false, arrivesNow ? place : place - flick);
        }
        float offset = BestOffset(field, meetX, incoming, ballControl, bombs) + jitter;
        return new PilotMove(false, Math.Clamp(meetX - offset, -PaddleReach, PaddleReach));
    }

    /// <summary>Whether the pilot goes for falling capsules while no ball needs it.</summary>
    public bool CatchCapsules { get; init; } = true;

    private float? LowestCapsule()
    {
        float? x = null, y = float.MaxValue;
        foreach (var capsule in world.Tagged("powerup"))
        {
            var at = capsule.Transform.Position;
            if (at.Y < PaddleController.posY || at.Y >= y) continue;
            (x, y) = (at.X, at.Y);
        }
        return x;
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

    /// <summary>
    /// "Crashlon": where the paddle meets the ball (the safe place nearest under it) and the displacement
    /// onto that place in the contact step whose rebound does the most good.
    /// </summary>
    private (float place, float flick) BestFlick(ShotField field, float meetX, Vector2 incoming, BombDodge bombs)
    {
        float place = Math.Clamp(meetX + jitter, -PaddleReach, PaddleReach);
        foreach (int i in Enumerable.Range(0, Offsets).OrderBy(i => MathF.Abs(OffsetAt(i))))
        {
            float p = Math.Clamp(meetX - OffsetAt(i) + jitter, -PaddleReach, PaddleReach);
            if (MathF.Abs(meetX - p) > MaxOffset || !bombs.Safe(p)) continue;
            place = p;
            break;
        }
        float best = 0f, bestScore = float.MinValue;
        for (int i = 0; i < Flicks; i++)
        {
            float flick = -MaxFlick + 2f * MaxFlick * i / (Flicks - 1);
            // The paddle cannot stand past its reach the step before.
            if (MathF.Abs(place - flick) > PaddleReach) continue;
            float score = ShotScore(field, meetX, PaddleRebound.Velocity(PaddleRebound.Crashlon, incoming, meetX - place, flick)) + preference[i];
            if (score > bestScore)
            {
                bestScore = score;
                best = flick;
            }
        }
        return (place, best);
    }

    /// <summary>How much good a rebound from the paddle's line does: a counted brick soon, else something breakable.</summary>
    private static float ShotScore(ShotField field, float meetX, Vector2 rebound)
    {
        // Long flights count too: the last bricks of a level may sit in a corridor the ball only reaches
        // after many rebounds, and such a shot must still beat a random one after a barren run.
        var shot = field.Trace(new Vector2(meetX, ContactY), rebound, ContactY + 0.2f, bounces: 12);
        return shot.Ending switch
        {
            ShotField.End.Counted => MathF.Max(10f - 2f * shot.Bounces, 6f),
            ShotField.End.Breakable => 1f,
            _ => 0f,
        };
    }

    /// <summary>The ball's offset from the paddle's centre whose rebound does the most good.</summary>
    private float BestOffset(ShotField field, float meetX, Vector2 incoming, int ballControl, BombDodge bombs)
    {
        float best = 0f, bestScore = float.MinValue;
        // Where a bomb is about to land the paddle only goes if the ball leaves no other place.
        bool anySafe = Enumerable.Range(0, Offsets).Any(i => bombs.Safe(meetX - OffsetAt(i)));
        for (int i = 0; i < Offsets; i++)
        {
            float offset = OffsetAt(i);
            if (MathF.Abs(meetX - offset) > PaddleReach) continue;
            if (anySafe && !bombs.Safe(meetX - offset)) continue;
            // Only where the ball meets the paddle counts.
            var rebound = PaddleRebound.Velocity(ballControl, incoming, offset, paddleVelX: 0f);
            float score = ShotScore(field, meetX, rebound) + preference[i];
            if (score > bestScore)
            {
                bestScore = score;
                best = offset;
            }
        }
        return best;
    }

    private static float OffsetAt(int i) => -MaxOffset + 2f * MaxOffset * i / (Offsets - 1);
}
