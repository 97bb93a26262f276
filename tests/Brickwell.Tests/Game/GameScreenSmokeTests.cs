/*
 * Opens the game screen and checks that it holds exactly one of each wall, top and paddle, with
 * three lives and a ball at rest at paddle height.
 */
using Brickwell.Game;

namespace Brickwell.Tests.Game;

public class GameScreenSmokeTests
{
    [Fact]
    public void Game_screen_opens_with_its_fixed_objects_and_a_ball_waiting_on_the_paddle()
    {
        var h = new GameHarness().OpenGame();
        foreach (var tag in new[] { "WallL", "WallR", "WallU", "WallD", "top", "paddle" })
            Assert.Single(h.Tagged(tag));
        var ball = Assert.Single(h.Tagged("ball"));
        Assert.Equal(-4.15f, ball.Transform.Position.Y);
        Assert.True(GameDirector.startingBall);
        Assert.Equal(3, GameDirector.lives);
    }
}
