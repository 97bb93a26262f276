using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// What a soak checks after every step: the live objects and the balls stay under their ceilings, a
/// pause leaves the play as it was when the pause began, and while a level is in play the occupancy
/// matrix agrees with the counted bricks and guardians alive.
/// A broken brick clears its cell at once but stays a few hundredths of a second of game time (its
/// contacts end first), so a cell may disagree for up to <see cref="GraceSeconds"/> of game time.
/// </summary>
public sealed class SoakChecks(Action<string> fault)
{
    public const int MaxObjects = 5000;
    public const int MaxBalls = 64;

    public const double GraceSeconds = 0.25;

    private readonly bool[,] occupied = new bool[FieldLayout.Columns, FieldLayout.Rows];
    // Since when (game time) each cell has disagreed; NaN while it agrees, infinity once reported.
    private readonly double[,] since = new double[FieldLayout.Columns, FieldLayout.Rows];
    private GameObject? directorObject;
    /// <summary>The play as it stood when the pause under way began, and the run it belongs to.</summary>
    private string? pausedPlay;
    private GameRun? pausedRun;
    private int pausedSteps;
    /// <summary>
    /// The first paused steps are compared, then one in this many: what a pause wrongly moves stays moved,
    /// so a longer pause is caught at the next compared step.
    /// </summary>
    private const int PauseCheckEvery = 10;

    public int PausesChecked { get; private set; }

    public int PeakObjects { get; private set; }
    public int PeakBalls { get; private set; }
    public string PeakWhat { get; private set; } = "";

    public void AfterStep(GameRun run)
    {
        var world = run.World;
        if (world.Count > PeakObjects)
        {
            PeakObjects = world.Count;
            // What fills the field at its fullest (worked out only for a crowd, so it costs little).
            if (PeakObjects > 1000) PeakWhat = $"on {run.SceneName}{(run.SceneName == "Game" ? $" at level {GameDirector.level}" : "")}: {MostNumerous(world)}";
        }
        int balls = world.CountWithTag("ball");
        PeakBalls = Math.Max(PeakBalls, balls);
        if (world.Count >= MaxObjects) fault($"{world.Count} live objects on {run.SceneName}{(run.SceneName == "Game" ? $" at level {GameDirector.level}" : "")}, the ceiling is {MaxObjects}; the most: {MostNumerous(world)}");
        if (balls >= MaxBalls) fault($"{balls} balls, the ceiling is {MaxBalls}");
        CheckPause(run);
        if (run.SceneName != "Game")
        {
            directorObject = null;
            return;
        }
        // A director of an earlier run of the program (one that was killed) still looks alive in its own world.
        if (directorObject is not { IsInScene: true } || directorObject.Run != run) directorObject = world.Find("GameDirector");
        var director = directorObject?.GetComponent<GameDirector>();
        if (director == null || !LevelInPlay(director))
        {
            Agree();
            return;
        }
        double now = run.Time.Time;
        for (int c = 0; c < FieldLayout.Columns; c++)
            for (int r = 0; r < FieldLayout.Rows; r++)
            {
                if (Disagreement(world, c, r, first: c == 0 && r == 0) is not { } wrong)
                {
                    since[c, r] = double.NaN;
                    continue;
                }
                if (double.IsNaN(since[c, r])) since[c, r] = now;
                else if (now - since[c, r] > GraceSeconds)
                {
                    fault(wrong);
                    since[c, r] = double.PositiveInfinity;
                }
            }
    }

    /// <summary>
    /// A pause holds the play still: from the step it is asked for in (a key) or its first step (the II
    /// button) on, the play's snapshot must not change.
    /// </summary>
    private void CheckPause(GameRun run)
    {
        bool pausing = run.Time.IsPaused || run.Time.TimeScale == 0f;
        if (!pausing || run.SceneName != "Game" || run != pausedRun)
        {
            pausedPlay = null;
            pausedRun = pausing ? run : null;
            if (!pausing || run.SceneName != "Game") return;
        }
        if (pausedPlay == null)
        {
            pausedPlay = PlaySnapshot.Take(run, typeof(GameDirector).Assembly);
            pausedSteps = 0;
            PausesChecked++;
            return;
        }
        if (++pausedSteps > PauseCheckEvery && pausedSteps % PauseCheckEvery != 0) return;
        string now = PlaySnapshot.Take(run, typeof(GameDirector).Assembly);
        if (PlaySnapshot.FirstDifference(pausedPlay, now) is { } changed)
        {
            fault($"level {GameDirector.level}: the play changed during a pause, {changed}");
            pausedPlay = now;
        }
    }

    private void Agree()
    {
        for (int c = 0; c < FieldLayout.Columns; c++)
            for (int r = 0; r < FieldLayout.Rows; r++)
                since[c, r] = double.NaN;
    }

    private static string MostNumerous(World world) => string.Join(", ", world.Objects.GroupBy(o => o.Name)
        .OrderByDescending(g => g.Count()).Take(4).Select(g => $"{g.Count()} {g.Key}"));

    /// <summary>A level laid and not being cleared, replaced or ended: only then must the matrix match the wall.</summary>
    public static bool LevelInPlay(GameDirector director) =>
        !director.levelCompleted && !director.interLevel && !director.usingJoker && !director.swell && !director.inGEnded &&
        !GameDirector.startingWell && !GameDirector.cleaningWell && !BuildWall.build && !BuildWall.delete;

    /// <summary>
    /// Null when a cell of the matrix counts exactly when a live brick or guardian of a counted level code
    /// holds it; else how it differs. A counted cell with nothing in it is a level that can never be
    /// completed; a counted brick on a cleared cell lets the level end with it still standing.
    /// `first` marks the cells from the live objects, once for all cells of a step.
    /// </summary>
    public string? Disagreement(World world, int c, int r, bool first = true)
    {
        if (first) MarkLive(world);
        int level = BuildWall.level;
        int held = GameDirector.matrix1[c, r];
        bool counted = CellCodes.IsCounted(held);
        bool standing = occupied[c, r] && CellCodes.IsCounted(LevelTables.WallCode(level, c, r));
        if (counted && !standing)
            return $"level {level}: the matrix counts cell ({c},{r}) (code {held}) but no brick or guardian of it is alive";
        if (standing && !counted)
            return $"level {level}: a counted brick or guardian of cell ({c},{r}) is alive but the matrix holds {held}: {string.Join(", ", At(world, c, r))}";
        return null;
    }

    private static IEnumerable<string> At(World world, int c, int r) =>
        world.Tagged("brick").Concat(world.Tagged("guardian")).Where(o => o.Trigger != null)
            .Where(o => (o.GetComponent<BrickAux>() is { } a && (a.crdX, a.crdY) == (c, r)) || (o.GetComponent<GuardianController>() is { } g && (g.crdX, g.crdY) == (c, r)))
            .Select(o => $"{o.Name} at ({o.Transform.Position.X:0.00}, {o.Transform.Position.Y:0.00})");

    private void MarkLive(World world)
    {
        Array.Clear(occupied);
        // Only what a ball can meet: a stone's drawn overlay carries the brick tag and record but no area.
        foreach (var brick in world.Tagged("brick"))
            if (brick.Trigger != null && brick.GetComponent<BrickAux>() is { } aux) Mark(aux.crdX, aux.crdY);
        foreach (var guardian in world.Tagged("guardian"))
            if (guardian.GetComponent<GuardianController>() is { } g) Mark(g.crdX, g.crdY);
    }

    private void Mark(int c, int r)
    {
        if (c >= 0 && c < FieldLayout.Columns && r >= 0 && r < FieldLayout.Rows) occupied[c, r] = true;
    }
}
