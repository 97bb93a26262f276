namespace Brickwell.Game;

/// <summary>
/// The store pages of this build, in one place: the game's own (the rating prompt's yes button) and its
/// three sibling games (the more-games screen). The desktop opens these links and no others.
/// </summary>
public static class StoreLinks
{
    public const string Brickwell = "https://store.brickwell.example/games/brickwell";
    public const string Crashlon1 = "https://store.brickwell.example/games/crashlon";
    public const string CrashlonVR = "https://store.brickwell.example/games/crashlon-vr";
    public const string Tharnels = "https://store.brickwell.example/games/tharnels";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal) { Brickwell, Crashlon1, CrashlonVR, Tharnels };
}
