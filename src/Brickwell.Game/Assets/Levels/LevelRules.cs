using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// The rules every shipped wall keeps, as pure checks over walls [row, column]; each returns its findings as
/// readable problem lines ("level 034: ..."), none when the wall is sound. The thresholds:
/// - every code is one a table may hold (<see cref="CellCodes.IsAllowed"/>) and at least one cell is counted;
/// - every counted cell is reached by a flood fill that starts below row 16 and moves to the 4 neighbours
///   through any cell but stone (30) and steel (46), and never against a valve: moving blocks, glass,
///   guardians and bricks let a ball through sooner or later, a valve only in its own direction;
/// - every counted cell is reached in practice, not only through a lone gap one cell wide
///   (<see cref="ReachedInPractice"/>), which a ball almost never threads;
/// - a ball that gets anywhere can come back down to the paddle (no valve lets it into a dead end);
/// - at most <see cref="MaxGuardians"/> guardians on a level, none of the 8 cells around a guardian holds a
///   brick (guardians drift diagonally and need room), and between one level in <see cref="GuardianLevelsMinEvery"/>
///   and one in <see cref="GuardianLevelsMaxEvery"/> has guardians;
/// - two levels are near-copies when the cells where both hold the same code are more than
///   <see cref="NearCopyShare"/> of the filled cells of either one (so a level that is a part of another counts);
/// - on a pipe level every brick cell whose centre lies under a mouth is reached by the fill, every network has
///   two mouths or more (a ball that enters a lone mouth has nowhere to go), and at most
///   <see cref="PipeCoverShare"/> of the brick cells whose centres lie under any piece hold something;
/// - on a magnetar level no filled brick cell has its centre within <see cref="MagnetarClearance"/> of a magnetar;
/// - the second table is denser than the first: its mean number of filled cells is higher.
/// </summary>
public static class LevelRules
{
    public const int MaxGuardians = 3;
    public const int GuardianLevelsMinEvery = 10;
    public const int GuardianLevelsMaxEvery = 6;
    public const double NearCopyShare = 0.8;
    public const double PipeCoverShare = 0.25;
    public const double MagnetarClearance = 1.5;

    private const int Rows = FieldLayout.Rows;
    private const int Columns = FieldLayout.Columns;
    private const double PipeHalfCell = 1.099 / 2;

    /// <summary>Level `index` of a wall table as a wall [row, column].</summary>
    public static int[,] WallOf(int[,,] cuadro, int index)
    {
        var wall = new int[Rows, Columns];
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                wall[r, c] = cuadro[index, r, c];
        return wall;
    }

    /// <summary>The 200 walls of the game, level 0 first.</summary>
    public static int[][,] AllWalls(int[,,] first, int[,,] second) =>
        Enumerable.Range(0, first.GetLength(0)).Select(i => WallOf(first, i))
            .Concat(Enumerable.Range(0, second.GetLength(0)).Select(i => WallOf(second, i)))
            .ToArray();

    /// <summary>Every rule over every level; `walls[n]` is level n.</summary>
    public static List<string> CheckAll(IReadOnlyList<int[,]> walls)
    {
        var problems = new List<string>();
        for (int level = 0; level < walls.Count; level++) problems.AddRange(CheckLevel(level, walls[level]));
        problems.AddRange(CheckNearCopies(walls));
        problems.AddRange(CheckGuardianShare(walls));
        problems.AddRange(CheckDensity(walls));
        return problems;
    }

    /// <summary>The rules of one shipped level on its own: codes, counted cells, reach, guardians, pipes, magnetars.</summary>
    public static List<string> CheckLevel(int level, int[,] wall) =>
        Findings(level, wall, LevelTables.BuiltInPipes(level), LevelTables.BuiltInMagnetars(level)).Select(f => f.Text).ToList();

    /// <summary>
    /// The rules of one level with its own pipes (null or all 0 for none) and magnetars, as findings that point
    /// at their cells: the editor shows them beside the wall, `levels check` prints them.
    /// </summary>
    public static List<LevelFinding> Findings(int level, int[,] wall, int[,]? pipes, IReadOnlyList<Vector2> magnetars)
    {
        var problems = new List<LevelFinding>();
        string name = $"level {level:D3}";
        LevelFinding At(string text, int c, int r) => new($"{name}: {text}", c, r);
        bool[,] reached = ReachedFromBelow(wall), inPractice = ReachedInPractice(wall), down = LeadingDown(wall);
        var traps = new List<(int c, int r)>();
        int counted = 0, guardians = 0;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                int code = wall[r, c];
                if (!CellCodes.IsAllowed(code)) problems.Add(At($"code {code} at {Cell(c, r)} is not a wall code", c, r));
                if (CellCodes.IsCounted(code))
                {
                    counted++;
                    if (!reached[r, c]) problems.Add(At($"counted cell {Cell(c, r)} (code {code}) is sealed off from below", c, r));
                    else if (!inPractice[r, c]) problems.Add(At($"counted cell {Cell(c, r)} (code {code}) is reached only through a single gap one cell wide", c, r));
                }
                if (reached[r, c] && !down[r, c]) traps.Add((c, r));
                if (CellCodes.IsGuardian(code))
                {
                    guardians++;
                    problems.AddRange(CheckGuardianRoom(name, wall, c, r));
                }
            }
        if (traps.Count > 0) problems.Add(At($"a ball that gets to {Cell(traps[0].c, traps[0].r)} cannot come back down ({traps.Count} such cells)", traps[0].c, traps[0].r));
        if (counted == 0) problems.Add(new LevelFinding($"{name}: no counted cell, the level would be complete at once"));
        if (guardians > MaxGuardians) problems.Add(new LevelFinding($"{name}: {guardians} guardians, at most {MaxGuardians}"));
        if (pipes != null) problems.AddRange(CheckPipes(name, wall, pipes, reached));
        problems.AddRange(CheckMagnetars(name, wall, magnetars));
        return problems;
    }

    /// <summary>
    /// The cells a ball coming from below the wall can get to: it moves to the 4 neighbours through any cell
    /// but stone and steel, and never against a valve (into or out of a "valve N" cell going down, and so on).
    /// </summary>
    public static bool[,] ReachedFromBelow(int[,] wall) => FillFromBelow(wall, (a, b) => CanPass(wall, a, b));

    /// <summary>
    /// The cells a ball gets to in practice. A ball almost never threads a lone gap one cell wide into an
    /// enclosure, so a cell is open to play only when the ball can get to it by two ways that share no cell
    /// (a passage two cells wide, or two separate gaps). A cell counts when it is open to play, or next to such
    /// a cell, or at the end of a straight vertical shaft from one (a ball that enters a shaft flies along it,
    /// rebounding from its sides); a row of cells one high is no such shaft, as a rising ball only bounces
    /// between its floor and its ceiling.
    /// </summary>
    public static bool[,] ReachedInPractice(int[,] wall)
    {
        var open = WithTwoWaysIn(wall);
        bool OpenToPlay((int c, int r) at) =>
            at.c >= 0 && at.c < Columns && at.r >= 0 && (at.r == Rows || (at.r < Rows && open[at.r, at.c]));
        bool ShaftFrom(int c, int r, int dr)
        {
            for (int k = r + dr; k >= 0 && k <= Rows; k += dr)
            {
                if (!CanPass(wall, (c, k), (c, k - dr))) return false;
                if (OpenToPlay((c, k))) return true;
            }
            return false;
        }
        var inPractice = new bool[Rows, Columns];
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                inPractice[r, c] = open[r, c]
                    || Neighbours(c, r).Any(n => OpenToPlay(n) && CanPass(wall, n, (c, r)))
                    || ShaftFrom(c, r, 1) || ShaftFrom(c, r, -1);
        return inPractice;
    }

    /// <summary>The reached cells that no single other cell cuts off from below: each reached cell in turn is closed and the fill run again.</summary>
    private static bool[,] WithTwoWaysIn(int[,] wall)
    {
        var reached = ReachedFromBelow(wall);
        var open = (bool[,])reached.Clone();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                if (!reached[r, c]) continue;
                var closed = (c, r);
                var without = FillFromBelow(wall, (a, b) => b != closed && CanPass(wall, a, b));
                for (int tr = 0; tr < Rows; tr++)
                    for (int tc = 0; tc < Columns; tc++)
                        if (reached[tr, tc] && !without[tr, tc] && (tc, tr) != closed) open[tr, tc] = false;
            }
        return open;
    }

    /// <summary>The cells from which a ball can come back down below the wall, by the same steps as <see cref="ReachedFromBelow"/>.</summary>
    public static bool[,] LeadingDown(int[,] wall) => FillFromBelow(wall, (a, b) => CanPass(wall, b, a));

    /// <summary>A flood fill that starts in the open row under row 16; `step(from, to)` says whether a move is allowed.</summary>
    private static bool[,] FillFromBelow(int[,] wall, Func<(int c, int r), (int c, int r), bool> step)
    {
        var reached = new bool[Rows + 1, Columns];
        var queue = new Queue<(int c, int r)>();
        for (int c = 0; c < Columns; c++)
        {
            reached[Rows, c] = true;
            queue.Enqueue((c, Rows));
        }
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var next in Neighbours(at.c, at.r))
            {
                if (next.c < 0 || next.c >= Columns || next.r < 0 || next.r > Rows || reached[next.r, next.c] || !step(at, next)) continue;
                reached[next.r, next.c] = true;
                queue.Enqueue(next);
            }
        }
        var wallCells = new bool[Rows, Columns];
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                wallCells[r, c] = reached[r, c];
        return wallCells;
    }

    private static IEnumerable<(int c, int r)> Neighbours(int c, int r)
    {
        yield return (c - 1, r);
        yield return (c + 1, r);
        yield return (c, r - 1);
        yield return (c, r + 1);
    }

    /// <summary>A ball can move from one cell to its neighbour when neither is stone, steel or a valve that turns that move back.</summary>
    private static bool CanPass(int[,] wall, (int c, int r) a, (int c, int r) b)
    {
        int dc = b.c - a.c, dr = b.r - a.r;
        return OpenFor(wall, a.c, a.r, dc, dr) && OpenFor(wall, b.c, b.r, dc, dr);
    }

    /// <summary>Whether a ball moving by (dc, dr) can be in a cell; the row under the wall is open, the field's edges are not.</summary>
    private static bool OpenFor(int[,] wall, int c, int r, int dc, int dr)
    {
        if (c < 0 || c >= Columns || r < 0 || r > Rows) return false;
        if (r == Rows) return true;
        int code = wall[r, c];
        return !CellCodes.IsStillWall(code) && !TurnsBack(code, dc, dr);
    }

    /// <summary>The valves 31 to 34 let a ball through going north, south, east or west and turn it back going the other way (rows count downwards).</summary>
    private static bool TurnsBack(int code, int dc, int dr) => code switch
    {
        31 => dr > 0,
        32 => dr < 0,
        33 => dc < 0,
        34 => dc > 0,
        _ => false,
    };

    /// <summary>The share of cells where both walls hold the same code, over the filled cells of the emptier one.</summary>
    public static double SameCellShare(int[,] a, int[,] b)
    {
        int same = 0, filledA = 0, filledB = 0;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                if (a[r, c] != 0) filledA++;
                if (b[r, c] != 0) filledB++;
                if (a[r, c] != 0 && a[r, c] == b[r, c]) same++;
            }
        int smaller = Math.Min(filledA, filledB);
        return smaller == 0 ? 0 : (double)same / smaller;
    }

    public static List<string> CheckNearCopies(IReadOnlyList<int[,]> walls)
    {
        var problems = new List<string>();
        for (int a = 0; a < walls.Count; a++)
            for (int b = a + 1; b < walls.Count; b++)
            {
                double share = SameCellShare(walls[a], walls[b]);
                if (share > NearCopyShare)
                    problems.Add($"level {a:D3} and level {b:D3} are near-copies: {share:P0} of their cells agree");
            }
        return problems;
    }

    public static List<string> CheckGuardianShare(IReadOnlyList<int[,]> walls)
    {
        int withGuardians = walls.Count(wall => FilledCells(wall).Any(cellCode => CellCodes.IsGuardian(cellCode.code)));
        int fewest = walls.Count / GuardianLevelsMinEvery, most = walls.Count / GuardianLevelsMaxEvery;
        if (withGuardians >= fewest && withGuardians <= most) return new List<string>();
        return new List<string> { $"{withGuardians} levels have guardians, expected {fewest} to {most}" };
    }

    public static List<string> CheckDensity(IReadOnlyList<int[,]> walls)
    {
        int half = walls.Count / 2;
        if (half == 0) return new List<string>();
        double first = walls.Take(half).Average(wall => FilledCells(wall).Count());
        double second = walls.Skip(half).Average(wall => FilledCells(wall).Count());
        if (second > first) return new List<string>();
        return new List<string> { $"the second table ({second:F1} filled cells a level) is not denser than the first ({first:F1})" };
    }

    private static List<LevelFinding> CheckGuardianRoom(string name, int[,] wall, int c, int r)
    {
        var problems = new List<LevelFinding>();
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
            {
                int nc = c + dc, nr = r + dr;
                if (nc < 0 || nc >= Columns || nr < 0 || nr >= Rows || (dc == 0 && dr == 0)) continue;
                int code = wall[nr, nc];
                if (code != 0 && !CellCodes.IsGuardian(code))
                    problems.Add(new LevelFinding($"{name}: the guardian at {Cell(c, r)} is hemmed in by code {code} at {Cell(nc, nr)}", nc, nr));
            }
        return problems;
    }

    private static List<LevelFinding> CheckPipes(string name, int[,] wall, int[,] pipes, bool[,] reached)
    {
        var problems = new List<LevelFinding>();
        var underPieces = new HashSet<(int c, int r)>();
        var mouths = new Dictionary<int, List<(int pc, int pr)>>();
        for (int pr = 0; pr < FieldLayout.PipeCells; pr++)
            for (int pc = 0; pc < FieldLayout.PipeCells; pc++)
            {
                int code = pipes[pr, pc];
                if (code == 0) continue;
                var under = CellsUnderPipe(pc, pr).ToList();
                underPieces.UnionWith(under);
                if (!PipeCodes.IsMouth(code)) continue;
                int network = PipeCodes.Network(code);
                if (!mouths.TryGetValue(network, out var list)) mouths[network] = list = new List<(int, int)>();
                list.Add((pc, pr));
                foreach (var (c, r) in under.Where(u => !reached[u.r, u.c]))
                    problems.Add(new LevelFinding($"{name}: the pipe mouth at pipe cell ({pc}, {pr}) lies over {Cell(c, r)}, which a ball cannot reach", c, r, pc, pr));
            }
        foreach (var (network, list) in mouths.OrderBy(m => m.Key))
            if (list.Count == 1)
                problems.Add(new LevelFinding($"{name}: the pipe mouth at pipe cell ({list[0].pc}, {list[0].pr}) is the only one of network {network}, so it leads nowhere",
                    PipeColumn: list[0].pc, PipeRow: list[0].pr));
        int covered = underPieces.Count(u => wall[u.r, u.c] != 0);
        if (covered > PipeCoverShare * underPieces.Count)
        {
            var first = underPieces.Where(u => wall[u.r, u.c] != 0).OrderBy(u => u.r).ThenBy(u => u.c).First();
            problems.Add(new LevelFinding($"{name}: {covered} of the {underPieces.Count} cells under the pipes hold bricks, at most {PipeCoverShare:P0}", first.c, first.r));
        }
        return problems;
    }

    private static List<LevelFinding> CheckMagnetars(string name, int[,] wall, IReadOnlyList<Vector2> magnetars)
    {
        var problems = new List<LevelFinding>();
        foreach (var magnetar in magnetars)
        {
            double mx = magnetar.X, my = magnetar.Y;
            foreach (var (c, r, code) in FilledCells(wall))
            {
                double distance = Math.Sqrt(Math.Pow(BrickX(c) - mx, 2) + Math.Pow(BrickY(r) - my, 2));
                if (distance < MagnetarClearance)
                    problems.Add(new LevelFinding($"{name}: code {code} at {Cell(c, r)} stands {distance:F2} from the magnetar at ({Fmt(mx)}, {Fmt(my)})", c, r));
            }
        }
        return problems;
    }

    private static string Fmt(double v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<(int c, int r)> CellsUnderPipe(int pc, int pr)
    {
        double px = -3.3216 + 1.099 * pc, py = 6.14 - 1.099 * pr;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (Math.Abs(BrickX(c) - px) <= PipeHalfCell && Math.Abs(BrickY(r) - py) <= PipeHalfCell)
                    yield return (c, r);
    }

    private static IEnumerable<(int c, int r, int code)> FilledCells(int[,] wall)
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (wall[r, c] != 0) yield return (c, r, wall[r, c]);
    }

    private static double BrickX(int c) => FieldLayout.ColumnX[c];
    private static double BrickY(int r) => FieldLayout.RowY[r];

    private static string Cell(int c, int r) => $"(column {c}, row {r})";
}
