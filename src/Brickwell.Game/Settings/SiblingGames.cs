using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>One of the studio's other games: its advertisement's lines, and two more for the more-games screen.</summary>
public sealed record SiblingGame(string Key, string Title, string Tagline1, string Tagline2, string Blurb1, string Blurb2, Color Accent);

/// <summary>The three sibling games (their store links are settings of the build, in StoreLinks).</summary>
public static class SiblingGames
{
    public static readonly SiblingGame Crashlon = new("crashlon", "CRASHLON", "Break the asteroid belt", "before it breaks you",
        "Bounce a mining probe off your ship", "and crack the belt rock by rock.", Color.Hex(0xFF8A2B));
    public static readonly SiblingGame CrashlonVR = new("crashlon_vr", "CRASHLON VR", "The asteroid belt,", "all around you",
        "The rocks come from every side:", "look round and bat them away.", Color.Hex(0x3DE8FF));
    public static readonly SiblingGame Tharnels = new("tharnels", "THARNELS", "Dig the tunnels,", "find the way out",
        "Dig through the rock, shore up", "the tunnels, lead the miners out.", Color.Hex(0x7DDC3A));

    public static readonly SiblingGame[] All = { Crashlon, CrashlonVR, Tharnels };
}
