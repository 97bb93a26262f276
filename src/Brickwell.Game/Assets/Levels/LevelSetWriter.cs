/*
 * Builds the whole text of a set file in memory, from the top down, and hands it back as one
 * string; storing it is left to the caller. Numbers go out in the invariant culture, so a set
 * reads the same whatever the machine's language. Parts a level lacks are left out instead of
 * written empty.
 */
using System.Globalization;
using System.Text;

namespace Brickwell.Game;

/// <summary>Writes a level set in the form <see cref="LevelFileReader.ReadSet"/> reads back cell for cell.</summary>
public static class LevelSetWriter
{
    public static string Write(LevelSet set)
    {
        var text = new StringBuilder();
        text.Append("# A Brickwell level set: the set's header, then per level its header, \"draft\" while it is not ready,\n");
        text.Append("# 17 rows of 11 cell codes and, where it has them, \"pipes\" with 7 rows of 7 pipe codes and \"magnetar X Y\" lines.\n");
        text.Append(CultureInfo.InvariantCulture, $"set \"{Quoted(set.Name)}\" by \"{Quoted(set.Author)}\" version {set.Version}\n");
        for (int l = 0; l < set.Levels.Count; l++)
        {
            var level = set.Levels[l];
            text.Append('\n');
            // The number is the level's place in the list, from 000, so moving a level renumbers
            // it.
            text.Append(CultureInfo.InvariantCulture, $"level {l:D3} {OneLine(level.Name)}\n");
            if (!level.Ready) text.Append("draft\n");
            RowsOf(text, level.Wall);
            if (level.HasPipes)
            {
                text.Append("pipes\n");
                RowsOf(text, level.Pipes);
            }
            // At most three decimals are kept: 1.25 is written whole, 0.12345 as 0.123.
            foreach (var at in level.Magnetars)
                text.Append(CultureInfo.InvariantCulture, $"magnetar {at.X:0.###} {at.Y:0.###}\n");
        }
        return text.ToString();
    }

    /// <summary>A name as a header holds it: one line, no quote marks, trimmed.</summary>
    public static string Quoted(string name) => OneLine(name).Replace("\"", "", StringComparison.Ordinal);

    /// <summary>
    /// A line break inside a name would split its header in two, so each becomes a space; null
    /// counts as empty.
    /// </summary>
    private static string OneLine(string name) => (name ?? "").Replace('\r', ' ').Replace('\n', ' ').Trim();

    /// <summary>
    /// Rows come first, as in the grids; 5 is padded to " 5" to line up with 12.
    /// </summary>
    private static void RowsOf(StringBuilder text, int[,] cells)
    {
        for (int r = 0; r < cells.GetLength(0); r++)
        {
            for (int c = 0; c < cells.GetLength(1); c++)
            {
                if (c > 0) text.Append(' ');
                text.Append(cells[r, c].ToString(CultureInfo.InvariantCulture).PadLeft(2));
            }
            text.Append('\n');
        }
    }
}
