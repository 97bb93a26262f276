using System.Globalization;
using System.Text;

namespace Brickwell.Game;

/// <summary>Writes a level set in the form <see cref="LevelFileReader.readSet"/> reads back cell for cell.</summary>
public static class LevelSetWriter
{
    public static string write(LevelSet set)
    {
        var text = new StringBuilder();
        text.Append("# A Brickwell level set: the set's header, then per level its header, \"draft\" while it is not ready,\n");
        text.Append("# 17 rows of 11 cell codes and, where it has them, \"pipes\" with 7 rows of 7 pipe codes and \"magnetar X Y\" lines.\n");
        text.Append(CultureInfo.InvariantCulture, $"set \"{quoted(set.name)}\" by \"{quoted(set.author)}\" version {set.version}\n");
        for (int l = 0; l < set.levels.Count; l++)
        {
            var level = set.levels[l];
            text.Append('\n');
            text.Append(CultureInfo.InvariantCulture, $"level {l:D3} {oneLine(level.name)}\n");
            if (!level.ready) text.Append("draft\n");
            rowsOf(text, level.wall);
            if (level.hasPipes)
            {
                text.Append("pipes\n");
                rowsOf(text, level.pipes);
            }
            foreach (var at in level.magnetars)
                text.Append(CultureInfo.InvariantCulture, $"magnetar {at.X:0.###} {at.Y:0.###}\n");
        }
        return text.ToString();
    }

    /// <summary>A name as a header holds it: one line, no quote marks, trimmed.</summary>
    public static string quoted(string name) => oneLine(name).Replace("\"", "", StringComparison.Ordinal);

    private static string oneLine(string name) => (name ?? "").Replace('\r', ' ').Replace('\n', ' ').Trim();

    private static void rowsOf(StringBuilder text, int[,] cells)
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
