using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// The files the command line names, checked before a window opens, so a place that cannot take them
/// stops the program at once with one line (status 2) rather than losing a recording or a picture at
/// the end of the run: a preference file given with --prefs (a read-only one is fine: the game then
/// plays without saving), the --record and --screenshot files.
/// </summary>
public static class Destinations
{
    public static string? Problem(DesktopOptions options, SafeFiles files)
    {
        if (options is { PrefsGiven: true, PrefsPath: { } given } && files.PlaceProblem(given) is { } prefs) return $"--prefs {options.PrefsPath}: {prefs}";
        if (options.RecordPath != null && files.DestinationProblem(options.RecordPath) is { } record) return $"--record {options.RecordPath}: {record}";
        if (options.ScreenshotPath != null && files.DestinationProblem(options.ScreenshotPath) is { } picture)
            return $"--screenshot {options.ScreenshotPath}: {picture}";
        return null;
    }
}
