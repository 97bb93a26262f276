#:package Raylib-cs@7.0.2
#:property InvariantGlobalization=true

// The yardstick for the window benchmarks: an empty raylib window that clears and swaps 60 times a
// second for SECONDS (default 25), at the game's window size (401 x 924) or borderless full screen with
// --fullscreen, then prints its CPU-seconds per 30 s and its peak resident memory as --bench-render does.
// dotnet publish tools/EmptyWindow/EmptyWindow.cs -o publish-empty
using System.Diagnostics;
using System.Globalization;
using static Raylib_cs.Raylib;

bool fullScreen = args.Contains("--fullscreen");
int seconds = args.FirstOrDefault(a => a.All(char.IsAsciiDigit)) is { } s ? int.Parse(s, CultureInfo.InvariantCulture) : 25;

SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
InitWindow(401, 924, "empty");
if (fullScreen) ToggleBorderlessWindowed();
SetTargetFPS(60);
var wall = Stopwatch.StartNew();
TimeSpan cpuFrom = default;
double from = -1;
int frames = 0;
while (!WindowShouldClose() && wall.Elapsed.TotalSeconds < 1 + seconds)
{
    BeginDrawing();
    ClearBackground(Raylib_cs.Color.Black);
    EndDrawing();
    // The first second holds the start-up, as in the game's benchmark.
    if (from < 0 && wall.Elapsed.TotalSeconds >= 1)
    {
        from = wall.Elapsed.TotalSeconds;
        cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
    }
    else if (from >= 0) frames++;
}
using var process = Process.GetCurrentProcess();
double span = wall.Elapsed.TotalSeconds - from;
Console.WriteLine($"frame rate: {(frames / span).ToString("0.00", CultureInfo.InvariantCulture)} fps");
Console.WriteLine($"cpu: {((process.TotalProcessorTime - cpuFrom).TotalSeconds * 30 / span).ToString("0.00", CultureInfo.InvariantCulture)} s per 30 s");
Console.WriteLine($"peak memory: {(process.PeakWorkingSet64 / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture)} MiB resident");
CloseWindow();
