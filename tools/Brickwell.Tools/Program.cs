/*
 * Maps the first command-line argument to a command, hands it the remaining arguments and returns
 * its result as the exit code. The survey's worker entry is tested before the table, so it never
 * shows in the usage text. A missing or unknown command prints the usage to the error stream and
 * returns 2.
 */
namespace Brickwell.Tools;

/// <summary>Commands that are run by developers, not shipped: benchmarks and level checks.</summary>
public static class Program
{
    /// <summary>
    /// Each name is paired with its help line and its entry point, so one entry here is enough for
    /// both dispatch and the usage list. Names are matched with case.
    /// </summary>
    private static readonly Dictionary<string, (string help, Func<string[], int> run)> commands = new()
    {
        ["bench"] = ("measure the cost of a step, of laying a wall, of opening screens and of drawing smoke on the CPU ([composite]: only that)", BenchCommand.Run),
        ["continue"] = ("time CONTINUE for a game left after [LEVEL [MINUTES]] (0, 10) of the autopilot's play", ContinueCommand.Run),
        ["levels"] = ("check the 200 walls and print one row per level", LevelsCommand.Run),
        ["art"] = ("rasterise every sprite onto one sheet (PNG) and time it", ArtCommand.Run),
        ["sounds"] = ("write every sound clip as a WAV file into a directory", SoundsCommand.Run),
        ["icons"] = ("write the game's icon at every size a desktop asks for: DIR NAME", IconsCommand.Run),
        ["autopilot"] = ("play levels FROM [TO [MINUTES [TRIES]]] [--mode classic|second] headlessly and report how each went", AutopilotCommand.Run),
        ["soak"] = ("play every screen at random for --minutes M [--seed S], checking every step; prints the figures", SoakCommand.Run),
        ["survey"] = ("play levels with a monitor on every ball: --levels A-B --minutes M [--speed 1-3] [--fast] [--mode classic|second] [--seed S]", SurveyCommand.Run),
    };

    public static int Main(string[] args)
    {
        // The survey's worker processes; not a command of their own.
        if (args.Length > 0 && args[0] == "survey-worker") return SurveyCommand.RunWorker(args[1..]);
        // The length test comes first, so args[0] is not read from an empty array.
        if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
        {
            Console.Error.WriteLine("usage: dotnet run --project tools/Brickwell.Tools -- <command>");
            foreach (var (name, (help, _)) in commands) Console.Error.WriteLine($"  {name,-8} {help}");
            return 2;
        }
        return command.run(args[1..]);
    }
}
