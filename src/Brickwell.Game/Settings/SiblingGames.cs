using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>One of the studio's other games, as the house advertisements present it.</summary>
public sealed record SiblingGame(string Key, string Title, string Tagline1, string Tagline2, Color Accent);

/// <summary>The three sibling games (their store links are settings of the desktop build).</summary>
public static class SiblingGames
{
    public static readonly SiblingGame Crashlon = new("crashlon", "CRASHLON", "Break the asteroid belt", "before it breaks you", Color.Hex(0xFF8A2B));
    public static readonly SiblingGame CrashlonVR = new("crashlon_vr", "CRASHLON VR", "The asteroid belt,", "all around you", Color.Hex(0x3DE8FF));
    public static readonly SiblingGame Tharnels = new("tharnels", "THARNELS", "Dig the tunnels,", "find the way out", Color.Hex(0x7DDC3A));

    public static readonly SiblingGame[] All = { Crashlon, CrashlonVR, Tharnels };
}
