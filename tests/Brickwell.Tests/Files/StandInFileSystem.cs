using System.Diagnostics;
using Brickwell.Engine;

namespace Brickwell.Tests.Files;

/// <summary>
/// The disk, except for what a test cannot make on it: a path may be made to look like a device, to be
/// unreadable for its permissions, to stream bytes without end while reporting no length, and a save
/// may fail as a full disk or stop before its rename.
/// </summary>
public sealed class StandInFileSystem : IFileSystem
{
    private static readonly IFileSystem disk = new DiskFileSystem();

    public readonly Dictionary<string, FileKind> Kinds = new();
    public readonly HashSet<string> Unreadable = new();
    public readonly HashSet<string> Endless = new();
    /// <summary>Folders this process may not search: nothing in them can even be looked at.</summary>
    public readonly HashSet<string> Unsearchable = new();
    public bool DiskFull;
    public bool FailRename;
    /// <summary>Files put in place so far: one per save.</summary>
    public int Replaces;

    public FileKind KindOf(string path)
    {
        if (Unsearchable.Any(folder => path.StartsWith(folder + "/", StringComparison.Ordinal))) throw new UnauthorizedAccessException("Permission denied");
        return Kinds.TryGetValue(path, out var kind) ? kind : disk.KindOf(path);
    }
    public string FinalTarget(string path) => disk.FinalTarget(path);

    public Stream OpenRead(string path, out FileKind kind)
    {
        if (Unreadable.Contains(path) || Unsearchable.Any(folder => path.StartsWith(folder + "/", StringComparison.Ordinal)))
            throw new UnauthorizedAccessException("Permission denied");
        if (Kinds.TryGetValue(path, out kind)) return kind == FileKind.Regular ? disk.OpenRead(path, out _) : null;
        if (Endless.Contains(path))
        {
            kind = FileKind.Regular;
            return new EndlessStream();
        }
        return disk.OpenRead(path, out kind);
    }

    public bool CanWrite(string path) => disk.CanWrite(path);
    public void CreateDirectory(string path) => disk.CreateDirectory(path);
    public Stream CreateNew(string path) => DiskFull ? new FullDisk(disk.CreateNew(path), room: 20) : disk.CreateNew(path);
    public void FlushToDisk(Stream stream) => disk.FlushToDisk(stream is FullDisk full ? full.Inner : stream);

    public void Replace(string from, string to)
    {
        if (FailRename) throw new IOException("Input/output error");
        disk.Replace(from, to);
        Replaces++;
    }

    public void Delete(string path) => disk.Delete(path);
    public IDisposable TryLock(string path) => disk.TryLock(path);

    /// <summary>Makes a named pipe, as a player's mistake or a prank would leave one.</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Zeros for ever, with no length to tell: what a device looks like to a read.</summary>
    private sealed class EndlessStream : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Clear(buffer, offset, count);
            return count;
        }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>A file on a disk with room for a few bytes: past them every write fails as a full disk does.</summary>
    public sealed class FullDisk(Stream inner, int room) : Stream
    {
        private int written;
        public Stream Inner => inner;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            int fits = Math.Min(count, room - written);
            inner.Write(buffer, offset, fits);
            written += fits;
            if (fits < count) throw new IOException("No space left on device", 28);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
