namespace Brickwell.Desktop;

/// <summary>The program: options, then the window, or one clear line and an exit code.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageError e)
        {
            Console.Error.WriteLine($"brickwell: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (Destinations.Problem(options, Brickwell.Engine.SafeFiles.Disk) is { } destination)
        {
            Console.Error.WriteLine($"brickwell: {destination}");
            return 2;
        }
        if (options.ReplayPath != null)
        {
            // The whole file is checked before a window opens: a bad one plays no step of itself.
            if (ReplayFile.Load(options.ReplayPath, out string? why) is not { } replay)
            {
                Console.Error.WriteLine($"brickwell: {options.ReplayPath}: {why}");
                return 2;
            }
            options = options with { Replay = replay };
        }
        if (Display.Problem() is { } problem)
        {
            Console.Error.WriteLine($"brickwell: {problem}");
            return 1;
        }
        return DesktopGame.Run(options);
    }
}
