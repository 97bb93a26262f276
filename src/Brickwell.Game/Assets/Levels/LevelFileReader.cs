/*
 * Turns level text into a LevelFile, gathering faults in a list instead of throwing;
 * LevelFile.tableOrThrow later refuses a table that has any. readEmbedded fetches the text from
 * the assembly's resources and passes it to read, which walks the lines once and hands headers to
 * readHeader and other lines to readRow. The level index, row count and header line carried from
 * line to line decide where a row is stored. A level's row count is checked when the next header
 * or the end of the text closes it.
 */
using System.Globalization;

namespace Brickwell.Game;

/// <summary>
/// Reads a file of walls: per level a header line "level NNN name", then 17 rows of 11 cell codes separated
/// by spaces. Blank lines and lines starting with '#' are left out. Every problem is reported with its file,
/// line, level, row and column, so one run shows all that is wrong with a file.
/// </summary>
public static class LevelFileReader
{
    public const int rows = FieldLayout.Rows;
    public const int columns = FieldLayout.Columns;
    public const int levelsPerFile = 100;

    private const string resourcePrefix = "Brickwell.Levels.";

    /// <summary>A file shipped inside the game assembly (Assets/Levels/*.txt).</summary>
    public static LevelFile readEmbedded(string fileName, int firstLevel)
    {
        using var stream = typeof(LevelFileReader).Assembly.GetManifestResourceStream(resourcePrefix + fileName);
        // A missing resource yields a full-size table of zeros with one problem, so it fails in
        // tableOrThrow like a damaged file.
        if (stream == null)
            return new LevelFile(new int[levelsPerFile, rows, columns], new string[levelsPerFile],
                new[] { $"{fileName}: not embedded in the game" });
        using var reader = new StreamReader(stream);
        return read(fileName, reader.ReadToEnd(), firstLevel, levelsPerFile);
    }

    public static LevelFile read(string fileName, string text, int firstLevel, int levelCount)
    {
        var cuadro = new int[levelCount, rows, columns];
        // A level whose header never appears keeps a null name; one whose header is malformed gets
        // an empty string.
        var names = new string[levelCount];
        var problems = new List<string>();
        int level = -1;        // index within the file of the level being read; -1 before the first header
        int rowsRead = 0;
        int headerLine = 0;
        bool tooMany = false;

        string label(int index) => $"level {(firstLevel + index).ToString("D3", CultureInfo.InvariantCulture)}";

        // Does nothing before the first header or for surplus levels. The problem points at the
        // header line, as a missing row has no line of its own.
        void closeLevel()
        {
            if (level >= 0 && level < levelCount && rowsRead != rows)
                problems.Add($"{fileName} line {headerLine}: {label(level)}: {rowsRead} rows, expected {rows}");
        }

        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // Trimming also drops the carriage return that splitting on '\n' leaves behind in
            // Windows line endings.
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string where = $"{fileName} line {n + 1}";
            string[] tokens = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);

            if (tokens[0] == "level")
            {
                // Must run before the three assignments below, which overwrite the state it
                // checks.
                closeLevel();
                level++;
                rowsRead = 0;
                headerLine = n + 1;
                if (level >= levelCount)
                {
                    if (!tooMany) problems.Add($"{where}: more than {levelCount} levels");
                    tooMany = true;
                    continue;
                }
                // The header's position decides where the level is stored, not its number: with
                // firstLevel 100 the third header must read 102, and a wrong number is reported
                // without shifting any rows.
                readHeader(tokens, line, where, label(level), firstLevel + level, problems, out names[level]);
                continue;
            }

            if (level < 0)
            {
                problems.Add($"{where}: codes before the first level header");
                continue;
            }
            if (level >= levelCount) continue;
            if (rowsRead < rows) readRow(tokens, $"{where}: {label(level)} row {rowsRead}", cuadro, level, rowsRead, problems);
            // Surplus and malformed rows count too, so 18 rows are reported as 18 although the
            // last is not stored.
            rowsRead++;
        }
        closeLevel();
        if (level + 1 < levelCount) problems.Add($"{fileName}: {Math.Max(level + 1, 0)} levels, expected {levelCount}");
        return new LevelFile(cuadro, names, problems);
    }

    private static void readHeader(string[] tokens, string line, string where, string expected, int expectedNumber,
        List<string> problems, out string name)
    {
        name = "";
        // NumberStyles.None accepts digits only, so "007" passes while "7" and "+07" do not.
        if (tokens.Length < 2 || tokens[1].Length != 3 || !int.TryParse(tokens[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            problems.Add($"{where}: header \"{line}\" has no three-digit level number, expected {expected}");
            return;
        }
        if (number != expectedNumber) problems.Add($"{where}: header reads level {tokens[1]}, expected {expected}");
        // Cut from the line rather than joined from tokens, which keeps the spacing inside the
        // name.
        name = line.Substring(line.IndexOf(tokens[1], StringComparison.Ordinal) + 3).Trim();
        if (name.Length == 0) problems.Add($"{where}: {expected} has no name");
    }

    private static void readRow(string[] tokens, string where, int[,,] cuadro, int level, int row, List<string> problems)
    {
        // With a code missing or extra the columns cannot be matched up, so the whole row stays 0.
        if (tokens.Length != columns)
        {
            problems.Add($"{where}: {tokens.Length} codes, expected {columns}");
            return;
        }
        for (int column = 0; column < columns; column++)
        {
            // A leading sign is parsed so that "-1" is reported as a wrong code, not as something
            // other than a number.
            if (!int.TryParse(tokens[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                problems.Add($"{where} column {column}: \"{tokens[column]}\" is not a number");
            else if (!CellCodes.isAllowed(code))
                problems.Add($"{where} column {column}: code {code} is not a wall code");
            else
                cuadro[level, row, column] = code;
        }
    }
}
