using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// The stretches of a draw list drawn on the CPU as one picture are found on the whole list, in its order:
/// only long ones, only plain objects, from the bottom picture up, and at most as many as the window keeps
/// pictures for.
/// </summary>
public class SpriteRunsTests
{
    /// <summary>A draw list written as letters: 'p' a plain object, anything else one that is not.</summary>
    private static (List<GameObject> list, Func<GameObject, bool> plain) List(string pattern)
    {
        var list = pattern.Select(c => new GameObject(c.ToString())).ToList();
        return (list, o => o.Name == "p");
    }

    [Theory]
    [InlineData("ppppp", 0, "0-5")]
    [InlineData("ppxpppxpppp", 0, "3-6 7-11")]       // a short stretch between two runs stays with the GL
    [InlineData("xxpp", 0, "")]
    [InlineData("pppppxx", 2, "2-5")]                 // below the bottom picture nothing is drawn
    [InlineData("pppxpppxpppxpppxpppxppp", 0, "0-3 4-7 8-11 12-15")] // the first four only
    [InlineData("", 0, "")]
    public void Runs_are_the_long_stretches_of_plain_objects_in_drawing_order(string pattern, int from, string expected)
    {
        var (list, plain) = List(pattern);
        var runs = new SpriteRuns();
        runs.Find(list, from, plain, minLength: 3);
        Assert.Equal(expected, string.Join(" ", runs.Found.Select(r => $"{r.Start}-{r.End}")));
    }

    [Fact]
    public void A_run_not_worth_drawing_as_one_is_left_to_the_gl_and_counts_for_no_more()
    {
        var (list, plain) = List("pppppxpppxpppxpppxpppxppp");
        var runs = new SpriteRuns();
        runs.Find(list, 0, plain, worth: r => r.Start != 6, minLength: 3);
        Assert.Equal("0-5 10-13 14-17 18-21", string.Join(" ", runs.Found.Select(r => $"{r.Start}-{r.End}")));
    }

    [Fact]
    public void Finding_again_forgets_the_last_frames_runs()
    {
        var runs = new SpriteRuns();
        var (busy, plain) = List(new string('p', SpriteRuns.MinLength));
        runs.Find(busy, 0, plain);
        Assert.Equal([new SpriteRun(0, SpriteRuns.MinLength)], runs.Found);
        var (calm, _) = List(new string('p', SpriteRuns.MinLength - 1));
        runs.Find(calm, 0, plain);
        Assert.Empty(runs.Found);
    }
}
