using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// The preferences a session plays with: the file, seen through the `--level` override when one was asked
/// for, with every stored value outside its range put back to its default before any screen reads it.
/// A play-test session (<paramref name="playTest"/>) writes nothing to the file.
/// </summary>
public static class DesktopPreferences
{
    public static IPreferenceStore Open(string path, int? level, ILog log, bool playTest = false)
    {
        IPreferenceStore prefs = new FilePreferenceStore(path, log);
        if (playTest) prefs = new PlayTestPreferences(prefs);
        if (level is { } asked) prefs = new LevelOverridePreferences(prefs, asked);
        PreferenceRanges.Repair(prefs, log);
        return prefs;
    }
}
