using Brickwell.Desktop;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// The empty compose table lasts only while the window opens: a player's own table is never replaced, and nothing
/// started afterwards (a browser for a store link) inherits the empty one.
/// </summary>
public class ComposeTableTests
{
    [Theory]
    [InlineData(null, "/dev/null")]
    [InlineData("/home/player/.XCompose", "/home/player/.XCompose")]
    [InlineData("", "")]    // set, if empty: still the player's to say
    public void The_table_is_empty_only_while_opening_and_only_when_the_player_chose_none(string players, string whileOpening)
    {
        string before = NativeEnvironment.Get(ComposeTable.Variable);
        try
        {
            NativeEnvironment.Set(ComposeTable.Variable, players);
            using (ComposeTable.EmptyWhileOpening())
                Assert.Equal(whileOpening, NativeEnvironment.Get(ComposeTable.Variable));
            Assert.Equal(players, NativeEnvironment.Get(ComposeTable.Variable));
        }
        finally
        {
            NativeEnvironment.Set(ComposeTable.Variable, before);
        }
    }
}
