using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>The render benchmark's player keeps playing for as long as the benchmark runs.</summary>
public class PilotFingerTests
{
    [Fact]
    public void A_completed_level_is_gone_on_from_even_under_an_advertisement_card()
    {
        // The card came with an earlier NEXT LEVEL and was never closed: the first Enter only closes it.
        var h = new GameHarness().OpenGame();
        h.CompleteLevel();
        Notices.AdCard(h.World, SiblingGames.All[0]);
        var finger = new PilotFinger(BenchState.Play);
        for (int frame = 0; frame < 400 && GameDirector.level == 0; frame++)
        {
            finger.Feed(h.Run);
            h.Run.Step();
        }
        Assert.Equal(1, GameDirector.level);
    }
}
