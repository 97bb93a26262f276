using Brickwell.Desktop;

namespace Brickwell.Tests.Desktop;

/// <summary>The benchmark's frame-time tally: quantiles to within a bin, late frames and the longest counted exactly.</summary>
public class FrameTimesTests
{
    [Theory]
    [InlineData(0.5, 0.005)]
    [InlineData(0.99, 0.012)]
    [InlineData(1.0, 0.250)]
    public void Quantiles_come_within_ten_microseconds_of_the_sorted_frames(double q, double expected)
    {
        var times = new FrameTimes();
        // 989 frames of 5 ms, ten of 12 ms, one of a quarter second (past the last bin).
        for (int i = 0; i < 989; i++) times.Add(0.005);
        for (int i = 0; i < 10; i++) times.Add(0.012);
        times.Add(0.250);
        Assert.InRange(times.Quantile(q), expected - 10e-6, expected + 10e-6);
        Assert.Equal((1000, 1, 0.250), (times.Count, times.Late, times.Longest));
    }

    [Fact]
    public void A_cleared_tally_starts_again_and_an_empty_one_says_zero()
    {
        var times = new FrameTimes();
        times.Add(0.020);
        times.Clear();
        Assert.Equal(0, times.Quantile(0.99));
        times.Add(0.004);
        Assert.Equal((1, 0), (times.Count, times.Late));
        Assert.InRange(times.Quantile(0.99), 0.004 - 10e-6, 0.004 + 10e-6);
    }
}
