using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Plays levels with the autopilot and prints how each went: a play-testing aid for level designers.
/// Arguments: first level, last level, minutes of game time per try, tries per level (try k plays with seed
/// level + 1 + 1000 k), and `--mode classic|second` anywhere among them (the "BallControl" setting, classic by default). Each row gives the game time every try took ("-" for a try that did not finish); a level
/// that some try leaves unfinished is listed with the counted cells the first such try left, as (column, row),
/// and makes the command exit with 1.
/// </summary>
public static class AutopilotCommand
{
    public static int Run(string[] args)
    {
        int mode = 0;
        int at = Array.IndexOf(args, "--mode");
        if (at >= 0)
        {
            mode = (at + 1 < args.Length ? args[at + 1] : null) switch { "classic" => 0, "second" => 1, _ => -1 };
            if (mode < 0)
            {
                Console.Error.WriteLine($"autopilot: --mode wants classic or second, not '{(at + 1 < args.Length ? args[at + 1] : "")}'");
                return 2;
            }
            args = args.Take(at).Concat(args.Skip(at + 2)).ToArray();
        }
        int from = args.Length > 0 ? int.Parse(args[0]) : 0;
        int to = args.Length > 1 ? int.Parse(args[1]) : from;
        int minutes = args.Length > 2 ? int.Parse(args[2]) : 10;
        int tries = args.Length > 3 ? int.Parse(args[3]) : 1;
        int completed = 0, allCaught = 0;
        for (int level = from; level <= to; level++)
        {
            var times = new List<string>();
            string left = "";
            int done = 0, lost = 0, score = 0, caught = 0;
            for (int attempt = 0; attempt < tries; attempt++)
            {
                var outcome = new Autopilot(seed: (ulong)(level + 1 + 1000 * attempt), level, ballControl: mode).Play(minutes * 60 * 60);
                lost += outcome.BallsLost;
                caught += outcome.CapsulesCaught;
                score = Math.Max(score, outcome.Score);
                if (outcome.Completed)
                {
                    done++;
                    times.Add($"{outcome.Frames / 60.0:0.0}");
                }
                else
                {
                    times.Add("-");
                    if (left == "") left = "  left " + string.Join(' ', CountedCells());
                }
            }
            if (done == tries) completed++;
            allCaught += caught;
            string verdict = done == tries ? "completed" : "not completed";
            Console.WriteLine($"level {level:000}: {verdict,-13} {done}/{tries}  {string.Join(' ', times)} s  balls lost {lost}  capsules caught {caught}  score {score}{left}");
        }
        Console.WriteLine($"{to - from + 1} levels, {completed} completed, {allCaught} capsules caught");
        // A level left unfinished fails the command, so a script (the CI's short play) can stop on it.
        return completed == to - from + 1 ? 0 : 1;
    }

    private static IEnumerable<string> CountedCells()
    {
        for (int r = 0; r < GameDirector.matrix1.GetLength(1); r++)
            for (int c = 0; c < GameDirector.matrix1.GetLength(0); c++)
                if (CellCodes.IsCounted(GameDirector.matrix1[c, r])) yield return $"({c},{r})";
    }
}
