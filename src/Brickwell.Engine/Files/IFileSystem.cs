namespace Brickwell.Engine;

/// <summary>
/// The few operations of the operating system that <see cref="SafeFiles"/> is made of, apart so that tests
/// can stand in for what a test cannot make (a device, a full disk, a process killed mid-save). Failures
/// are the usual exceptions: <see cref="FileNotFoundException"/> or <see cref="DirectoryNotFoundException"/>
/// for nothing there, <see cref="UnauthorizedAccessException"/> for permissions, <see cref="IOException"/>.
/// </summary>
public interface IFileSystem
{
    /// <summary>What the path names, links followed, without opening it (a pipe is not waited on).</summary>
    FileKind KindOf(string path);

    /// <summary>The path a chain of symbolic links ends at; the path itself when it is no link.</summary>
    string FinalTarget(string path);

    /// <summary>
    /// Opens the path for reading without waiting on a pipe or a device, and says what was opened; the
    /// stream is given only for a regular file (anything else is closed again).
    /// </summary>
    Stream? OpenRead(string path, out FileKind kind);

    /// <summary>Whether this process may write the file or, for a folder, make and rename files in it.</summary>
    bool CanWrite(string path);

    void CreateDirectory(string path);

    /// <summary>A new file that did not exist before (never one already there, nor through a link).</summary>
    Stream CreateNew(string path);

    /// <summary>Flushes what was written to the disk itself.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Puts the written file in the place of the other in one step, keeping the old one's permissions.</summary>
    void Replace(string from, string to);

    void Delete(string path);

    /// <summary>
    /// Takes the lock file at the path (made if missing) for this holder alone, without waiting; null when
    /// another holder has it. The lock goes when the handle is disposed or the process ends, however it ends.
    /// </summary>
    IDisposable? TryLock(string path);
}
