/*
 * Feeds StoreLinkOpener addresses it must turn down and reads the outcome from a MemoryLog, since
 * a refusal is reported there and not thrown.
 */
using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>Only the build's own store links reach the desktop's opener; anything else is refused and logged.</summary>
public class StoreLinkTests
{
    /// <summary>
    /// Several rows differ from one another only by a slash, a capital, a query or the scheme, so
    /// matching by host or prefix would not pass.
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
        var log = new MemoryLog();
        new StoreLinkOpener(log).Open(url);
        // Exactly one line: a refusal is neither silent nor logged twice.
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("ERROR Refused to open", line);
    }
}
