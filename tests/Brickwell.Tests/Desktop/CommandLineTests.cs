/*
 * Parses argument arrays directly and checks that a value option followed by nothing, or by
 * another option, raises a UsageError naming the option left without its value.
 */
using Brickwell.Desktop;

namespace Brickwell.Tests.Desktop;

/// <summary>An option that takes a value never takes the next option for it.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--prefs" }, "--prefs needs a value")]
    [InlineData(new[] { "--prefs", "--frames", "5" }, "--prefs needs a value")]
    [InlineData(new[] { "--screenshot", "--level", "3" }, "--screenshot needs a value")]
    [InlineData(new[] { "--level", "--frames" }, "--level needs a value")]
    public void A_missing_value_is_named(string[] args, string message)
    {
        var e = Assert.Throws<UsageError>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_value_that_only_starts_with_a_dash_is_still_a_value()
    {
        // One leading dash is accepted as a value where two are not; EndsWith allows for a
        // directory in front of the name.
        var options = CommandLine.Parse(new[] { "--prefs", "-profile.json" });
        Assert.EndsWith("-profile.json", options.PrefsPath);
    }
}
