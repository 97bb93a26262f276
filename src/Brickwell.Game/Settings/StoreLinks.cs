using System.Reflection;

namespace Brickwell.Game;

/// <summary>
/// The store pages of this build, in one place: the game's own (the rating prompt's yes button) and its
/// three sibling games (the more-games screen). They are settings of the build
/// (`dotnet build -p:StoreLinkBrickwell=https://...`, and StoreLinkCrashlon, StoreLinkCrashlonVR,
/// StoreLinkTharnels), empty unless a release names real pages: no made-up address is ever opened, and a
/// button with no page says so in the window. The desktop opens these links and no others.
/// </summary>
public static class StoreLinks
{
    public static string Brickwell = Metadata("StoreLinkBrickwell");
    public static string Crashlon1 = Metadata("StoreLinkCrashlon");
    public static string CrashlonVR = Metadata("StoreLinkCrashlonVR");
    public static string Tharnels = Metadata("StoreLinkTharnels");

    /// <summary>The links this build names.</summary>
    public static bool Names(string url) =>
        !string.IsNullOrEmpty(url) && (url == Brickwell || url == Crashlon1 || url == CrashlonVR || url == Tharnels);

    private static string Metadata(string key) => typeof(StoreLinks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
