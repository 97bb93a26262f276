namespace Brickwell.Engine;

/// <summary>
/// The game's folders by the desktop's rules: settings in $XDG_CONFIG_HOME/brickwell (else
/// ~/.config/brickwell), replays and other data in $XDG_DATA_HOME/brickwell (else
/// ~/.local/share/brickwell). A variable that is not an absolute path is not trusted, and a HOME that
/// names no folder gives no place at all (null and the reason) rather than one under the current folder.
/// </summary>
public static class XdgFolders
{
    public const string GameFolder = "brickwell";

    public static string? Config(out string? problem, Func<string, string?>? variable = null) =>
        Folder("XDG_CONFIG_HOME", ".config", variable ?? Environment.GetEnvironmentVariable, out problem);

    public static string? Data(out string? problem, Func<string, string?>? variable = null) =>
        Folder("XDG_DATA_HOME", Path.Combine(".local", "share"), variable ?? Environment.GetEnvironmentVariable, out problem);

    private static string? Folder(string xdg, string underHome, Func<string, string?> variable, out string? problem)
    {
        problem = null;
        string? root = variable(xdg);
        if (!string.IsNullOrEmpty(root) && Path.IsPathRooted(root)) return Path.Combine(root, GameFolder);
        string? home = variable("HOME");
        if (string.IsNullOrEmpty(home)) problem = $"HOME is not set, nor is {xdg}";
        else if (!Path.IsPathRooted(home)) problem = $"HOME ({home}) is not an absolute path, and {xdg} is not set";
        else if (!Directory.Exists(home)) problem = $"HOME ({home}) is not a folder, and {xdg} is not set";
        else return Path.Combine(home, underHome, GameFolder);
        return null;
    }
}
