/*
 * Turns the arguments into one `Soak.Play` call, and the `Figures` it returns into a report and an
 * exit code. `Run` checks the arguments, makes the folder, plays, prints and removes the folder.
 * Progress and usage go to standard error, the report to standard output, so the report can be
 * piped alone. `Passed` decides both the exit code and the verdict in `LastLine`, so the two
 * cannot disagree.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brickwell.Tools;

/// <summary>
/// `soak --minutes M [--seed S]`: M simulated minutes of play across every screen (see <see cref="Soak"/>),
/// with the preference file in a fresh temporary folder. Prints the figures and a last line that says
/// whether the run passed: no exception, no failed check, the ceilings kept, and managed memory at the end
/// within 5% of where it stood after the first level. Exits with 1 when it did not pass.
/// </summary>
public static class SoakCommand
{
    /// <summary>
    /// A fraction, not a percentage, and it bounds a fall as well as a rise. `LastLine` spells it
    /// out as "5%", so change both together.
    /// </summary>
    public const double MemoryTolerance = 0.05;

    /// <summary>
    /// Returns 0 for a pass, 1 for a failed soak and 2 for bad arguments, which are refused before
    /// any folder is made.
    /// </summary>
    public static int Run(string[] args)
    {
        int minutes = 10, seed = 1;
        for (int i = 0; i < args.Length; i++)
        {
            // Null when the option is the last word; `TryParse` then fails and the usage is shown.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // `NumberStyles.None` takes digits only, so "-5" and "+5" are refused. A seed of 0 is
            // accepted, 0 minutes is not.
            bool good = args[i] switch
            {
                "--minutes" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out minutes) && minutes >= 1,
                "--seed" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                _ => false,
            };
            if (!good)
            {
                Console.Error.WriteLine($"soak: bad argument '{args[i]}'{(value == null ? "" : $" '{value}'")}");
                Console.Error.WriteLine("usage: soak --minutes M [--seed S]");
                return 2;
            }
            // Steps over the value; the loop's own increment then reaches the next option.
            i++;
        }

        string dir = Directory.CreateTempSubdirectory("brickwell-soak-").FullName;
        try
        {
            var wall = Stopwatch.StartNew();
            var soak = new Soak(seed, Path.Combine(dir, "preferences.json"));
            // Widened before multiplying: at 3600 steps a minute, an `int` would overflow beyond
            // 596,523 minutes.
            var f = soak.Play((long)minutes * Soak.FramesPerMinute, (frames, objects) =>
                Console.Error.WriteLine($"soak: minute {frames / Soak.FramesPerMinute}, {objects} live objects, {MiB(GC.GetTotalMemory(false))} managed, {wall.Elapsed.TotalSeconds:0} s"));
            Print(f, minutes, seed, wall.Elapsed);
            return Passed(f) ? 0 : 1;
        }
        finally
        {
            // Also reached when `Play` throws, as it does when the main menu will not open.
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Print(Soak.Figures f, int minutes, int seed, TimeSpan took)
    {
        Console.WriteLine($"soak: {minutes} simulated minutes, seed {seed}, {took.TotalSeconds:0} s of real time");
        // Runs are the first start plus one for each quit, kill and exception: 2, 3 and 1 make 7.
        Console.WriteLine($"frames run: {f.Frames} in {f.Runs} runs of the program ({f.Quits} quit by EXIT, {f.Kills} killed, {f.Exceptions} ended by an exception)");
        Console.WriteLine("screens opened: " + string.Join(", ", f.ScreensOpened.OrderByDescending(s => s.Value).Select(s => $"{s.Key} {s.Value}")));
        Console.WriteLine($"levels completed {f.LevelsCompleted}, games over {f.GamesOver}, jokers spent {f.Jokers}, interstitials {f.Interstitials}, demos {f.Demos}, buttons and keys pressed {f.Presses}");
        Console.WriteLine($"levels given up after {SoakFinger.StuckFrames / Soak.FramesPerMinute} minutes of play: " + (f.GivenUp.Count == 0 ? "none"
            : string.Join(", ", f.GivenUp.GroupBy(l => l).OrderBy(g => g.Key).Select(g =>
                $"{g.Key.Level:000}{(g.Key.Crashlon ? " Crashlon" : "")}{(g.Count() == 1 ? "" : $" ({g.Count()} times)")}"))));
        Console.WriteLine($"pauses checked to hold the play still {f.PausesChecked}");
        Console.WriteLine($"preference file checked {f.PreferenceChecks} times (after every save and at every start), {f.LogErrors} error lines in the log");
        Console.WriteLine($"peak objects {f.PeakObjects} (ceiling {SoakChecks.MaxObjects}) {f.PeakWhat}; peak balls {f.PeakBalls} (ceiling {SoakChecks.MaxBalls})");
        Console.WriteLine($"managed memory: {MiB(f.MemoryAtStart)} at the start, {MiB(f.MemoryAfterFirstLevel)} after the first level, {MiB(f.MemoryAtEnd)} at the end");
        Console.WriteLine("managed memory at rests on the main menu (minute: MiB): " + string.Join(" ", Sample(f.MemoryAtRests, 40).Select(r => $"{r.Minute}:{r.Bytes / 1048576.0:0.000}")));
        foreach (string fault in f.FirstFaults) Console.WriteLine("fault: " + fault);
        // The count goes on after the kept list is full: 27 faults print 20 lines and "7 more".
        if (f.Faults > f.FirstFaults.Count) Console.WriteLine($"... and {f.Faults - f.FirstFaults.Count} more faults");
        Console.WriteLine(LastLine(f));
    }

    /// <summary>
    /// Takes evenly spaced items and the last one, so up to `most` + 1: 80 items with `most` 40
    /// give every second one plus index 79, 41 in all.
    /// </summary>
    private static IEnumerable<T> Sample<T>(IReadOnlyList<T> all, int most) =>
        all.Where((_, i) => all.Count <= most || i % ((all.Count + most - 1) / most) == 0 || i == all.Count - 1);

    /// <summary>
    /// The cast keeps the fraction, which integer division would drop: 100 to 104 MiB gives 0.04.
    /// </summary>
    private static double Growth(Soak.Figures f) => (f.MemoryAtEnd - f.MemoryAfterFirstLevel) / (double)f.MemoryAfterFirstLevel;

    /// <summary>
    /// With no level completed the "after first level" figure is only the one from the start, so it
    /// is not judged.
    /// </summary>
    private static bool MemoryFlat(Soak.Figures f) => f.LevelsCompleted == 0 || Math.Abs(Growth(f)) <= MemoryTolerance;

    private static bool Passed(Soak.Figures f) =>
        f.Exceptions == 0 && f.Faults == 0 && f.PeakObjects < SoakChecks.MaxObjects && f.PeakBalls < SoakChecks.MaxBalls && MemoryFlat(f);

    private static string LastLine(Soak.Figures f)
    {
        string memory = f.LevelsCompleted == 0
            ? "no level completed, so memory is not judged"
            : $"managed memory at the end {MiB(f.MemoryAtEnd)}, {Growth(f) * 100:+0.0;-0.0}% of {MiB(f.MemoryAfterFirstLevel)} after the first level ({(MemoryFlat(f) ? "within" : "beyond")} 5%)";
        return $"soak {(Passed(f) ? "passed" : "FAILED")}: {f.Exceptions} exceptions, {f.Faults} faults, peak objects {f.PeakObjects} (under {SoakChecks.MaxObjects}), peak balls {f.PeakBalls} (under {SoakChecks.MaxBalls}), {memory}";
    }

    private static string MiB(long bytes) => (bytes / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture) + " MiB";
}
