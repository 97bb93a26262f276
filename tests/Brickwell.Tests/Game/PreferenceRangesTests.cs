/*
 * Checks PreferenceRanges.Repair, which corrects a preference store in place and reports to a log.
 * One test breaks a single key at a time; the other shows that acceptable values pass through
 * without a log line.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

public class PreferenceRangesTests
{
    /// <summary>
    /// Level is broken at both ends, -4 and 250. The repaired value is the key's own default, not
    /// the nearest limit: BallSpeed 9 becomes 2 and NumJokers -1 becomes 3.
    /// </summary>
    [Theory]
    [InlineData("Level", -4, 0)]
    [InlineData("Level", 250, 0)]
    [InlineData("BallSpeed", 9, 2)]
    [InlineData("Sound", 7, 1)]
    [InlineData("NumJokers", -1, 3)]
    [InlineData("HiScore", -10, 0)]
    public void A_value_outside_its_range_gets_its_default_and_one_log_line(string key, int stored, int repaired)
    {
        var prefs = new InMemoryPreferenceStore();
        // MaxLevel is valid itself, so the single log line belongs to the key under test.
        prefs.SetInt("MaxLevel", 60);
        prefs.SetInt(key, stored);
        var log = new MemoryLog();
        PreferenceRanges.Repair(prefs, log);
        Assert.Equal(repaired, prefs.GetInt(key));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Good_values_and_unknown_keys_are_kept()
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in new[] { ("Level", 40), ("MaxLevel", 30), ("HiScore", 98765), ("BallSpeed", 3), ("Other", -5) })
            prefs.SetInt(k, v);
        var log = new MemoryLog();
        PreferenceRanges.Repair(prefs, log);
        // A joker can leave the start one level past the highest level reached: that is progress, not damage.
        Assert.Equal((40, 30, 98765, 3, -5), (prefs.GetInt("Level"), prefs.GetInt("MaxLevel"), prefs.GetInt("HiScore"), prefs.GetInt("BallSpeed"), prefs.GetInt("Other")));
        Assert.Empty(log.Lines);
    }
}
