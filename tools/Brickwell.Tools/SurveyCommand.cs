/*
 * Measures how balls behave over a range of levels by dividing the work between a parent process
 * and its children. Run checks the options, then RunWorkers starts threads that each own one child
 * and send it level numbers. In the child, RunWorker plays each level through Play and answers
 * with a line of numbers, which ParseRow in the parent turns back into a Row. Children receive the
 * parent's raw arguments and parse them again with the same TryParse, so both sides work from
 * equal options. Rows come back in any order and are sorted by level before they are printed.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Plays levels with the autopilot and a <see cref="BallMonitor"/> on every ball, and prints one row per
/// level and a last line with the totals. Class-level state belongs to the whole process, so the levels
/// run in worker processes of this same program, one per core, each fed one level at a time.
/// Arguments: --levels A-B, --minutes M of game time per level, --speed 1-3 (the "BallSpeed" setting),
/// --fast (the faster balls effect, 1.4 times, all the time), --mode classic|second, --seed S (level n
/// plays with seed n + 1 + 1000 S, as the autopilot command's try S), --ball-plus (the ball template
/// carries the second ball controller).
/// </summary>
public static class SurveyCommand
{
    public const float FastFactor = 1.4f;

    /// <summary>
    /// From and To are both included. Mode is 0 for classic and 1 for second.
    /// </summary>
    private sealed record Options(int From, int To, int Minutes, int Speed, bool Fast, int Mode, int Seed, bool BallPlus = false);

    private sealed record Row(int Level, bool Completed, int Frames, BallMonitor.Tally Tally);

    /// <summary>
    /// Exit code 2 means bad arguments and 1 that a worker stopped. Levels that were not completed
    /// still give 0.
    /// </summary>
    public static int Run(string[] args)
    {
        if (!TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("usage: survey --levels A-B --minutes M [--speed 1-3] [--fast] [--mode classic|second] [--seed S] [--ball-plus]");
            return 2;
        }
        var rows = RunWorkers(options, args);
        if (rows == null) return 1;
        foreach (var row in rows) Console.WriteLine(Format(row));
        Console.WriteLine(LastLine(rows));
        return 0;
    }

    /// <summary>A worker reads level numbers from its input, one a line, and answers each with one line.</summary>
    public static int RunWorker(string[] args)
    {
        if (!TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        string? line;
        // Ends when the parent closes this process's input, which makes ReadLine return null.
        while ((line = Console.ReadLine()) != null)
        {
            var row = Play(options, int.Parse(line, CultureInfo.InvariantCulture));
            var t = row.Tally;
            // Eleven numbers in the order ParseRow picks them by index, with completion sent as 1
            // or 0. A new or moved field must change in both places.
            Console.WriteLine(string.Join(' ', row.Level, row.Completed ? 1 : 0, row.Frames, t.Escapes, t.Outside, t.Inside, t.Passes, t.JointPasses, t.FourContact, t.LoopTurns, t.LongestFrames));
            // The parent sends the next level only after reading this answer, so a line left in a
            // buffer would keep both processes waiting.
            Console.Out.Flush();
        }
        return 0;
    }

    private static Row Play(Options o, int level)
    {
        // Level 5 with seed 2 plays with 5 + 1 + 2000 = 2006. Levels stay below 200, so different
        // seed options give ranges that do not overlap.
        var pilot = new Autopilot((ulong)(level + 1 + 1000 * o.Seed), level, o.Speed, o.Mode, o.BallPlus ? PlayerTemplates.BallPlus : null);
        var monitor = new BallMonitor(pilot.Host.World);
        if (o.Fast) PowerController.ballSpeed = FastFactor;
        // The limit is in frames, 60 to a second: 10 minutes are 36000 frames.
        var outcome = pilot.Play(o.Minutes * 60 * 60, frame =>
        {
            monitor.AfterStep(frame);
            // Written again after each step, so a value the game sets during a step does not carry
            // into the next one.
            if (o.Fast) PowerController.ballSpeed = FastFactor;
        });
        return new Row(level, outcome.Completed, outcome.Frames, monitor.Result);
    }

    /// <summary>
    /// Returns null if any worker stopped, even though the other threads play on through the
    /// remaining levels.
    /// </summary>
    private static List<Row>? RunWorkers(Options o, string[] args)
    {
        int next = o.From;
        var rows = new List<Row>();
        var gate = new object();
        bool failed = false;
        // No more workers than levels: 0-3 on eight cores starts four.
        int workers = Math.Min(Environment.ProcessorCount, o.To - o.From + 1);
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            using var worker = StartWorker(args);
            while (true)
            {
                int level;
                // Levels are handed out one at a time, so a worker with short levels takes more of
                // them. The lock keeps two threads from taking the same level.
                lock (gate) level = next++;
                if (level > o.To) break;
                worker.StandardInput.WriteLine(level);
                worker.StandardInput.Flush();
                string? answer = worker.StandardOutput.ReadLine();
                // A null answer means the child has closed its output. Its level is not given to
                // another worker.
                if (answer == null)
                {
                    lock (gate) failed = true;
                    Console.Error.WriteLine($"survey: the worker playing level {level} stopped: {worker.StandardError.ReadToEnd()}");
                    return;
                }
                var row = ParseRow(answer);
                lock (gate) rows.Add(row);
            }
            // Closing the input ends the worker's read loop; without it WaitForExit would not
            // return.
            worker.StandardInput.Close();
            worker.WaitForExit();
        })).ToList();
        threads.ForEach(t => t.Start());
        // After the joins no thread touches the shared rows or flag, so they are read below
        // without the lock.
        threads.ForEach(t => t.Join());
        return failed ? null : rows.OrderBy(r => r.Level).ToList();
    }

    /// <summary>This same program again, as a worker with the same options.</summary>
    private static Process StartWorker(string[] args)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("survey: this program's own path is not known, so no worker can be started");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under `dotnet tool.dll` the host is dotnet itself.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SurveyCommand).Assembly.Location);
        // Must follow the assembly path added above, because dotnet takes its first argument as
        // the program to run.
        start.ArgumentList.Add("survey-worker");
        foreach (string a in args) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException($"survey: the worker {self} did not start");
    }

    private static Row ParseRow(string line)
    {
        int[] v = line.Split(' ').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new Row(v[0], v[1] == 1, v[2], new BallMonitor.Tally(v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10]));
    }

    /// <summary>
    /// 90 frames give "1.5".
    /// </summary>
    private static string Seconds(int frames) => (frames / 60.0).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Format(Row r)
    {
        var t = r.Tally;
        string verdict = r.Completed ? $"completed in {Seconds(r.Frames)} s" : "not completed";
        return $"level {r.Level:000}: {verdict,-24} escapes {t.Escapes}  outside {t.Outside}  inside {t.Inside}  passes {t.Passes}  joint passes {t.JointPasses}  " +
            $"four-contact {t.FourContact}  loop turns {t.LoopTurns}  longest {Seconds(t.LongestFrames)} s";
    }

    /// <summary>
    /// Counts are summed over the levels, but the longest stretch is the maximum of them. Max
    /// throws on an empty list, hence the zero.
    /// </summary>
    private static string LastLine(List<Row> rows) =>
        $"{rows.Count} levels, {rows.Count(r => r.Completed)} completed, {rows.Sum(r => r.Tally.Escapes)} escapes, " +
        $"{rows.Sum(r => r.Tally.Outside)} outside the walls, {rows.Sum(r => r.Tally.Inside)} inside, {rows.Sum(r => r.Tally.Passes)} passes, " +
        $"{rows.Sum(r => r.Tally.JointPasses)} joint passes, {rows.Sum(r => r.Tally.FourContact)} four-contact, {rows.Sum(r => r.Tally.LoopTurns)} loop turns, " +
        $"longest {Seconds(rows.Count == 0 ? 0 : rows.Max(r => r.Tally.LongestFrames))} s of a ball without progress";

    /// <summary>
    /// Starts from defaults that are valid without any arguments: levels 0-199, 10 minutes, speed
    /// 2, classic, seed 0. A repeated option overrides the earlier one.
    /// </summary>
    private static bool TryParse(string[] args, out Options options, [NotNullWhen(false)] out string? error)
    {
        options = new Options(0, 199, 10, 2, false, 0, 0);
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Null after the last argument, which the checks below refuse, so an option missing
            // its value is reported. Options that use the value skip it with an extra i++.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--levels":
                    string[] ends = (value ?? "").Split('-');
                    // A single number is allowed: "7" splits into one part, which serves as both
                    // ends. "-5" splits into an empty part and "5" and is refused.
                    if (ends.Length is < 1 or > 2 || !int.TryParse(ends[0], out int from) || !int.TryParse(ends[^1], out int to) || from < 0 || to > 199 || from > to)
                        return Fail(out error, $"survey: --levels wants A-B within 0-199, not '{value}'");
                    options = options with { From = from, To = to };
                    i++;
                    break;
                case "--minutes":
                    if (!int.TryParse(value, out int minutes) || minutes < 1) return Fail(out error, $"survey: --minutes wants a whole number of minutes, not '{value}'");
                    options = options with { Minutes = minutes };
                    i++;
                    break;
                case "--speed":
                    if (!int.TryParse(value, out int speed) || speed is < 1 or > 3) return Fail(out error, $"survey: --speed wants 1, 2 or 3, not '{value}'");
                    options = options with { Speed = speed };
                    i++;
                    break;
                case "--fast":
                    options = options with { Fast = true };
                    break;
                case "--ball-plus":
                    options = options with { BallPlus = true };
                    break;
                case "--mode":
                    int mode = value switch { "classic" => 0, "second" => 1, _ => -1 };
                    if (mode < 0) return Fail(out error, $"survey: --mode wants classic or second, not '{value}'");
                    options = options with { Mode = mode };
                    i++;
                    break;
                case "--seed":
                    if (!int.TryParse(value, out int seed) || seed < 0) return Fail(out error, $"survey: --seed wants a whole number, not '{value}'");
                    options = options with { Seed = seed };
                    i++;
                    break;
                default:
                    return Fail(out error, $"survey: unknown argument '{args[i]}'");
            }
        }
        return true;
    }

    /// <summary>
    /// Sets the message and returns false, so a caller can refuse an argument in one return
    /// statement.
    /// </summary>
    private static bool Fail([NotNullWhen(false)] out string? error, string message)
    {
        error = message;
        return false;
    }
}
