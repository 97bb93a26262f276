using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// Lookups over the level tables, shared by the game's builders and the preview builders. They read the
/// chosen level set (<see cref="PlayingSet"/>) when there is one, the shipped tables otherwise.
/// </summary>
public static class LevelTables
{
    public const int BuiltInLevels = 200;

    /// <summary>How many levels the playing set has.</summary>
    public static int LevelCount => PlayingSet.Current?.Levels.Count ?? BuiltInLevels;

    /// <summary>The wall cell code of level `fase`, column `i`, row `j`; a level past the last one is empty.</summary>
    public static int WallCode(int fase, int i, int j)
    {
        if (PlayingSet.Current is { } set) return LevelOf(set, fase)?.Wall[j, i] ?? 0;
        if (fase < 100) return Levels_000.cuadro[fase, j, i];
        if (fase <= 199) return Levels_100.cuadro[fase - 100, j, i];
        return 0;
    }

    /// <summary>The pipe code of page `fase`, column `i`, row `j`; a player's set has a page per level.</summary>
    public static int PipeCode(int fase, int i, int j)
    {
        if (PlayingSet.Current is { } set) return LevelOf(set, fase)?.Pipes[j, i] ?? 0;
        return fase > 99 ? 0 : Pipelines_000.pipeline[fase, j, i];
    }

    /// <summary>The page of pipes of a level, or -1 when it has none.</summary>
    public static int PipePage(int level)
    {
        if (PlayingSet.Current is { } set) return LevelOf(set, level) is { HasPipes: true } ? level : -1;
        return LastIndexOf(AuxData.pipe, level);
    }

    /// <summary>The row of the magnetar tables of a level, or -1 when it has none.</summary>
    public static int MagnetarRow(int level)
    {
        if (PlayingSet.Current is { } set) return LevelOf(set, level) is { Magnetars.Count: > 0 } ? level : -1;
        return LastIndexOf(AuxData.magstar, level);
    }

    /// <summary>How many magnetars row `row` of the magnetar tables places.</summary>
    public static int MagnetarCount(int row) =>
        PlayingSet.Current is { } set ? LevelOf(set, row)?.Magnetars.Count ?? 0 : AuxData.numMags[row];

    /// <summary>Where magnetar `i` of row `row` stands, in world units.</summary>
    public static Vector2 MagnetarAt(int row, int i) =>
        PlayingSet.Current is { } set ? set.Levels[row].Magnetars[i] : new Vector2(AuxData.magpos[row, i, 0], AuxData.magpos[row, i, 1]);

    /// <summary>A shipped level's pipe page as a grid [row, column], or null when it has none.</summary>
    public static int[,]? BuiltInPipes(int level)
    {
        int page = LastIndexOf(AuxData.pipe, level);
        if (page < 0) return null;
        var pipes = new int[FieldLayout.PipeCells, FieldLayout.PipeCells];
        for (int r = 0; r < FieldLayout.PipeCells; r++)
            for (int c = 0; c < FieldLayout.PipeCells; c++)
                pipes[r, c] = Pipelines_000.pipeline[page, r, c];
        return pipes;
    }

    /// <summary>A shipped level's magnetars, none for most.</summary>
    public static List<Vector2> BuiltInMagnetars(int level)
    {
        int row = LastIndexOf(AuxData.magstar, level);
        var list = new List<Vector2>();
        if (row < 0) return list;
        for (int i = 0; i < AuxData.numMags[row]; i++) list.Add(new Vector2(AuxData.magpos[row, i, 0], AuxData.magpos[row, i, 1]));
        return list;
    }

    private static SetLevel? LevelOf(LevelSet set, int level) => level >= 0 && level < set.Levels.Count ? set.Levels[level] : null;

    // The whole list is scanned and the last match stands, as the builders' own scans do.
    private static int LastIndexOf(int[] list, int level)
    {
        int found = -1;
        for (int i = 0; i < list.Length; i++)
            if (list[i] == level) found = i;
        return found;
    }
}
