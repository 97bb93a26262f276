/*
 * Exercises the two checks a recording or replay must pass before play: Program.Main refusing
 * files, and CommandLine.Parse refusing option combinations. The first test writes its files into
 * a temporary folder and runs Main inside the test process, so it swaps the process-wide DISPLAY
 * variable and Console.Error and must put both back. The second drives the parser alone from the
 * Refused table and creates no files.
 */
using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>`--record` and `--replay` on the command line: a replay that cannot be played stops the program before a window opens.</summary>
[Collection("game")]
public class ReplayCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_replay_that_cannot_be_played_gives_one_line_and_exit_2_without_a_display()
    {
        string cut = Path.Combine(folder, "cut.replay");
        // Ten bytes in all, the eight letters and then 2 and 1, with nothing after them, so the
        // reader runs out of data.
        File.WriteAllBytes(cut, "BWREPLAY\u0002\u0001"u8.ToArray());
        string elsewhere = Path.Combine(folder, "elsewhere.replay");
        // Written by the real writer, so the file is well formed and only its scene name can be
        // the reason for refusal.
        File.WriteAllBytes(elsewhere, ReplayFormat.Write(new Replay
        {
            Random = new RandomState(1, 2, 3, 4), Screen = new ScreenInfo(540, 1245), Scene = "Credits",
            Preferences = new Dictionary<string, int>(), Steps = Array.Empty<ReplayStep>(),
        }));
        string level = Path.Combine(folder, "level.replay");
        // The scene is a known one here, so the check gets as far as the Level value.
        File.WriteAllBytes(level, ReplayFormat.Write(new Replay
        {
            Random = new RandomState(1, 2, 3, 4), Screen = new ScreenInfo(540, 1245), Scene = "Game",
            Preferences = new Dictionary<string, int> { ["Level"] = 500 }, Steps = Array.Empty<ReplayStep>(),
        }));
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        var error = Console.Error;
        var captured = new StringWriter();
        try
        {
            // Without a display the program would stop with 1: a 2 shows the file was refused first.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Console.SetError(captured);
            Assert.Equal(2, Program.Main(["--replay", cut]));
            Assert.Equal(2, Program.Main(["--replay", Path.Combine(folder, "missing.replay")]));
            Assert.Equal(2, Program.Main(["--replay", elsewhere]));
            Assert.Equal(2, Program.Main(["--replay", level]));
        }
        finally
        {
            // Restored even when an assertion throws, since later tests share this process. A
            // DISPLAY that was unset was read as null, and setting null removes it again.
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
        // Comparing the whole list pins one line per refused file, in the order of the four calls.
        Assert.Equal(new[]
            {
                $"brickwell: {cut}: cut off: the file ends early", $"brickwell: {Path.Combine(folder, "missing.replay")}: no such file",
                $"brickwell: {elsewhere}: starts on a screen this game does not have, \"Credits\"",
                $"brickwell: {level}: starts with \"Level\" = 500, outside 0..199",
            },
            captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Pairs a command line with a fragment of its message. In the last row 150 would fit the
    /// 0..199 named for a replay's Level, but not the 0 to 99 that goes with --director-z.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--replay", "a", "--record", "b"], "do not go together" },
        { ["--replay", "a", "--level", "3"], "takes no --level" },
        { ["--record", "a", "--autoplay"], "development options" },
        { ["--replay", "a", "--capsule", "4"], "development options" },
        { ["--record", "a", "--bench-render", "5"], "development options" },
        { ["--record", "a", "--ball-plus"], "development options" },
        { ["--replay", "a", "--director-z"], "development options" },
        { ["--director-z", "--level", "150"], "0 to 99" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Options_that_would_make_a_recording_untrue_are_refused(string[] args, string why)
    {
        var e = Assert.Throws<UsageError>(() => CommandLine.Parse(args));
        Assert.Contains(why, e.Message);
    }
}
