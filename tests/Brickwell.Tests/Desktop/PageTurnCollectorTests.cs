using Brickwell.Desktop;

namespace Brickwell.Tests.Desktop;

/// <summary>The heap is collected in full where the page turns (a new level, a screen opened), and never in the frames between.</summary>
[Collection("game")]
public class PageTurnCollectorTests
{
    [Fact]
    public void A_new_level_or_a_screen_opened_collects_once_and_steady_frames_never()
    {
        var game = new GameHarness();
        var collector = new PageTurnCollector(game.Run);
        int fullCollections = GC.CollectionCount(2);

        Assert.True(collector.AfterFrame(3), "the first frame turns a page");
        Assert.False(collector.AfterFrame(3));
        Assert.False(collector.AfterFrame(3));
        Assert.True(collector.AfterFrame(4), "the next level begun");
        Assert.False(collector.AfterFrame(4));
        game.OpenGame();
        Assert.True(collector.AfterFrame(4), "the same level played again on a screen opened anew");
        Assert.False(collector.AfterFrame(4));

        Assert.True(GC.CollectionCount(2) >= fullCollections + 3, "each turn ran a full collection");
    }
}
