using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// How many passing pieces (smoke, snow flakes, puffs, all tagged "burst") may be live at once. Several
/// guardians bombing together would otherwise throw out thousands in a second: more than the eye tells
/// apart, and enough to cost the window frames. Past the budget a burst throws nothing until some fade.
/// </summary>
public static class BurstBudget
{
    public const int MaxLive = 3000;

    /// <summary>How many more pieces may be thrown now.</summary>
    public static int Room(World world) => Math.Max(0, MaxLive - world.CountWithTag("burst"));
}
