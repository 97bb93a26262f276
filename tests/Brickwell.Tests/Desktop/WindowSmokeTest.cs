using System.Diagnostics;
using Brickwell.Engine;
using Xunit.Abstractions;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// The built program, started as a player starts it: under a virtual X screen it opens the game screen
/// and draws it; without a display, or with a wrong option, it says so in one line and exits.
/// </summary>
public sealed class WindowSmokeTest : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(3);
    private readonly ITestOutputHelper output;
    private readonly string scratch = Directory.CreateTempSubdirectory("brickwell-smoke-").FullName;

    public WindowSmokeTest(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void Under_a_virtual_screen_the_program_draws_the_game_screen_and_writes_its_picture()
    {
        if (!OnPath("xvfb-run"))
        {
            // A CI machine must try the window: .ci/run installs xvfb-run, so its absence there is a fault.
            Assert.True(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")), "CI is set but xvfb-run is not installed, so the window cannot be tried");
            output.WriteLine("xvfb-run is not installed, so the window is not tried here (.ci/run installs it).");
            return;
        }
        string shot = Path.Combine(scratch, "shot.png");
        // Answered, so the consent question that a first game asks does not stand over the field.
        string prefs = Path.Combine(scratch, "prefs.json");
        File.WriteAllText(prefs, "{\"AdConsent\": 2}");

        var run = Start(withDisplay: true, null, "--level", "0", "--frames", "120", "--screenshot", shot, "--prefs", prefs, "--seed", "7");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Error}");
        var picture = PngPicture.Read(shot);
        Assert.InRange(picture.Width / (float)picture.Height, FieldMapping.Width / FieldMapping.Height - 0.005f, FieldMapping.Width / FieldMapping.Height + 0.005f);
        AssertScoreboardOnTop(picture);
    }

    /// <summary>The window draws again only what changed; compared with the same frame drawn whole, every such frame must be the same picture.</summary>
    [Theory]
    [InlineData("--frames", "150")]                                               // the main menu's blinking lamps
    [InlineData("--level", "77", "--autoplay", "--seed", "3", "--frames", "400")] // play: ball, paddle, score, bricks, guardians
    public void A_frame_drawn_again_only_where_it_changed_is_the_picture_a_whole_frame_draws(params string[] args)
    {
        if (!OnPath("xvfb-run"))
        {
            Assert.True(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")), "CI is set but xvfb-run is not installed, so the window cannot be tried");
            return;
        }
        string prefs = Path.Combine(scratch, "prefs.json");
        File.WriteAllText(prefs, "{\"AdConsent\":1}");

        var run = Start(withDisplay: true, null, [.. args, "--check-redraw", "--no-sound", "--prefs", prefs]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; output:\n{run.Output}\nstandard error:\n{run.Error}");
        Assert.Matches(@"redraw check: [1-9]\d* frames drawn in parts, all as drawn whole", run.Output);
    }

    /// <summary>The scoreboard's letters, in its own colour, are where the scene puts them: right way up and to scale.</summary>
    private static void AssertScoreboardOnTop(PngPicture picture)
    {
        // The same screen, headless, after as many steps with the same seed.
        var scene = new GameHarness(seed: 7).OpenGame(frames: 120);
        var label = scene.World.Find("Scoreboard").Label;
        float expectedRow = (FieldMapping.Height / 2f - label.Transform.Position.Y) / FieldMapping.Height * picture.Height;
        (int r, int g, int b) ink = ((int)MathF.Round(label.Color.R * 255), (int)MathF.Round(label.Color.G * 255), (int)MathF.Round(label.Color.B * 255));

        var rows = new List<int>();
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                var p = picture[x, y];
                colours.Add(p);
                if (Math.Abs(p.r - ink.r) <= 4 && Math.Abs(p.g - ink.g) <= 4 && Math.Abs(p.b - ink.b) <= 4) rows.Add(y);
            }

        Assert.True(colours.Count > 50, $"a flat picture: {colours.Count} colours");
        Assert.True(rows.Count > 100, $"the scoreboard's text is missing: {rows.Count} pixels of its colour");
        Assert.InRange(rows.Average(), expectedRow - 0.02 * picture.Height, expectedRow + 0.02 * picture.Height);
    }

    [Theory]
    [InlineData(null)]       // no display at all
    [InlineData(":4711")]    // a display nobody serves: the window library would crash on it
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1(string display)
    {
        var run = Start(withDisplay: false, display, "--frames", "1", "--prefs", Path.Combine(scratch, "prefs.json"));

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(Lines(run.Error));
        Assert.Contains("display", line);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "-3")]
    [InlineData("--level", "200")]
    [InlineData("--capsule", "0")]
    [InlineData("--capsule", "13")]
    [InlineData("--prefs")]
    public void A_command_line_it_cannot_follow_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var run = Start(withDisplay: false, null, args);

        Assert.Equal(2, run.ExitCode);
        var lines = Lines(run.Error);
        Assert.Contains(args[0], lines[0]);
        Assert.Contains(lines, l => l.StartsWith("usage:", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var run = Start(withDisplay: false, null, "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Output);
    }

    private sealed record Finished(int ExitCode, string Output, string Error);

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Runs the program under a virtual screen, or with no display but the one named (if any).</summary>
    private static Finished Start(bool withDisplay, string display, params string[] args)
    {
        string[] command = Command();
        var start = new ProcessStartInfo(withDisplay ? "xvfb-run" : command[0]);
        if (withDisplay)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add(command[0]);
        }
        else
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (display != null) start.Environment["DISPLAY"] = display;
        }
        foreach (string a in command.Skip(1).Concat(args)) start.ArgumentList.Add(a);

        return RunToEnd(start, "the program");
    }

    /// <summary>Runs a process to its end with its output captured; one that outlasts the patience is killed and fails.</summary>
    private static Finished RunToEnd(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{what} did not finish within {patience}");
        }
        return new Finished(process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";


    /// <summary>
    /// The command that starts the program: a published one when BRICKWELL_PROGRAM names it (the README's
    /// `dotnet publish` output must pass these tests too), else the program of the same configuration as
    /// these tests, built once per test run from the sources here.
    /// </summary>
    private static string[] Command() => command.Value;

    private static readonly Lazy<string[]> command = new(() =>
        Environment.GetEnvironmentVariable("BRICKWELL_PROGRAM") is { Length: > 0 } published
            ? [Path.GetFullPath(published)]
            : [Dotnet, "exec", BuildProgram()]);

    private static string BuildProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Brickwell.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException($"no Brickwell.sln above {here.FullName}");
        string built = Path.Combine(root.FullName, "src", "Brickwell.Desktop", "bin", configuration, framework, "Brickwell.dll");

        // Always built: a program left over from another checkout or an older build would test the wrong code.
        // No build servers, so the test leaves nothing running behind it.
        var build = new ProcessStartInfo(Dotnet) { WorkingDirectory = root.FullName };
        foreach (string a in new[] { "build", "src/Brickwell.Desktop", "-c", configuration, "-v", "quiet", "-nologo", "--disable-build-servers" }) build.ArgumentList.Add(a);
        var done = RunToEnd(build, "building the program");
        if (done.ExitCode != 0 || !File.Exists(built))
            throw new InvalidOperationException($"building the program failed (exit {done.ExitCode}):\n{done.Output}\n{done.Error}");
        return built;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
