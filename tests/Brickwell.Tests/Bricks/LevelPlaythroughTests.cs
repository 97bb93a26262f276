using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>Level 0 played to its end by a steady hand: the finger keeps the paddle under the ball and lifts to serve.</summary>
public class LevelPlaythroughTests
{
    /// <summary>Every brick of level 0 once: five full rows of 9, 6, 4, 3 and 2, and a row of 1 with one fire brick.</summary>
    private const int LevelZeroPoints = 11 * (180 + 150 + 130 + 120 + 110) + 10 * 100 + 200;

    [Fact]
    public void Level_zero_can_be_played_to_completion_and_says_so()
    {
        var h = new GameHarness(seed: 12).OpenGame();
        var host = h.Host;
        host.TouchBegin(PaddleController.posX, -7f);
        int frames = 0;
        for (; frames < 60 * 60 * 8 && !h.Director.levelCompleted; frames++)
        {
            var ball = h.World.Tagged("ball").FirstOrDefault()?.GetComponent<BallController>();
            if (ball == null)
            {
                h.RunFrames(1);
                continue;
            }
            if (GameDirector.startingBall || ball.onPaddle)
            {
                host.TouchEnd();
                h.RunFrames(1);
                host.TouchBegin(PaddleController.posX, -7f);
            }
            else
            {
                // Meet the ball off centre, by an offset that wanders, so the rebounds reach every column.
                float offset = 0.45f * MathF.Sin(frames / 97f);
                host.TouchMove(Math.Clamp(ball.Transform.Position.X + offset, -3.5f, 3.5f), -7f);
            }
            h.RunFrames(1);
        }

        Assert.True(h.Director.levelCompleted, $"after {frames} frames {h.Tagged("brick").Length} bricks are left");
        Assert.Equal(LevelZeroPoints, GameDirector.score);
        h.RunFrames(2);
        Assert.Empty(h.Tagged("brick"));
        Assert.Equal("LEVEL COMPLETE", h.World.Find("Scoreboard").Label.Text);
    }
}
