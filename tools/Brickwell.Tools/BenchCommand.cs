namespace Brickwell.Tools;

public static class BenchCommand
{
    public static int Run(string[] args)
    {
        Console.WriteLine("bench: not written yet");
        return 0;
    }
}
