/*
 * Turns the text of a level file into a LevelSet plus a list of problems, carrying on after a bad
 * line instead of throwing. The public methods differ only in how they set up a Reading: a fixed
 * level count with an optional header for shipped files, or an open count with a required header
 * for a player's set. Run feeds the trimmed lines one by one to ReadLine, which picks a reader by
 * the first word and otherwise takes the line as a row of codes. The readers share the level index
 * and row counters, so lines must arrive in file order and a level is closed before the next one
 * begins.
 */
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
    public const int Rows = FieldLayout.Rows;
    public const int Columns = FieldLayout.Columns;
    public const int PipeCells = FieldLayout.PipeCells;
    public const int LevelsPerFile = 100;

    private const string ResourcePrefix = "Brickwell.Levels.";

    /// <summary>
    /// The anchors make the whole trimmed line match. Quoted parts may be empty but cannot contain
    /// a quote, and the limit of six digits keeps the version within an int.
    /// </summary>
    private static readonly Regex setHeader = new("^set\\s+\"([^\"]*)\"\\s+by\\s+\"([^\"]*)\"\\s+version\\s+([0-9]{1,6})$", RegexOptions.CultureInvariant);

    /// <summary>A file shipped inside the game assembly (Assets/Levels/*.txt).</summary>
    public static LevelFile ReadEmbedded(string fileName, int firstLevel)
    {
        using var stream = typeof(LevelFileReader).Assembly.GetManifestResourceStream(ResourcePrefix + fileName);
        // A missing resource still gives a set of 100 levels, so its table keeps its usual size,
        // and the problem makes TableOrThrow report it.
        if (stream == null)
            return new LevelFile(EmptySet(LevelsPerFile), new[] { $"{fileName}: not embedded in the game" });
        using var reader = new StreamReader(stream);
        return Read(fileName, reader.ReadToEnd(), firstLevel, LevelsPerFile);
    }

    /// <summary>A table of exactly `levelCount` levels numbered from `firstLevel` (the shipped files); the set header may be left out.</summary>
    public static LevelFile Read(string fileName, string text, int firstLevel, int levelCount) =>
        new Reading(fileName, firstLevel, levelCount, headerRequired: false).Run(text);

    /// <summary>A player's set: the header is required, and it holds 1 to <see cref="LevelSet.MaxLevels"/> levels numbered from 000.</summary>
    public static LevelFile ReadSet(string fileName, string text) =>
        new Reading(fileName, 0, null, headerRequired: true).Run(text);

    /// <summary>
    /// Select builds a separate SetLevel for each slot; repeating one instance would make all
    /// levels share the same walls.
    /// </summary>
    private static LevelSet EmptySet(int count) => new() { Levels = Enumerable.Range(0, count).Select(_ => new SetLevel()).ToList() };

    /// <summary>
    /// Holds the progress of one pass over one text. The counters are not reset by Run, so each
    /// read needs a new instance.
    /// </summary>
    private sealed class Reading
    {
        private readonly string fileName;
        private readonly int firstLevel;
        /// <summary>
        /// Null for a player's set, whose levels are added as their headers come; otherwise the
        /// exact number the file must hold.
        /// </summary>
        private readonly int? levelCount;
        private readonly bool headerRequired;
        private readonly List<string> problems = new();
        private readonly LevelSet set;
        private bool headerSeen;
        private int level = -1;        // index of the level being read; -1 before the first header
        /// <summary>
        /// rowsRead counts wall rows and turns -1 once they have been checked. pipeRowsRead is -1
        /// until a "pipes" line, then counts the rows after it.
        /// </summary>
        private int rowsRead, pipeRowsRead = -1;
        private int headerLine, pipesLine;
        private bool tooMany;

        public Reading(string fileName, int firstLevel, int? levelCount, bool headerRequired)
        {
            this.fileName = fileName;
            this.firstLevel = firstLevel;
            this.levelCount = levelCount;
            this.headerRequired = headerRequired;
            // With a fixed count the slots exist up front, so a short file still yields a
            // full-sized set. Without one the list starts empty.
            set = EmptySet(levelCount ?? 0);
            set.FileName = headerRequired ? fileName : null;
        }

        private int Capacity => levelCount ?? LevelSet.MaxLevels;
        /// <summary>
        /// Null before the first level header and also past the capacity, where the index keeps
        /// growing but no level is stored.
        /// </summary>
        private SetLevel? Current => level >= 0 && level < set.Levels.Count ? set.Levels[level] : null;
        /// <summary>The level a line of it belongs to, for the readers its caller has checked there is one for.</summary>
        private SetLevel CurrentLevel => Current ?? throw new InvalidOperationException("a level's line read outside a level");
        private string Label(int index) => $"level {(firstLevel + index).ToString("D3", CultureInfo.InvariantCulture)}";

        public LevelFile Run(string text)
        {
            // Splitting on the line feed alone is enough for Windows files too, as Trim takes off
            // the carriage return.
            var lines = text.Split('\n');
            for (int n = 0; n < lines.Length; n++)
            {
                string line = lines[n].Trim();
                if (line.Length == 0 || line.StartsWith('#')) continue;
                ReadLine(line, n + 1);
            }
            // No header follows the last level, so its row counts are checked here.
            CloseLevel();
            // Put in front of the others because the first problem is the one a player sees.
            if (headerRequired && !headerSeen) problems.Insert(0, $"{fileName} line 1: no set header, expected set \"NAME\" by \"AUTHOR\" version N");
            // The index is one less than the headers met: after 98 headers it is 97, giving "98
            // levels, expected 100".
            if (levelCount is { } expected && level + 1 < expected) problems.Add($"{fileName}: {Math.Max(level + 1, 0)} levels, expected {expected}");
            if (levelCount == null && level < 0) problems.Add($"{fileName}: no level");
            return new LevelFile(set, problems);
        }

        private void ReadLine(string line, int n)
        {
            string where = $"{fileName} line {n}";
            string[] tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            switch (tokens[0])
            {
                case "set":
                    ReadSetHeader(line, where);
                    return;
                case "level":
                    // Must come before the index moves on, since the checks name the level through
                    // it.
                    CloseLevel();
                    level++;
                    rowsRead = 0;
                    pipeRowsRead = -1;
                    headerLine = n;
                    if (level >= Capacity)
                    {
                        // Reported once, however many surplus levels follow; their lines are then
                        // dropped because Current is null.
                        if (!tooMany) problems.Add($"{where}: more than {Capacity} levels");
                        tooMany = true;
                        return;
                    }
                    // The level has to be in the list before the next line, as CurrentLevel throws
                    // when there is none at this index.
                    if (levelCount == null) set.Levels.Add(new SetLevel());
                    CurrentLevel.Line = n;
                    ReadHeader(tokens, line, where);
                    return;
            }
            if (level < 0)
            {
                problems.Add($"{where}: codes before the first level header");
                return;
            }
            if (Current == null) return;
            switch (tokens[0])
            {
                case "draft":
                    Current.Ready = false;
                    return;
                case "pipes":
                    // A "pipes" line ends the wall, so its rows are checked now; later rows of
                    // codes go to the pipes.
                    CheckRows();
                    pipeRowsRead = 0;
                    pipesLine = n;
                    return;
                case "magnetar":
                    ReadMagnetar(tokens, where);
                    return;
            }
            if (pipeRowsRead >= 0)
            {
                // Surplus rows are counted but not read, so closing the level can report, say, 9
                // pipe rows, without an index outside the table.
                if (pipeRowsRead < PipeCells) ReadPipeRow(tokens, $"{where}: {Label(level)} pipe row {pipeRowsRead}", pipeRowsRead);
                pipeRowsRead++;
                return;
            }
            if (rowsRead < Rows) ReadRow(tokens, $"{where}: {Label(level)} row {rowsRead}", rowsRead);
            rowsRead++;
        }

        private void ReadSetHeader(string line, string where)
        {
            if (headerSeen || level >= 0)
            {
                problems.Add($"{where}: a second set header");
                return;
            }
            // Set even when the header turns out malformed, so Run does not also report it as
            // missing.
            headerSeen = true;
            var match = setHeader.Match(line);
            if (!match.Success)
            {
                problems.Add($"{where}: set header \"{line}\" is not set \"NAME\" by \"AUTHOR\" version N");
                return;
            }
            set.Name = match.Groups[1].Value.Trim();
            set.Author = match.Groups[2].Value.Trim();
            set.Version = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            if (set.Name.Length == 0) problems.Add($"{where}: the set has no name");
            if (set.Version < 1) problems.Add($"{where}: version {set.Version}, expected 1 or more");
        }

        private void CheckRows()
        {
            if (rowsRead != Rows && rowsRead >= 0)
                problems.Add($"{fileName} line {headerLine}: {Label(level)}: {rowsRead} rows, expected {Rows}");
            // Marks the wall as checked, so closing a level that had a "pipes" line does not
            // report the same count twice.
            rowsRead = -1;
        }

        private void CloseLevel()
        {
            if (Current == null) return;
            CheckRows();
            if (pipeRowsRead >= 0 && pipeRowsRead != PipeCells)
                problems.Add($"{fileName} line {pipesLine}: {Label(level)}: {pipeRowsRead} pipe rows, expected {PipeCells}");
        }

        private void ReadHeader(string[] tokens, string line, string where)
        {
            string expected = Label(level);
            // NumberStyles.None refuses signs and spaces, so "+12" fails although it is three
            // characters long.
            if (tokens.Length < 2 || tokens[1].Length != 3 || !int.TryParse(tokens[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                problems.Add($"{where}: header \"{line}\" has no three-digit level number, expected {expected}");
                return;
            }
            // With firstLevel 100, the sixth header (index 5) must read 105. A wrong number is
            // reported, but the level keeps its place by order and its name is still read.
            if (number != firstLevel + level) problems.Add($"{where}: header reads level {tokens[1]}, expected {expected}");
            // Cut from the line rather than joined from the tokens, so spacing inside the name
            // survives. The word "level" has no digits, so the first match is the number itself.
            CurrentLevel.Name = line.Substring(line.IndexOf(tokens[1], StringComparison.Ordinal) + 3).Trim();
            if (CurrentLevel.Name.Length == 0) problems.Add($"{where}: {expected} has no name");
        }

        private void ReadRow(string[] tokens, string where, int row)
        {
            if (tokens.Length != Columns)
            {
                // The row is skipped as a whole, but the caller still counts it, so the rows below
                // keep their right numbers.
                problems.Add($"{where}: {tokens.Length} codes, expected {Columns}");
                return;
            }
            for (int column = 0; column < Columns; column++)
            {
                // A leading sign is accepted so that -1 is reported as a wrong code, not as
                // something that is no number. A bad cell is left unset and the rest of the row is
                // still read.
                if (!int.TryParse(tokens[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                    problems.Add($"{where} column {column}: \"{tokens[column]}\" is not a number");
                else if (!CellCodes.IsAllowed(code))
                    problems.Add($"{where} column {column}: code {code} is not a wall code");
                else
                    CurrentLevel.Wall[row, column] = code;
            }
        }

        private void ReadPipeRow(string[] tokens, string where, int row)
        {
            if (tokens.Length != PipeCells)
            {
                problems.Add($"{where}: {tokens.Length} codes, expected {PipeCells}");
                return;
            }
            for (int column = 0; column < PipeCells; column++)
            {
                if (!int.TryParse(tokens[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                    problems.Add($"{where} column {column}: \"{tokens[column]}\" is not a number");
                else if (!PipeCodes.IsAllowed(code))
                    problems.Add($"{where} column {column}: code {code} is not a pipe code");
                else
                    CurrentLevel.Pipes[row, column] = code;
            }
        }

        private void ReadMagnetar(string[] tokens, string where)
        {
            // The invariant culture makes "0.5" read the same whatever decimal sign the player's
            // system uses.
            if (tokens.Length != 3
                || !float.TryParse(tokens[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(tokens[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            {
                problems.Add($"{where}: {Label(level)}: a magnetar line is \"magnetar X Y\"");
                return;
            }
            if (!MagnetarPlaces.Inside(new Vector2(x, y)))
            {
                problems.Add($"{where}: {Label(level)}: the magnetar at ({tokens[1]}, {tokens[2]}) is outside the wall");
                return;
            }
            // Tested before adding, so the level can hold exactly MaxMagnetars and the next one is
            // refused.
            if (CurrentLevel.Magnetars.Count >= SetLevel.MaxMagnetars)
            {
                problems.Add($"{where}: {Label(level)}: more than {SetLevel.MaxMagnetars} magnetars");
                return;
            }
            CurrentLevel.Magnetars.Add(new Vector2(x, y));
        }
    }
}
