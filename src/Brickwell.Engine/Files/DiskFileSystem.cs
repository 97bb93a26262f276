using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

// The game is built for Linux (the C library's calls below), where the Unix file modes always exist.
#pragma warning disable CA1416

namespace Brickwell.Engine;

/// <summary>
/// The disk, through .NET's files and, where .NET would wait on a pipe or cannot tell a device from a
/// file, the C library: open without blocking and the kind of what was opened (statx, whose layout is
/// the same on every Linux architecture).
/// </summary>
public sealed class DiskFileSystem : IFileSystem
{
    private const int ReadOnlyNonBlocking = 0x800 /* O_NONBLOCK */ | 0x100 /* O_NOCTTY */ | 0x80000 /* O_CLOEXEC */;
    private const int CurrentFolder = -100; // AT_FDCWD
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int ModeOffset = 28; // stx_mode in struct statx
    private const int WriteAccess = 2; // W_OK
    // What .NET reports when the lock is held: the errno of flock, or the Windows-style code.
    private const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);
    private const int NoEntry = 2, NotAFolder = 20, NoPermission = 13, NotPermitted = 1; // errno

    public FileKind KindOf(string path)
    {
        var buffer = new byte[256];
        if (Statx(CurrentFolder, path, 0, TypeAndSize, buffer) == 0) return Kind(buffer);
        int errno = Marshal.GetLastPInvokeError();
        if (errno is NoEntry or NotAFolder) return FileKind.Missing;
        throw Failure(errno, path);
    }

    public string FinalTarget(string path)
    {
        // By hand: .NET's own resolution fails on a link whose target does not exist yet, which a write makes.
        for (int hops = 0; hops < 40; hops++)
        {
            string? target = new FileInfo(path).LinkTarget;
            if (target == null) return path;
            path = Path.GetFullPath(target, Path.GetDirectoryName(path)!);
        }
        throw new IOException("too many levels of symbolic links");
    }

    public Stream? OpenRead(string path, out FileKind kind)
    {
        int fd = Open(path, ReadOnlyNonBlocking);
        if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var buffer = new byte[256];
        if (Statx(fd, "", EmptyPath, TypeAndSize, buffer) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Failure(errno, path);
        }
        kind = Kind(buffer);
        if (kind == FileKind.Regular) return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        handle.Dispose();
        return null;
    }

    public bool CanWrite(string path)
    {
        // A file or folder with no write permission for anyone was made read-only on purpose: not even root writes it.
        if ((File.GetUnixFileMode(path) & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0) return false;
        return Access(path, WriteAccess) == 0;
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    public void FlushToDisk(Stream stream) => ((FileStream)stream).Flush(flushToDisk: true);

    public void Replace(string from, string to)
    {
        if (File.Exists(to)) File.SetUnixFileMode(from, File.GetUnixFileMode(to));
        File.Move(from, to, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);

    public IDisposable? TryLock(string path)
    {
        try
        {
            // .NET takes an advisory lock of the whole file (flock) for a stream shared with no one.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
    }

    private static FileKind Kind(byte[] statx) => (BitConverter.ToUInt16(statx, ModeOffset) & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0x1000 => FileKind.Pipe,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    private static Exception Failure(int errno, string path)
    {
        string reason = Marshal.GetPInvokeErrorMessage(errno);
        return errno switch
        {
            NoEntry or NotAFolder => new FileNotFoundException(reason, path),
            NoPermission or NotPermitted => new UnauthorizedAccessException(reason),
            _ => new IOException(reason, errno),
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
