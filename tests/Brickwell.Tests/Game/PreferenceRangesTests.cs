/*
 * Checks the repair of stored preferences: a number out of range gets its default, damaged key
 * bindings are reset together, and good values stay as they are. Each test fills an in-memory
 * store, runs Repair once and reads store and log, where a repair leaves one line and a clean
 * store none.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

public class PreferenceRangesTests
{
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
        // A valid highest level is there so that only the value under test is damaged. Level 250
        // goes back to 0, not to 60.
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

    /// <summary>
    /// One bad binding is enough to reset all four: in the fourth row 'J' is good by itself but is
    /// lost with the code 100.
    /// </summary>
    public static TheoryData<(string key, int value)[]> DamagedBindings => new()
    {
        { [("KeyMoveLeft", 'J'), ("KeyMoveRight", 'J')] },          // one key on two actions
        { [("KeyServe", KeyCodes.Left)] },                          // the default move-left key twice
        { [("KeyPause", KeyCodes.Escape)] },                        // the game's own key
        { [("KeyMoveLeft", 'J'), ("KeyMoveRight", 100)] },          // a code of no key
        { [("KeyMoveLeft", -7), ("KeyPause", 123456)] },            // outside every code
    };

    [Theory]
    [MemberData(nameof(DamagedBindings))]
    public void Damaged_stored_bindings_all_go_back_to_the_default_keys_with_one_log_line(IEnumerable<(string key, int value)> stored)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (k, v) in stored) prefs.SetInt(k, v);
        var log = new MemoryLog();
        PreferenceRanges.Repair(prefs, log);
        Assert.Equal(KeyBindings.Defaults, Controls.Bindings(prefs));
        // Reads the raw codes too, which shows that the defaults were written to the store and not
        // merely assumed on reading.
        Assert.Equal([KeyCodes.Left, KeyCodes.Right, KeyCodes.Space, KeyCodes.P], Controls.BindingKeys.Select(k => prefs.GetInt(k)));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Bindings_of_the_players_own_are_kept()
    {
        var prefs = new InMemoryPreferenceStore();
        // Space is a default key moved to another action. That is allowed, since Enter takes its
        // old place and no key is bound twice.
        var mine = new KeyBindings('J', 'L', KeyCodes.Enter, KeyCodes.Space);
        Controls.Store(prefs, mine);
        var log = new MemoryLog();
        PreferenceRanges.Repair(prefs, log);
        Assert.Equal(mine, Controls.Bindings(prefs));
        Assert.Empty(log.Lines);
    }
}
