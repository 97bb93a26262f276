using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Brickwell.Engine;

/// <summary>
/// Every file the game reads or writes goes through here. Only regular files are read or replaced: a
/// folder, device, pipe or socket is refused with a line naming it, and is opened without waiting. A read
/// stops at its cap, whatever length the file reports. A symbolic link is followed, and the file it names
/// is what a write replaces (the link stays). A write goes to a new temporary file beside that target,
/// reaches the disk, and is renamed over it; on any failure the temporary file is removed. Messages give
/// the reason, not the path the caller asked for (callers name it); a link's target is named.
/// </summary>
public sealed class SafeFiles(IFileSystem system)
{
    public static readonly SafeFiles Disk = new(new DiskFileSystem());

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public IFileSystem FileSystem => system;

    /// <summary>The file's bytes, at most <paramref name="maxBytes"/> of them, or why not.</summary>
    public FileRead<byte[]> ReadBytes(string path, long maxBytes)
    {
        Stream? stream;
        FileKind kind;
        try
        {
            stream = system.OpenRead(path, out kind);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(ReadOutcome.Missing, null, "no such file");
        }
        catch (UnauthorizedAccessException e)
        {
            return new(ReadOutcome.Denied, null, Reason(e));
        }
        catch (IOException e)
        {
            return new(ReadOutcome.Failed, null, Reason(e));
        }
        if (stream == null) return new(ReadOutcome.Refused, null, NotAFile(path, kind));

        using (stream)
        {
            try
            {
                // The reported length is a quick first answer for a huge file; the read itself is what is capped.
                if (stream.CanSeek && stream.Length > maxBytes) return TooLarge(maxBytes);
                var held = new MemoryStream();
                var chunk = new byte[81920];
                int n;
                while ((n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - held.Length))) > 0)
                {
                    held.Write(chunk, 0, n);
                    if (held.Length > maxBytes) return TooLarge(maxBytes);
                }
                return new(ReadOutcome.Read, held.ToArray(), null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new(ReadOutcome.Failed, null, Reason(e));
            }
        }
    }

    /// <summary>The file as UTF-8 text (a byte-order mark dropped), or why not.</summary>
    public FileRead<string> ReadText(string path, long maxBytes)
    {
        var read = ReadBytes(path, maxBytes);
        if (!read.Ok) return new(read.Outcome, null, read.Problem);
        if (Decode(read.Content) is { } text) return new(ReadOutcome.Read, text, null);
        int at = InvalidAt(read.Content);
        return new(ReadOutcome.NotText, null, $"not UTF-8 text (byte 0x{read.Content[at]:X2} at offset {at})");
    }

    /// <summary>Why the game could not write a file at the path, or null when it can. Nothing is made or changed.</summary>
    public string? DestinationProblem(string path) => Check(path, writing: true);

    /// <summary>
    /// Why no regular file can be at the path (something else is there, or where its folder should be), or
    /// null; unlike <see cref="DestinationProblem"/>, a read-only file or folder is no problem here.
    /// </summary>
    public string? PlaceProblem(string path) => Check(path, writing: false);

    /// <summary>
    /// Takes the lock that keeps a second copy of the game off the file at the path: a hidden lock file
    /// beside its target. Null, and why, when another copy holds it or it cannot be taken.
    /// </summary>
    public IDisposable? Lock(string path, out string? problem)
    {
        try
        {
            string target = Target(path);
            string lockFile = Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.lock");
            if (Check(lockFile, writing: true) is { } why)
            {
                problem = why;
                return null;
            }
            system.CreateDirectory(Path.GetDirectoryName(lockFile)!);
            var held = system.TryLock(lockFile);
            problem = held == null ? "another copy of the game is using it" : null;
            return held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Reason(e);
            return null;
        }
    }

    private string? Check(string path, bool writing)
    {
        try
        {
            string target = Target(path);
            var kind = system.KindOf(target);
            if (kind != FileKind.Regular && kind != FileKind.Missing) return NotAFile(path, kind);
            if (writing && kind == FileKind.Regular && !system.CanWrite(target)) return $"{LinkedAs(path, target)}read-only";

            string? folder = Path.GetDirectoryName(target);
            while (folder != null && system.KindOf(folder) == FileKind.Missing) folder = Path.GetDirectoryName(folder);
            if (folder == null) return null;
            var folderKind = system.KindOf(folder);
            if (folderKind != FileKind.Folder) return $"{folder} is {folderKind.Words()}, not a folder";
            if (writing && !system.CanWrite(folder)) return $"no permission to write in {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    /// <summary>Replaces the file whole with <paramref name="content"/>, or leaves it as it was; null, or why it failed.</summary>
    public string? Write(string path, ReadOnlySpan<byte> content)
    {
        if (DestinationProblem(path) is { } problem) return problem;
        string? temp = null;
        bool done = false;
        try
        {
            string target = Target(path);
            string folder = Path.GetDirectoryName(target)!;
            system.CreateDirectory(folder);
            temp = Path.Combine(folder, $".{Path.GetFileName(target)}.{Random.Shared.Next():x8}.tmp");
            using (var stream = system.CreateNew(temp))
            {
                stream.Write(content);
                system.FlushToDisk(stream);
            }
            system.Replace(temp, target);
            done = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is ours alone: a message names the file the player asked for.
            return temp == null ? Reason(e) : Reason(e).Replace(temp, Target(path));
        }
        finally
        {
            if (!done && temp != null) TryDelete(temp);
        }
    }

    /// <summary>Removes a regular file (a link to one: the link); null, or why not.</summary>
    public string? Delete(string path)
    {
        try
        {
            var kind = system.KindOf(Path.GetFullPath(path));
            if (kind == FileKind.Missing) return null;
            if (kind != FileKind.Regular) return NotAFile(path, kind);
            system.Delete(Path.GetFullPath(path));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    /// <summary><see cref="Write"/> of UTF-8 text without a byte-order mark.</summary>
    public string? WriteText(string path, string text) => Write(path, strictUtf8.GetBytes(text));

    /// <summary>What the path names, links followed; null when even that cannot be told (a folder on the way that may not be searched).</summary>
    public FileKind? KindOf(string path)
    {
        try
        {
            return system.KindOf(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The file a write to the path replaces: the end of its chain of links, as a full path.</summary>
    public string Target(string path) => system.FinalTarget(Path.GetFullPath(path));

    private void TryDelete(string file)
    {
        try
        {
            system.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about it; it is a hidden file of ours beside the target.
        }
    }

    private string NotAFile(string path, FileKind kind)
    {
        string target;
        try
        {
            target = Target(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            target = Path.GetFullPath(path);
        }
        return $"{LinkedAs(path, target)}{kind.Words()}, not a file";
    }

    /// <summary>"a link to TARGET, which is " when the path is a link, else "".</summary>
    private static string LinkedAs(string path, string target) =>
        target == Path.GetFullPath(path) ? "" : $"a link to {target}, which is ";

    private static FileRead<byte[]> TooLarge(long maxBytes) =>
        new(ReadOutcome.Refused, null, $"larger than {Size(maxBytes)}, more than such a file ever holds");

    private static string Size(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB"
        : bytes >= 1 << 10 && bytes % (1 << 10) == 0 ? $"{bytes >> 10} KB"
        : $"{bytes} bytes";

    private static string Reason(Exception e)
    {
        string message = e.Message.TrimEnd('.');
        return message.Length > 0 ? char.ToLowerInvariant(message[0]) + message[1..] : e.GetType().Name;
    }

    private static string? Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        try
        {
            return strictUtf8.GetString(span);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static int InvalidAt(byte[] bytes)
    {
        var status = Utf8.ToUtf16(bytes, new char[bytes.Length], out int read, out _, replaceInvalidSequences: false);
        return status == OperationStatus.Done ? 0 : Math.Min(read, bytes.Length - 1);
    }
}
