using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Wakes a resting frame loop when the window's X connection has something to read (a key, the pointer, the
/// window manager), so frames that would show nothing new can be slept through and the player is still
/// answered at once.
/// </summary>
public sealed unsafe partial class InputWake
{
    private const short PollIn = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libGL.so.1")] private static partial IntPtr glXGetCurrentDisplay();
    [LibraryImport("libX11.so.6")] private static partial int XPending(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XConnectionNumber(IntPtr display);
    [LibraryImport("libc.so.6", EntryPoint = "ppoll")] private static partial int PPoll(PollFd* fds, nuint count, in TimeSpec timeout, IntPtr signals);

    private readonly IntPtr display;
    private readonly int fd;

    private InputWake(IntPtr display)
    {
        this.display = display;
        fd = XConnectionNumber(display);
    }

    /// <summary>For the window whose GL context is current (call once it is open); null where it has no X connection to watch.</summary>
    public static InputWake? ForCurrentWindow()
    {
        try
        {
            IntPtr display = glXGetCurrentDisplay();
            return display == IntPtr.Zero ? null : new InputWake(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Waits up to this long for the window's events; true when they came first (or were already waiting).</summary>
    public bool Wait(double seconds)
    {
        // Events already read off the connection (by the GL's replies, say) would not wake the poll.
        if (XPending(display) > 0) return true;
        if (seconds <= 0) return false;
        var watched = new PollFd { Fd = fd, Events = PollIn };
        // An interrupted wait (-1) ends the rest early too: the next frame comes a little sooner, nothing more.
        return PPoll(&watched, 1, TimeSpec.Of(seconds), IntPtr.Zero) != 0;
    }
}
