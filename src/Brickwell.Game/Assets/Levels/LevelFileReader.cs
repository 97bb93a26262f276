using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Brickwell.Game;

/// <summary>
/// Reads a file of levels (docs/level-sets.md): a set header line `set "NAME" by "AUTHOR" version N`, then per
/// level a header line "level NNN name", an optional line "draft", 17 rows of 11 cell codes separated by
/// spaces, and where the level has them a line "pipes" with 7 rows of 7 pipe codes and lines "magnetar X Y".
/// Blank lines and lines starting with '#' are left out. Every problem is reported with its file, line,
/// level, row and column, so one run shows all that is wrong with a file; the first is the one a player sees.
/// </summary>
public static class LevelFileReader
{
    public const int rows = FieldLayout.Rows;
    public const int columns = FieldLayout.Columns;
    public const int pipeCells = FieldLayout.PipeCells;
    public const int levelsPerFile = 100;

    private const string resourcePrefix = "Brickwell.Levels.";

    private static readonly Regex setHeader = new("^set\\s+\"([^\"]*)\"\\s+by\\s+\"([^\"]*)\"\\s+version\\s+([0-9]{1,6})$", RegexOptions.CultureInvariant);

    /// <summary>A file shipped inside the game assembly (Assets/Levels/*.txt).</summary>
    public static LevelFile readEmbedded(string fileName, int firstLevel)
    {
        using var stream = typeof(LevelFileReader).Assembly.GetManifestResourceStream(resourcePrefix + fileName);
        if (stream == null)
            return new LevelFile(emptySet(levelsPerFile), new[] { $"{fileName}: not embedded in the game" });
        using var reader = new StreamReader(stream);
        return read(fileName, reader.ReadToEnd(), firstLevel, levelsPerFile);
    }

    /// <summary>A table of exactly `levelCount` levels numbered from `firstLevel` (the shipped files); the set header may be left out.</summary>
    public static LevelFile read(string fileName, string text, int firstLevel, int levelCount) =>
        new Reading(fileName, firstLevel, levelCount, headerRequired: false).run(text);

    /// <summary>A player's set: the header is required, and it holds 1 to <see cref="LevelSet.maxLevels"/> levels numbered from 000.</summary>
    public static LevelFile readSet(string fileName, string text) =>
        new Reading(fileName, 0, null, headerRequired: true).run(text);

    private static LevelSet emptySet(int count) => new() { levels = Enumerable.Range(0, count).Select(_ => new SetLevel()).ToList() };

    private sealed class Reading
    {
        private readonly string fileName;
        private readonly int firstLevel;
        private readonly int? levelCount;
        private readonly bool headerRequired;
        private readonly List<string> problems = new();
        private readonly LevelSet set;
        private bool headerSeen;
        private int level = -1;        // index of the level being read; -1 before the first header
        private int rowsRead, pipeRowsRead = -1;
        private int headerLine, pipesLine;
        private bool tooMany;

        public Reading(string fileName, int firstLevel, int? levelCount, bool headerRequired)
        {
            this.fileName = fileName;
            this.firstLevel = firstLevel;
            this.levelCount = levelCount;
            this.headerRequired = headerRequired;
            set = emptySet(levelCount ?? 0);
            set.fileName = headerRequired ? fileName : null;
        }

        private int capacity => levelCount ?? LevelSet.maxLevels;
        private SetLevel? current => level >= 0 && level < set.levels.Count ? set.levels[level] : null;
        /// <summary>The level a line of it belongs to, for the readers its caller has checked there is one for.</summary>
        private SetLevel reading => current ?? throw new InvalidOperationException("a level's line read outside a level");
        private string label(int index) => $"level {(firstLevel + index).ToString("D3", CultureInfo.InvariantCulture)}";

        public LevelFile run(string text)
        {
            var lines = text.Split('\n');
            for (int n = 0; n < lines.Length; n++)
            {
                string line = lines[n].Trim();
                if (line.Length == 0 || line.StartsWith('#')) continue;
                readLine(line, n + 1);
            }
            closeLevel();
            if (headerRequired && !headerSeen) problems.Insert(0, $"{fileName} line 1: no set header, expected set \"NAME\" by \"AUTHOR\" version N");
            if (levelCount is { } expected && level + 1 < expected) problems.Add($"{fileName}: {Math.Max(level + 1, 0)} levels, expected {expected}");
            if (levelCount == null && level < 0) problems.Add($"{fileName}: no level");
            return new LevelFile(set, problems);
        }

        private void readLine(string line, int n)
        {
            string where = $"{fileName} line {n}";
            string[] tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            switch (tokens[0])
            {
                case "set":
                    readSetHeader(line, where);
                    return;
                case "level":
                    closeLevel();
                    level++;
                    rowsRead = 0;
                    pipeRowsRead = -1;
                    headerLine = n;
                    if (level >= capacity)
                    {
                        if (!tooMany) problems.Add($"{where}: more than {capacity} levels");
                        tooMany = true;
                        return;
                    }
                    if (levelCount == null) set.levels.Add(new SetLevel());
                    reading.line = n;
                    readHeader(tokens, line, where);
                    return;
            }
            if (level < 0)
            {
                problems.Add($"{where}: codes before the first level header");
                return;
            }
            if (current == null) return;
            switch (tokens[0])
            {
                case "draft":
                    current.ready = false;
                    return;
                case "pipes":
                    checkRows();
                    pipeRowsRead = 0;
                    pipesLine = n;
                    return;
                case "magnetar":
                    readMagnetar(tokens, where);
                    return;
            }
            if (pipeRowsRead >= 0)
            {
                if (pipeRowsRead < pipeCells) readPipeRow(tokens, $"{where}: {label(level)} pipe row {pipeRowsRead}", pipeRowsRead);
                pipeRowsRead++;
                return;
            }
            if (rowsRead < rows) readRow(tokens, $"{where}: {label(level)} row {rowsRead}", rowsRead);
            rowsRead++;
        }

        private void readSetHeader(string line, string where)
        {
            if (headerSeen || level >= 0)
            {
                problems.Add($"{where}: a second set header");
                return;
            }
            headerSeen = true;
            var match = setHeader.Match(line);
            if (!match.Success)
            {
                problems.Add($"{where}: set header \"{line}\" is not set \"NAME\" by \"AUTHOR\" version N");
                return;
            }
            set.name = match.Groups[1].Value.Trim();
            set.author = match.Groups[2].Value.Trim();
            set.version = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            if (set.name.Length == 0) problems.Add($"{where}: the set has no name");
            if (set.version < 1) problems.Add($"{where}: version {set.version}, expected 1 or more");
        }

        private void checkRows()
        {
            if (rowsRead != rows && rowsRead >= 0)
                problems.Add($"{fileName} line {headerLine}: {label(level)}: {rowsRead} rows, expected {rows}");
            rowsRead = -1;
        }

        private void closeLevel()
        {
            if (current == null) return;
            checkRows();
            if (pipeRowsRead >= 0 && pipeRowsRead != pipeCells)
                problems.Add($"{fileName} line {pipesLine}: {label(level)}: {pipeRowsRead} pipe rows, expected {pipeCells}");
        }

        private void readHeader(string[] tokens, string line, string where)
        {
            string expected = label(level);
            if (tokens.Length < 2 || tokens[1].Length != 3 || !int.TryParse(tokens[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                problems.Add($"{where}: header \"{line}\" has no three-digit level number, expected {expected}");
                return;
            }
            if (number != firstLevel + level) problems.Add($"{where}: header reads level {tokens[1]}, expected {expected}");
            reading.name = line.Substring(line.IndexOf(tokens[1], StringComparison.Ordinal) + 3).Trim();
            if (reading.name.Length == 0) problems.Add($"{where}: {expected} has no name");
        }

        private void readRow(string[] tokens, string where, int row)
        {
            if (tokens.Length != columns)
            {
                problems.Add($"{where}: {tokens.Length} codes, expected {columns}");
                return;
            }
            for (int column = 0; column < columns; column++)
            {
                if (!int.TryParse(tokens[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                    problems.Add($"{where} column {column}: \"{tokens[column]}\" is not a number");
                else if (!CellCodes.isAllowed(code))
                    problems.Add($"{where} column {column}: code {code} is not a wall code");
                else
                    reading.wall[row, column] = code;
            }
        }

        private void readPipeRow(string[] tokens, string where, int row)
        {
            if (tokens.Length != pipeCells)
            {
                problems.Add($"{where}: {tokens.Length} codes, expected {pipeCells}");
                return;
            }
            for (int column = 0; column < pipeCells; column++)
            {
                if (!int.TryParse(tokens[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                    problems.Add($"{where} column {column}: \"{tokens[column]}\" is not a number");
                else if (!PipeCodes.IsAllowed(code))
                    problems.Add($"{where} column {column}: code {code} is not a pipe code");
                else
                    reading.pipes[row, column] = code;
            }
        }

        private void readMagnetar(string[] tokens, string where)
        {
            if (tokens.Length != 3
                || !float.TryParse(tokens[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(tokens[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            {
                problems.Add($"{where}: {label(level)}: a magnetar line is \"magnetar X Y\"");
                return;
            }
            if (!MagnetarPlaces.inside(new Vector2(x, y)))
            {
                problems.Add($"{where}: {label(level)}: the magnetar at ({tokens[1]}, {tokens[2]}) is outside the wall");
                return;
            }
            if (reading.magnetars.Count >= SetLevel.maxMagnetars)
            {
                problems.Add($"{where}: {label(level)}: more than {SetLevel.maxMagnetars} magnetars");
                return;
            }
            reading.magnetars.Add(new Vector2(x, y));
        }
    }
}
