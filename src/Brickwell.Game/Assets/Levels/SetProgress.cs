using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Where the progress of the playing set is kept: the built-in set under the keys "Level", "MaxLevel",
/// "HiScore" and "NumJokers", a player's set under the same keys followed by "@" and its file name, so
/// playing one set never touches another's. The editor's test play keeps nothing and starts afresh.
/// </summary>
public static class SetProgress
{
    public static readonly string[] keys = { "Level", "MaxLevel", "HiScore", "NumJokers" };

    public static string key(string name) => keyFor(name, PlayingSet.current?.fileName);

    /// <summary>The key of a set's value by the set's file name, null for the built-in set.</summary>
    public static string keyFor(string name, string? fileName) => fileName == null ? name : $"{name}@{fileName}";

    public static bool stored => !PlayingSet.testPlay;

    public static int getInt(IPreferenceStore prefs, string name, int fallback) =>
        stored ? prefs.GetInt(key(name), fallback) : fallback;

    public static void setInt(IPreferenceStore prefs, string name, int value)
    {
        if (stored) prefs.SetInt(key(name), value);
    }

    /// <summary>A stored level of the playing set, or 0 when it lies past the set's last (a set made shorter, a hand-edited file).</summary>
    public static int level(IPreferenceStore prefs, string name)
    {
        int value = getInt(prefs, name, 0);
        return value >= 0 && value < LevelTables.levelCount ? value : 0;
    }
}
