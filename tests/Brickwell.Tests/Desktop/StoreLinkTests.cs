/*
 * Puts a known link in the static StoreLinks, passes other strings to StoreLinkOpener, and reads
 * each refusal from the return value and a MemoryLog. That link is shared state, so each test
 * resets it first.
 */
using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>Only the build's own store links reach the desktop's opener; anything else is refused and logged.</summary>
public class StoreLinkTests
{
    /// <summary>
    /// Several rows differ from the configured link in one detail, such as a final slash, a capital
    /// B, a query or http for https, so a prefix or case-blind match would fail here.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("https://store.brickwell.example/games/brickwell/")]
    [InlineData("https://store.brickwell.example/games/Brickwell")]
    [InlineData("https://store.brickwell.example/games/brickwell?ref=x")]
    [InlineData("http://store.brickwell.example/games/brickwell")]
    [InlineData("https://store.brickwell.example/games/brickwell; rm -rf ~")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    public void A_link_that_is_not_one_of_the_store_links_is_refused(string url)
    {
        Brickwell.Game.GameClassState.Reset();
        Brickwell.Game.StoreLinks.Brickwell = "https://store.brickwell.example/games/brickwell";
        try
        {
            var log = new MemoryLog();
            // A refusal shows as a non-null result.
            Assert.NotNull(new StoreLinkOpener(log).Open(url));
            string line = Assert.Single(log.Lines);
            Assert.StartsWith("ERROR Refused to open", line);
        }
        finally
        {
            // Runs even when an assertion throws, so the link set above cannot leak into later
            // tests.
            Brickwell.Game.GameClassState.Reset();
        }
    }

    /// <summary>This build names no store page: the opener has nothing it may open.</summary>
    [Fact]
    public void A_build_that_names_no_store_pages_opens_nothing()
    {
        Brickwell.Game.GameClassState.Reset();
        Assert.False(Brickwell.Game.StoreLinks.Names(""));
        // The value Reset leaves in the link must not itself count as a store page.
        Assert.False(Brickwell.Game.StoreLinks.Names(Brickwell.Game.StoreLinks.Brickwell));
    }
}
