namespace Brickwell.Tools;

/// <summary>Plays levels with the autopilot and prints how each went: a play-testing aid for level designers.</summary>
public static class AutopilotCommand
{
    public static int Run(string[] args)
    {
        int from = args.Length > 0 ? int.Parse(args[0]) : 0;
        int to = args.Length > 1 ? int.Parse(args[1]) : from;
        int minutes = args.Length > 2 ? int.Parse(args[2]) : 10;
        int completed = 0;
        for (int level = from; level <= to; level++)
        {
            var outcome = new Autopilot(seed: (ulong)(level + 1), level).Play(minutes * 60 * 60);
            if (outcome.Completed) completed++;
            Console.WriteLine($"level {level:000}: {(outcome.Completed ? "completed" : "not completed"),-13} {outcome.Frames / 60.0,7:0.0} s  balls lost {outcome.BallsLost}  counted left {outcome.CountedLeft,3}  score {outcome.Score}");
        }
        Console.WriteLine($"{to - from + 1} levels, {completed} completed");
        return 0;
    }
}
