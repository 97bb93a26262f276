namespace Brickwell.Game;

/// <summary>What a wall cell code is, as far as reading and checking the level tables needs to know.</summary>
public static class CellCodes
{
    /// <summary>The codes a wall table may hold; 61 is known to the builders but kept out of every level.</summary>
    public static bool IsAllowed(int code) =>
        code is 0 or >= 1 and <= 19 or >= 30 and <= 34 or >= 40 and <= 50 or 60 or 62 or 63 or >= 71 and <= 73;

    /// <summary>Cells that must be cleared before the level is complete (the occupancy matrix's rule).</summary>
    public static bool IsCounted(int code) => code is >= 1 and <= 29 or >= 60;

    public static bool IsGuardian(int code) => code is >= 71 and <= 73;

    /// <summary>Stone and steel: unbreakable and still, the only cells a ball can never get through.</summary>
    public static bool IsStillWall(int code) => code is 30 or 46;
}
