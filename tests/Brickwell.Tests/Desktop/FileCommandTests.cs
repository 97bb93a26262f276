/*
 * Runs Program.Main in-process with command lines that name files, and checks the exit status, the
 * error text and that the folder is left as it was. A refused case goes from Refused through Make,
 * which creates the named obstacle, to Run, which starts the program without a display and
 * captures its error output, with a Snapshot taken on either side. xUnit builds a new instance for
 * each case, so each has its own temporary folder. DISPLAY and Console.Error belong to the whole
 * process, so Run must put both back.
 */
using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Tests.Files;

// The game runs on Linux, where files have Unix modes.
#pragma warning disable CA1416

namespace Brickwell.Tests.Desktop;

/// <summary>
/// The files the command line names, as a new user gets them wrong: every one is checked before a window
/// opens, and a place that cannot take it gives one line and status 2, leaving what is there as it was.
/// </summary>
[Collection("game")]
public sealed class FileCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-files-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>Makes what a case names in the folder, by its name.</summary>
    private void Make(string name)
    {
        // Names without a case, such as / and /dev/zero, create nothing: they are already on the
        // system.
        switch (name)
        {
            case "fifo": StandInFileSystem.MakePipe(In(name)); break;
            case "zero-link": File.CreateSymbolicLink(In(name), StandInDevices.Zero(folder)); break;
            case "full-link": File.CreateSymbolicLink(In(name), StandInDevices.Full(folder)); break;
            case "read-only.replay":
                File.WriteAllText(In(name), "kept");
                File.SetUnixFileMode(In(name), UnixFileMode.UserRead);
                break;
            case "huge.replay":
                using (var huge = File.Create(In(name))) huge.SetLength(3L << 29); // 1.5 GB, sparse
                break;
        }
    }

    /// <summary>
    /// Option, name and expected text; the text need only be part of the error line, so cases in
    /// the folder can leave out its changing path.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "--prefs", "/", "--prefs /: a folder, not a file" },
        { "--prefs", "fifo", "a named pipe, not a file" },
        { "--prefs", "zero-link", "a link to /dev/zero, which is a character device, not a file" },
        { "--record", "/", "--record /: a folder, not a file" },
        { "--record", "full-link", "a link to /dev/full, which is a character device, not a file" },
        { "--record", "read-only.replay", "read-only" },
        { "--screenshot", "/dev/null/x.png", "--screenshot /dev/null/x.png: /dev/null is a character device, not a folder" },
        { "--replay", "/dev/zero", "/dev/zero: a character device, not a file" },
        { "--replay", "fifo", "a named pipe, not a file" },
        { "--replay", "zero-link", "a link to /dev/zero, which is a character device, not a file" },
        { "--replay", "huge.replay", "larger than 64 MB" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_the_game_cannot_use_gives_one_line_and_status_2_before_any_window(string option, string name, string line)
    {
        Make(name);
        string path = name.StartsWith('/') ? name : In(name);
        var before = Snapshot();
        var (status, lines) = Run([option, path]);

        // Without a display the program would stop with 1: a 2 shows the file was refused first.
        Assert.Equal(2, status);
        // Assert.Single also fails when nothing, or more than one line, was printed.
        Assert.Contains(name.EndsWith("-link") ? StandInDevices.Named(line, folder) : line, Assert.Single(lines));
        Assert.StartsWith("brickwell: ", lines[0]);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Files_that_can_be_written_pass_the_check()
    {
        // Status 1 with a message about the display means the file check let all three through.
        // The folders new and pictures do not exist, and the empty folder at the end shows the
        // check did not create them.
        var (status, lines) = Run(["--prefs", In("new/preferences.json"), "--record", In("a.replay"), "--screenshot", In("pictures/a.png")]);
        Assert.Equal(1, status);
        Assert.Contains("display", Assert.Single(lines));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    private static (int status, string[] lines) Run(string[] args)
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        var error = Console.Error;
        var captured = new StringWriter();
        int status;
        try
        {
            // A null value removes the variable, so a run that passes the file check stops at the
            // missing display.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Console.SetError(captured);
            status = Program.Main(args);
        }
        finally
        {
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
        // Dropping empty entries keeps the final newline from counting as a second line.
        return (status, captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Sorted, since the file system promises no order. Anything KindOf does not call regular gets
    /// -1 in place of a length.
    /// </summary>
    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(folder).Order()
        .Select(p => $"{p} {new FileInfo(p).LinkTarget} {(new DiskFileSystem().KindOf(p) == FileKind.Regular ? new FileInfo(p).Length : -1)}"));
}
