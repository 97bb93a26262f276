using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Keeps the sound libraries' own complaints off standard error while the device is opened: without a
/// sound card ALSA prints a page of errors, and the game says it once in its own words instead.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private readonly int saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int sink = open("/dev/null", 1 /* O_WRONLY */);
            if (sink < 0) return;
            saved = dup(StandardError);
            if (saved >= 0) dup2(sink, StandardError);
            close(sink);
        }
        catch (DllNotFoundException) { saved = -1; }
        catch (EntryPointNotFoundException) { saved = -1; }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, StandardError);
        close(saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
