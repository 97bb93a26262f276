using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Where the progress of the playing set is kept: the built-in set under the keys "Level", "MaxLevel",
/// "HiScore" and "NumJokers", a player's set under the same keys followed by "@" and its file name, so
/// playing one set never touches another's. The editor's test play keeps nothing and starts afresh.
/// </summary>
public static class SetProgress
{
    public static readonly string[] Keys = { "Level", "MaxLevel", "HiScore", "NumJokers" };

    public static string Key(string name) => KeyFor(name, PlayingSet.Current?.FileName);

    /// <summary>The key of a set's value by the set's file name, null for the built-in set.</summary>
    public static string KeyFor(string name, string? fileName) => fileName == null ? name : $"{name}@{fileName}";

    public static bool Stored => !PlayingSet.TestPlay;

    public static int GetInt(IPreferenceStore prefs, string name, int fallback) =>
        Stored ? prefs.GetInt(Key(name), fallback) : fallback;

    public static void SetInt(IPreferenceStore prefs, string name, int value)
    {
        if (Stored) prefs.SetInt(Key(name), value);
    }

    /// <summary>A stored level of the playing set, or 0 when it lies past the set's last (a set made shorter, a hand-edited file).</summary>
    public static int Level(IPreferenceStore prefs, string name)
    {
        int value = GetInt(prefs, name, 0);
        return value >= 0 && value < LevelTables.LevelCount ? value : 0;
    }
}
