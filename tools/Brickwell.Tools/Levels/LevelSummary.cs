/*
 * Condenses one wall into a row of figures through Of, and ToString lays that row out in aligned
 * columns.
 */
using Brickwell.Game;

namespace Brickwell.Tools.Levels;

/// <summary>One printed row of the level check: what a wall holds at a glance.</summary>
public sealed record LevelSummary(int Level, string Name, int Counted, int[] Kinds, int PipePage, int Magnetars, int Guardians)
{
    /// <summary>
    /// The pipe page and magnetars are looked up by level number, not read from the wall passed in.
    /// A caller with a player's set must therefore choose that set first, as LevelsCommand does.
    /// </summary>
    public static LevelSummary Of(int level, string name, int[,] wall)
    {
        var codes = wall.Cast<int>().Where(code => code != 0).ToList();
        // A negative row means the level has no magnetars, so the count is then 0 without a
        // lookup.
        int magnetarRow = LevelTables.MagnetarRow(level);
        return new LevelSummary(level, name,
            codes.Count(CellCodes.IsCounted),
            codes.Distinct().Order().ToArray(),
            LevelTables.PipePage(level),
            magnetarRow < 0 ? 0 : LevelTables.MagnetarCount(magnetarRow),
            codes.Count(CellCodes.IsGuardian));
    }

    public override string ToString() =>
        $"{Level:D3}  {Name,-22}  counted {Counted,3}  pipes {(PipePage < 0 ? "-" : PipePage.ToString()),1}  " +
        $"magnetars {Magnetars}  guardians {Guardians}  kinds {string.Join(' ', Kinds)}";
}
