namespace Brickwell.Desktop;

/// <summary>The store pages this build may open: the game's own (the rating prompt) and its three sibling games.</summary>
public static class StoreLinks
{
    public const string Brickwell = "https://store.brickwell.example/games/brickwell";
    public const string Crashlon1 = "https://store.brickwell.example/games/crashlon";
    public const string CrashlonVR = "https://store.brickwell.example/games/crashlon-vr";
    public const string Tharnels = "https://store.brickwell.example/games/tharnels";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal) { Brickwell, Crashlon1, CrashlonVR, Tharnels };
}
