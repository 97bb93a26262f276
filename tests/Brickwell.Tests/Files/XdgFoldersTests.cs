using Brickwell.Engine;

namespace Brickwell.Tests.Files;

/// <summary>Settings under the config folder, replays under the data folder; never a folder relative to where the game was started.</summary>
public sealed class XdgFoldersTests
{
    private static readonly string home = Path.GetTempPath().TrimEnd('/');

    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        // XDG_CONFIG_HOME, XDG_DATA_HOME, HOME, config folder, data folder (null: no place, with a reason)
        { "/srv/config", "/srv/data", "/nowhere", "/srv/config/brickwell", "/srv/data/brickwell" },
        { null, null, home, $"{home}/.config/brickwell", $"{home}/.local/share/brickwell" },
        { "relative/config", "", home, $"{home}/.config/brickwell", $"{home}/.local/share/brickwell" },
        { null, null, "/nowhere/at/all", null, null },
        { null, null, "relative/home", null, null },
        { null, null, "", null, null },
        { "/srv/config", null, "/nowhere/at/all", "/srv/config/brickwell", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folders_follow_the_xdg_variables_else_home_and_else_there_is_none(
        string configHome, string dataHome, string home, string config, string data)
    {
        var variables = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = configHome, ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };
        string Variable(string name) => variables[name];

        Assert.Equal(config, XdgFolders.Config(out string configProblem, Variable));
        Assert.Equal(data, XdgFolders.Data(out string dataProblem, Variable));
        Assert.Equal(config == null, configProblem?.Contains("HOME") == true);
        Assert.Equal(data == null, dataProblem?.Contains("XDG_DATA_HOME") == true);
    }
}
