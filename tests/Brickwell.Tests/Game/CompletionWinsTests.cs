using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>The last brick and the last ball going in one frame: the level is completed, no life is lost.</summary>
public class CompletionWinsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Completion_and_the_last_ball_lost_in_one_frame_cost_no_life_and_the_next_level_has_one_ball(bool brickAfterTheDirector)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 4);
        var h = new GameHarness(prefs: prefs).OpenGame();
        GameDirector.startingBall = false;
        var ball = Assert.Single(h.Tagged("ball"));
        h.RunFrames(1);

        Array.Clear(GameDirector.matrix1);
        ball.Transform.Position = new Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        // The last brick's request comes in the frame's contacts, or from a pass after the director's.
        if (!brickAfterTheDirector) GameDirector.countBricks();
        h.RunFrames(1);
        if (brickAfterTheDirector) GameDirector.countBricks();
        h.RunFrames(2);

        var director = h.Director;
        Assert.True(director.levelCompleted);
        Assert.Equal(3, GameDirector.lives);
        Assert.Empty(h.Tagged("ball"));
        director.nextLevel();
        h.RunFrames(3);
        Assert.Equal(5, GameDirector.level);
        Assert.Single(h.Tagged("ball"));
        Assert.Equal(3, GameDirector.lives);
    }
}
