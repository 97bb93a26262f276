using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// The rules every shipped wall keeps, as pure checks over walls [row, column]; each returns its findings as
/// readable problem lines ("level 034: ..."), none when the wall is sound. The thresholds:
/// - every code is one a table may hold (<see cref="CellCodes.isAllowed"/>) and at least one cell is counted;
/// - every counted cell is reached by a flood fill that starts below row 16 and moves to the 4 neighbours
///   through any cell but stone (30) and steel (46), and never against a valve: moving blocks, glass,
///   guardians and bricks let a ball through sooner or later, a valve only in its own direction;
/// - every counted cell is reached in practice, not only through a lone gap one cell wide
///   (<see cref="reachedInPractice"/>), which a ball almost never threads;
/// - a ball that gets anywhere can come back down to the paddle (no valve lets it into a dead end);
/// - at most <see cref="maxGuardians"/> guardians on a level, none of the 8 cells around a guardian holds a
///   brick (guardians drift diagonally and need room), and between one level in <see cref="guardianLevelsMinEvery"/>
///   and one in <see cref="guardianLevelsMaxEvery"/> has guardians;
/// - two levels are near-copies when the cells where both hold the same code are more than
///   <see cref="nearCopyShare"/> of the filled cells of either one (so a level that is a part of another counts);
/// - on a pipe level every brick cell whose centre lies under a mouth is reached by the fill, every network has
///   two mouths or more (a ball that enters a lone mouth has nowhere to go), and at most
///   <see cref="pipeCoverShare"/> of the brick cells whose centres lie under any piece hold something;
/// - on a magnetar level no filled brick cell has its centre within <see cref="magnetarClearance"/> of a magnetar;
/// - the second table is denser than the first: its mean number of filled cells is higher.
/// </summary>
public static class LevelRules
{
    public const int maxGuardians = 3;
    public const int guardianLevelsMinEvery = 10;
    public const int guardianLevelsMaxEvery = 6;
    public const double nearCopyShare = 0.8;
    public const double pipeCoverShare = 0.25;
    public const double magnetarClearance = 1.5;

    private const int rows = FieldLayout.Rows;
    private const int columns = FieldLayout.Columns;
    private const double pipeHalfCell = 1.099 / 2;

    /// <summary>Level `index` of a wall table as a wall [row, column].</summary>
    public static int[,] wallOf(int[,,] cuadro, int index)
    {
        var wall = new int[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                wall[r, c] = cuadro[index, r, c];
        return wall;
    }

    /// <summary>The 200 walls of the game, level 0 first.</summary>
    public static int[][,] allWalls(int[,,] first, int[,,] second) =>
        Enumerable.Range(0, first.GetLength(0)).Select(i => wallOf(first, i))
            .Concat(Enumerable.Range(0, second.GetLength(0)).Select(i => wallOf(second, i)))
            .ToArray();

    /// <summary>Every rule over every level; `walls[n]` is level n.</summary>
    public static List<string> checkAll(IReadOnlyList<int[,]> walls)
    {
        var problems = new List<string>();
        for (int level = 0; level < walls.Count; level++) problems.AddRange(checkLevel(level, walls[level]));
        problems.AddRange(checkNearCopies(walls));
        problems.AddRange(checkGuardianShare(walls));
        problems.AddRange(checkDensity(walls));
        return problems;
    }

    /// <summary>The rules of one shipped level on its own: codes, counted cells, reach, guardians, pipes, magnetars.</summary>
    public static List<string> checkLevel(int level, int[,] wall) =>
        findings(level, wall, LevelTables.builtInPipes(level), LevelTables.builtInMagnetars(level)).Select(f => f.text).ToList();

    /// <summary>
    /// The rules of one level with its own pipes (null or all 0 for none) and magnetars, as findings that point
    /// at their cells: the editor shows them beside the wall, `levels check` prints them.
    /// </summary>
    public static List<LevelFinding> findings(int level, int[,] wall, int[,]? pipes, IReadOnlyList<Vector2> magnetars)
    {
        var problems = new List<LevelFinding>();
        string name = $"level {level:D3}";
        LevelFinding at(string text, int c, int r) => new($"{name}: {text}", c, r);
        bool[,] reached = reachedFromBelow(wall), inPractice = reachedInPractice(wall), down = leadingDown(wall);
        var traps = new List<(int c, int r)>();
        int counted = 0, guardians = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int code = wall[r, c];
                if (!CellCodes.isAllowed(code)) problems.Add(at($"code {code} at {cell(c, r)} is not a wall code", c, r));
                if (CellCodes.isCounted(code))
                {
                    counted++;
                    if (!reached[r, c]) problems.Add(at($"counted cell {cell(c, r)} (code {code}) is sealed off from below", c, r));
                    else if (!inPractice[r, c]) problems.Add(at($"counted cell {cell(c, r)} (code {code}) is reached only through a single gap one cell wide", c, r));
                }
                if (reached[r, c] && !down[r, c]) traps.Add((c, r));
                if (CellCodes.isGuardian(code))
                {
                    guardians++;
                    problems.AddRange(checkGuardianRoom(name, wall, c, r));
                }
            }
        if (traps.Count > 0) problems.Add(at($"a ball that gets to {cell(traps[0].c, traps[0].r)} cannot come back down ({traps.Count} such cells)", traps[0].c, traps[0].r));
        if (counted == 0) problems.Add(new LevelFinding($"{name}: no counted cell, the level would be complete at once"));
        if (guardians > maxGuardians) problems.Add(new LevelFinding($"{name}: {guardians} guardians, at most {maxGuardians}"));
        if (pipes != null) problems.AddRange(checkPipes(name, wall, pipes, reached));
        problems.AddRange(checkMagnetars(name, wall, magnetars));
        return problems;
    }

    /// <summary>
    /// The cells a ball coming from below the wall can get to: it moves to the 4 neighbours through any cell
    /// but stone and steel, and never against a valve (into or out of a "valve N" cell going down, and so on).
    /// </summary>
    public static bool[,] reachedFromBelow(int[,] wall) => fillFromBelow(wall, (a, b) => canPass(wall, a, b));

    /// <summary>
    /// The cells a ball gets to in practice. A ball almost never threads a lone gap one cell wide into an
    /// enclosure, so a cell is open to play only when the ball can get to it by two ways that share no cell
    /// (a passage two cells wide, or two separate gaps). A cell counts when it is open to play, or next to such
    /// a cell, or at the end of a straight vertical shaft from one (a ball that enters a shaft flies along it,
    /// rebounding from its sides); a row of cells one high is no such shaft, as a rising ball only bounces
    /// between its floor and its ceiling.
    /// </summary>
    public static bool[,] reachedInPractice(int[,] wall)
    {
        var open = withTwoWaysIn(wall);
        bool openToPlay((int c, int r) at) =>
            at.c >= 0 && at.c < columns && at.r >= 0 && (at.r == rows || (at.r < rows && open[at.r, at.c]));
        bool shaftFrom(int c, int r, int dr)
        {
            for (int k = r + dr; k >= 0 && k <= rows; k += dr)
            {
                if (!canPass(wall, (c, k), (c, k - dr))) return false;
                if (openToPlay((c, k))) return true;
            }
            return false;
        }
        var inPractice = new bool[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                inPractice[r, c] = open[r, c]
                    || neighbours(c, r).Any(n => openToPlay(n) && canPass(wall, n, (c, r)))
                    || shaftFrom(c, r, 1) || shaftFrom(c, r, -1);
        return inPractice;
    }

    /// <summary>The reached cells that no single other cell cuts off from below: each reached cell in turn is closed and the fill run again.</summary>
    private static bool[,] withTwoWaysIn(int[,] wall)
    {
        var reached = reachedFromBelow(wall);
        var open = (bool[,])reached.Clone();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                if (!reached[r, c]) continue;
                var closed = (c, r);
                var without = fillFromBelow(wall, (a, b) => b != closed && canPass(wall, a, b));
                for (int tr = 0; tr < rows; tr++)
                    for (int tc = 0; tc < columns; tc++)
                        if (reached[tr, tc] && !without[tr, tc] && (tc, tr) != closed) open[tr, tc] = false;
            }
        return open;
    }

    /// <summary>The cells from which a ball can come back down below the wall, by the same steps as <see cref="reachedFromBelow"/>.</summary>
    public static bool[,] leadingDown(int[,] wall) => fillFromBelow(wall, (a, b) => canPass(wall, b, a));

    /// <summary>A flood fill that starts in the open row under row 16; `step(from, to)` says whether a move is allowed.</summary>
    private static bool[,] fillFromBelow(int[,] wall, Func<(int c, int r), (int c, int r), bool> step)
    {
        var reached = new bool[rows + 1, columns];
        var queue = new Queue<(int c, int r)>();
        for (int c = 0; c < columns; c++)
        {
            reached[rows, c] = true;
            queue.Enqueue((c, rows));
        }
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var next in neighbours(at.c, at.r))
            {
                if (next.c < 0 || next.c >= columns || next.r < 0 || next.r > rows || reached[next.r, next.c] || !step(at, next)) continue;
                reached[next.r, next.c] = true;
                queue.Enqueue(next);
            }
        }
        var wallCells = new bool[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                wallCells[r, c] = reached[r, c];
        return wallCells;
    }

    private static IEnumerable<(int c, int r)> neighbours(int c, int r)
    {
        yield return (c - 1, r);
        yield return (c + 1, r);
        yield return (c, r - 1);
        yield return (c, r + 1);
    }

    /// <summary>A ball can move from one cell to its neighbour when neither is stone, steel or a valve that turns that move back.</summary>
    private static bool canPass(int[,] wall, (int c, int r) a, (int c, int r) b)
    {
        int dc = b.c - a.c, dr = b.r - a.r;
        return openFor(wall, a.c, a.r, dc, dr) && openFor(wall, b.c, b.r, dc, dr);
    }

    /// <summary>Whether a ball moving by (dc, dr) can be in a cell; the row under the wall is open, the field's edges are not.</summary>
    private static bool openFor(int[,] wall, int c, int r, int dc, int dr)
    {
        if (c < 0 || c >= columns || r < 0 || r > rows) return false;
        if (r == rows) return true;
        int code = wall[r, c];
        return !CellCodes.isStillWall(code) && !turnsBack(code, dc, dr);
    }

    /// <summary>The valves 31 to 34 let a ball through going north, south, east or west and turn it back going the other way (rows count downwards).</summary>
    private static bool turnsBack(int code, int dc, int dr) => code switch
    {
        31 => dr > 0,
        32 => dr < 0,
        33 => dc < 0,
        34 => dc > 0,
        _ => false,
    };

    /// <summary>The share of cells where both walls hold the same code, over the filled cells of the emptier one.</summary>
    public static double sameCellShare(int[,] a, int[,] b)
    {
        int same = 0, filledA = 0, filledB = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                if (a[r, c] != 0) filledA++;
                if (b[r, c] != 0) filledB++;
                if (a[r, c] != 0 && a[r, c] == b[r, c]) same++;
            }
        int smaller = Math.Min(filledA, filledB);
        return smaller == 0 ? 0 : (double)same / smaller;
    }

    public static List<string> checkNearCopies(IReadOnlyList<int[,]> walls)
    {
        var problems = new List<string>();
        for (int a = 0; a < walls.Count; a++)
            for (int b = a + 1; b < walls.Count; b++)
            {
                double share = sameCellShare(walls[a], walls[b]);
                if (share > nearCopyShare)
                    problems.Add($"level {a:D3} and level {b:D3} are near-copies: {share:P0} of their cells agree");
            }
        return problems;
    }

    public static List<string> checkGuardianShare(IReadOnlyList<int[,]> walls)
    {
        int withGuardians = walls.Count(wall => filledCells(wall).Any(cellCode => CellCodes.isGuardian(cellCode.code)));
        int fewest = walls.Count / guardianLevelsMinEvery, most = walls.Count / guardianLevelsMaxEvery;
        if (withGuardians >= fewest && withGuardians <= most) return new List<string>();
        return new List<string> { $"{withGuardians} levels have guardians, expected {fewest} to {most}" };
    }

    public static List<string> checkDensity(IReadOnlyList<int[,]> walls)
    {
        int half = walls.Count / 2;
        if (half == 0) return new List<string>();
        double first = walls.Take(half).Average(wall => filledCells(wall).Count());
        double second = walls.Skip(half).Average(wall => filledCells(wall).Count());
        if (second > first) return new List<string>();
        return new List<string> { $"the second table ({second:F1} filled cells a level) is not denser than the first ({first:F1})" };
    }

    private static List<LevelFinding> checkGuardianRoom(string name, int[,] wall, int c, int r)
    {
        var problems = new List<LevelFinding>();
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
            {
                int nc = c + dc, nr = r + dr;
                if (nc < 0 || nc >= columns || nr < 0 || nr >= rows || (dc == 0 && dr == 0)) continue;
                int code = wall[nr, nc];
                if (code != 0 && !CellCodes.isGuardian(code))
                    problems.Add(new LevelFinding($"{name}: the guardian at {cell(c, r)} is hemmed in by code {code} at {cell(nc, nr)}", nc, nr));
            }
        return problems;
    }

    private static List<LevelFinding> checkPipes(string name, int[,] wall, int[,] pipes, bool[,] reached)
    {
        var problems = new List<LevelFinding>();
        var underPieces = new HashSet<(int c, int r)>();
        var mouths = new Dictionary<int, List<(int pc, int pr)>>();
        for (int pr = 0; pr < FieldLayout.PipeCells; pr++)
            for (int pc = 0; pc < FieldLayout.PipeCells; pc++)
            {
                int code = pipes[pr, pc];
                if (code == 0) continue;
                var under = cellsUnderPipe(pc, pr).ToList();
                underPieces.UnionWith(under);
                if (!PipeCodes.IsMouth(code)) continue;
                int network = PipeCodes.Network(code);
                if (!mouths.TryGetValue(network, out var list)) mouths[network] = list = new List<(int, int)>();
                list.Add((pc, pr));
                foreach (var (c, r) in under.Where(u => !reached[u.r, u.c]))
                    problems.Add(new LevelFinding($"{name}: the pipe mouth at pipe cell ({pc}, {pr}) lies over {cell(c, r)}, which a ball cannot reach", c, r, pc, pr));
            }
        foreach (var (network, list) in mouths.OrderBy(m => m.Key))
            if (list.Count == 1)
                problems.Add(new LevelFinding($"{name}: the pipe mouth at pipe cell ({list[0].pc}, {list[0].pr}) is the only one of network {network}, so it leads nowhere",
                    pipeColumn: list[0].pc, pipeRow: list[0].pr));
        int covered = underPieces.Count(u => wall[u.r, u.c] != 0);
        if (covered > pipeCoverShare * underPieces.Count)
        {
            var first = underPieces.Where(u => wall[u.r, u.c] != 0).OrderBy(u => u.r).ThenBy(u => u.c).First();
            problems.Add(new LevelFinding($"{name}: {covered} of the {underPieces.Count} cells under the pipes hold bricks, at most {pipeCoverShare:P0}", first.c, first.r));
        }
        return problems;
    }

    private static List<LevelFinding> checkMagnetars(string name, int[,] wall, IReadOnlyList<Vector2> magnetars)
    {
        var problems = new List<LevelFinding>();
        foreach (var magnetar in magnetars)
        {
            double mx = magnetar.X, my = magnetar.Y;
            foreach (var (c, r, code) in filledCells(wall))
            {
                double distance = Math.Sqrt(Math.Pow(brickX(c) - mx, 2) + Math.Pow(brickY(r) - my, 2));
                if (distance < magnetarClearance)
                    problems.Add(new LevelFinding($"{name}: code {code} at {cell(c, r)} stands {distance:F2} from the magnetar at ({fmt(mx)}, {fmt(my)})", c, r));
            }
        }
        return problems;
    }

    private static string fmt(double v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<(int c, int r)> cellsUnderPipe(int pc, int pr)
    {
        double px = -3.3216 + 1.099 * pc, py = 6.14 - 1.099 * pr;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                if (Math.Abs(brickX(c) - px) <= pipeHalfCell && Math.Abs(brickY(r) - py) <= pipeHalfCell)
                    yield return (c, r);
    }

    private static IEnumerable<(int c, int r, int code)> filledCells(int[,] wall)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                if (wall[r, c] != 0) yield return (c, r, wall[r, c]);
    }

    private static double brickX(int c) => FieldLayout.ColumnX[c];
    private static double brickY(int r) => FieldLayout.RowY[r];

    private static string cell(int c, int r) => $"(column {c}, row {r})";
}
