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
        if (Display.Problem() is { } problem)
        {
            Console.Error.WriteLine($"brickwell: {problem}");
            return 1;
        }
        return DesktopGame.Run(options);
    }
}
