using System.Text;
using Brickwell.Engine;

// The game runs on Linux, where files have Unix modes.
#pragma warning disable CA1416

namespace Brickwell.Tests.Files;

/// <summary>
/// What the game meets where it expects a file: folders, named pipes, links to devices, huge files,
/// read-only files, links made by dotfile managers, full disks. Nothing hangs, nothing but a regular file
/// is read or replaced, a failed write leaves no temporary file, and the message says why.
/// </summary>
public sealed class SafeFilesTests : IDisposable
{
    /// <summary>
    /// 1024 bytes, the "1 KB" of the messages. The "too large" case is one byte over, the smallest
    /// size that must be refused.
    /// </summary>
    private const long Cap = 1 << 10;
    private readonly string dir = Directory.CreateTempSubdirectory("brickwell-files-").FullName;
    private readonly StandInFileSystem system = new();
    private readonly SafeFiles files;

    public SafeFilesTests() => files = new SafeFiles(system);

    /// <summary>
    /// A recursive delete removes symbolic links themselves and doesn't follow them, so the devices
    /// they point to are left alone.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string In(string name) => Path.Combine(dir, name);

    /// <summary>Makes what a case names at the path and returns it: a word per kind of thing found where a file is expected.</summary>
    private string Make(string what)
    {
        string path = In("target");
        switch (what)
        {
            case "file": File.WriteAllText(path, "kept"); break;
            case "missing": break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": StandInFileSystem.MakePipe(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, StandInDevices.Zero(dir)); break;
            case "link to a pipe": StandInFileSystem.MakePipe(In("fifo")); File.CreateSymbolicLink(path, In("fifo")); break;
            // Only the kind is pretended. An ordinary file with known content lies underneath, so
            // the write test can read it back and see that it was not touched.
            case "block device": File.WriteAllText(path, "kept"); system.Kinds[path] = FileKind.BlockDevice; break;
            case "socket": File.WriteAllText(path, "kept"); system.Kinds[path] = FileKind.Socket; break;
            case "too large": File.WriteAllBytes(path, new byte[Cap + 1]); break;
            case "endless": system.Endless.Add(path); break;
            case "unreadable": File.WriteAllText(path, "kept"); system.Unreadable.Add(path); break;
            // The returned path goes through a regular file as if it were a folder. Reading calls
            // that missing, while writing names the file that is in the way.
            case "under a file": File.WriteAllText(path, "kept"); path = Path.Combine(path, "inside"); break;
            default: throw new ArgumentException(what);
        }
        return path;
    }

    public static TheoryData<string, ReadOutcome, string> Reads => new()
    {
        { "file", ReadOutcome.Read, null },
        { "missing", ReadOutcome.Missing, "no such file" },
        { "folder", ReadOutcome.Refused, "a folder, not a file" },
        { "pipe", ReadOutcome.Refused, "a named pipe, not a file" },
        { "link to /dev/zero", ReadOutcome.Refused, "a link to /dev/zero, which is a character device, not a file" },
        { "link to a pipe", ReadOutcome.Refused, "which is a named pipe, not a file" },
        { "block device", ReadOutcome.Refused, "a block device, not a file" },
        { "socket", ReadOutcome.Refused, "a socket, not a file" },
        { "too large", ReadOutcome.Refused, "larger than 1 KB" },
        { "endless", ReadOutcome.Refused, "larger than 1 KB" },
        { "unreadable", ReadOutcome.Denied, "permission denied" },
        { "under a file", ReadOutcome.Missing, "no such file" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Only_a_regular_file_within_its_cap_is_read(string what, ReadOutcome outcome, string problem)
    {
        var read = files.ReadBytes(Make(what), Cap);
        Assert.Equal(outcome, read.Outcome);
        if (problem == null) Assert.Equal("kept", Encoding.UTF8.GetString(read.Content));
        else Assert.Contains(StandInDevices.Named(problem, dir), read.Problem);
    }

    public static TheoryData<string, string> Writes => new()
    {
        { "file", null },
        { "missing", null },
        { "folder", "a folder, not a file" },
        { "pipe", "a named pipe, not a file" },
        { "link to /dev/zero", "a link to /dev/zero, which is a character device, not a file" },
        { "block device", "a block device, not a file" },
        { "under a file", "is a file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_replaces_only_a_regular_file_and_leaves_anything_else_as_it_was(string what, string problem)
    {
        string path = Make(what);
        // Asked before the write, and must give the very message the write then gives, or null for
        // both. Make has already set the scene, so this call must not alter it.
        string destination = files.DestinationProblem(path);
        string written = files.WriteText(path, "new");

        Assert.Equal(problem == null, written == null);
        Assert.Equal(destination, written);
        if (problem == null) Assert.Equal("new", File.ReadAllText(path));
        else Assert.Contains(StandInDevices.Named(problem, dir), written);
        if (what is "block device" or "under a file") Assert.Equal("kept", File.ReadAllText(In("target")));
        // Moving a file onto a folder's path could drop it inside, so the folder must still be
        // empty.
        if (what == "folder") Assert.Empty(Directory.GetFileSystemEntries(path));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void A_link_is_followed_and_its_target_replaced_so_the_link_stays()
    {
        Directory.CreateDirectory(In("dotfiles"));
        File.WriteAllText(In("dotfiles/preferences.json"), "old");
        // The new content arrives in a freshly created file, which would have default permissions.
        // Owner-only access has to be carried over from the old file, and the check below looks
        // for it.
        File.SetUnixFileMode(In("dotfiles/preferences.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // The link's target is relative, so it must be resolved from the folder the link is in and
        // not from the process's working directory.
        File.CreateSymbolicLink(In("preferences.json"), Path.Combine("dotfiles", "preferences.json"));

        Assert.Null(files.WriteText(In("preferences.json"), "new"));

        // A LinkTarget that is not null shows the path is still a link. A rename onto the link's
        // own path would have put a regular file there and left the target old.
        Assert.NotNull(new FileInfo(In("preferences.json")).LinkTarget);
        Assert.Equal("new", File.ReadAllText(In("dotfiles/preferences.json")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(In("dotfiles/preferences.json")));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void A_read_only_file_is_not_written_over()
    {
        File.WriteAllText(In("target"), "kept");
        // A rename needs write permission on the folder, not on the file it replaces, so it would
        // succeed here. The file's own permission has to be asked for separately.
        File.SetUnixFileMode(In("target"), UnixFileMode.UserRead | UnixFileMode.GroupRead);

        Assert.Equal("read-only", files.WriteText(In("target"), "new"));
        Assert.Equal("kept", File.ReadAllText(In("target")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_keeps_the_old_file_and_removes_its_temporary_file(bool atRename)
    {
        File.WriteAllText(In("target"), "the old values, whole");
        // An obvious name for a temporary file is already taken by a file that isn't ours, and it
        // must be neither overwritten nor cleaned up.
        File.WriteAllText(In("target.tmp"), "someone else's");
        // These fail at different points. The full disk takes 20 of the 48 bytes and then throws,
        // leaving a partial temporary file; the failed rename comes after the temporary file is
        // complete.
        if (atRename) system.FailRename = true;
        else system.DiskFull = true;

        string problem = files.WriteText(In("target"), "the new values, longer than the room on the disk");

        Assert.Equal(atRename ? "input/output error" : "no space left on device", problem);
        Assert.Equal("the old values, whole", File.ReadAllText(In("target")));
        Assert.Equal("someone else's", File.ReadAllText(In("target.tmp")));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void Text_may_start_with_a_byte_order_mark_and_bytes_that_are_not_utf8_are_named()
    {
        File.WriteAllBytes(In("bom"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        // 0xE9 opens a three-byte sequence in UTF-8, but a quote follows it, so decoding fails
        // there. The offset counts from zero: the brace is 0, the quote 1, this byte 2.
        File.WriteAllBytes(In("latin1"), [(byte)'{', (byte)'"', 0xE9, (byte)'"']);

        Assert.Equal("{}", files.ReadText(In("bom"), Cap).Content);
        var latin1 = files.ReadText(In("latin1"), Cap);
        Assert.Equal((ReadOutcome.NotText, "not UTF-8 text (byte 0xE9 at offset 2)"), (latin1.Outcome, latin1.Problem));
    }

    /// <summary>Temporary files of ours left in the folder.</summary>
    private IEnumerable<string> Leftovers() =>
        Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).Where(p => Path.GetFileName(p).StartsWith('.'));
}
