using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The comfort options, stored as keys of their own: "reduce flashing" (the wells do not flicker,
/// explosions and blinkers are gentler) and "clear colours" (a symbol on every brick colour, so no brick
/// is told from another by its colour alone; capsules carry their letters already).
/// </summary>
public static class Comfort
{
    public const string ReduceFlashingKey = "ReduceFlashing";
    public const string ClearColoursKey = "ClearColours";

    public static bool ReduceFlashing(IPreferenceStore prefs) => prefs.GetInt(ReduceFlashingKey, 0) == 1;
    public static bool ClearColours(IPreferenceStore prefs) => prefs.GetInt(ClearColoursKey, 0) == 1;

    /// <summary>An explosion's flash at its brightest, out of 1.</summary>
    public const float SoftFlash = 0.35f;
    /// <summary>How much of a blinker's swing is left, and how much slower it goes.</summary>
    public const float SoftBlinkSwing = 0.25f;
    public const float SoftBlinkPace = 0.35f;
}
