namespace Brickwell.Game;

/// <summary>Lookups over the level tables, shared by the game's builders and the preview builders.</summary>
public static class LevelTables
{
    /// <summary>The wall cell code of level `fase`, column `i`, row `j`; a level past the last one is empty.</summary>
    public static int getType(int fase, int i, int j)
    {
        if (fase < 100) return Levels_000.cuadro[fase, j, i];
        if (fase <= 199) return Levels_100.cuadro[fase - 100, j, i];
        return 0;
    }

    /// <summary>The pipe code of page `fase`, column `i`, row `j`.</summary>
    public static int getPipeType(int fase, int i, int j) => fase > 99 ? 0 : Pipelines_000.pipeline[fase, j, i];

    /// <summary>The page of pipes of a level, or -1 when it has none.</summary>
    public static int pipePage(int level) => lastIndexOf(AuxData.pipe, level);

    /// <summary>The row of the magnetar tables of a level, or -1 when it has none.</summary>
    public static int magnetarRow(int level) => lastIndexOf(AuxData.magstar, level);

    // The whole list is scanned and the last match stands, as the builders' own scans do.
    private static int lastIndexOf(int[] list, int level)
    {
        int found = -1;
        for (int i = 0; i < list.Length; i++)
            if (list[i] == level) found = i;
        return found;
    }
}
