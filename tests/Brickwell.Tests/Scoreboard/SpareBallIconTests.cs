/*
 * Drives a headless game through GameHarness and reads back which icons of the "SpareBalls" row
 * are active. The tests set the static GameDirector.lives after opening the game, and the row
 * follows it only once LeftBallsController.actualize has been called and a frame has run.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Scoreboard;

/// <summary>The spare-ball icons: one per ball after the one in play, at most the nine the row holds.</summary>
public class SpareBallIconTests
{
    private static GameObject[] Icons(GameHarness h) => h.World.Find("SpareBalls").GetComponent<LeftBallsController>().leftball;

    private static int[] Shown(GameHarness h) => Icons(h).Select((icon, i) => (icon, i)).Where(p => p.icon.ActiveSelf).Select(p => p.i).ToArray();

    /// <summary>
    /// The expected count is lives - 1 held between 0 and 9: 0 and 1 both give 0, and 10 and 25
    /// both give 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(9, 8)]
    [InlineData(10, 9)]
    [InlineData(25, 9)]
    public void A_refresh_shows_the_first_icons_one_per_spare_ball(int lives, int shown)
    {
        var h = new GameHarness().OpenGame();
        Assert.Equal(9, Icons(h).Length);
        GameDirector.lives = lives;
        LeftBallsController.actualize();
        h.RunFrames(1);
        Assert.Equal(Enumerable.Range(0, shown), Shown(h));
        Assert.False(LeftBallsController.lookBalls);
    }

    [Fact]
    public void The_icons_keep_their_look_until_a_refresh_is_asked_for()
    {
        var h = new GameHarness().OpenGame();
        Assert.Equal(new[] { 0, 1 }, Shown(h)); // the refresh pending at program start
        GameDirector.lives = 6;
        h.RunFrames(5);
        Assert.Equal(new[] { 0, 1 }, Shown(h));
    }

    [Fact]
    public void Losing_a_ball_takes_an_icon_away()
    {
        var h = new GameHarness().OpenGame();
        // Puts the ball 0.2 below the bottom edge so that it counts as lost; the two opening icons
        // must then become one.
        h.Tagged("ball")[0].Transform.Position = new System.Numerics.Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        h.RunFrames(3);
        Assert.Equal(new[] { 0 }, Shown(h));
    }
}
