using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// The preferences a session plays with: the file, seen through the `--level` override when one was asked
/// for, with every stored value outside its range put back to its default before any screen reads it.
/// A play-test session (<paramref name="playTest"/>) writes nothing to the file. Without a path (HOME
/// names no folder) the session plays from the defaults and saves nothing, and says so.
/// </summary>
public static class DesktopPreferences
{
    public static IPreferenceStore Open(string? path, int? level, ILog log, bool playTest = false)
    {
        IPreferenceStore prefs = path != null ? new FilePreferenceStore(path, log) : Nowhere(log);
        if (playTest) prefs = new PlayTestPreferences(prefs);
        if (level is { } asked) prefs = new LevelOverridePreferences(prefs, asked);
        PreferenceRanges.Repair(prefs, log);
        prefs.Save();
        return prefs;
    }

    private static InMemoryPreferenceStore Nowhere(ILog log)
    {
        XdgFolders.Config(out string? why);
        log.Error($"No folder for the preferences ({why}); the game plays from the defaults without saving.");
        return new InMemoryPreferenceStore();
    }
}
