using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Tells when the window lost pixels it showed: uncovered by another window, mapped again, restored.
/// The window library does not report it, and a frame that has not changed is not drawn again, so the
/// game watches its own window through a second connection to the X display (X lets every client
/// select these events on any window) and draws the next frame anew.
/// </summary>
public sealed unsafe partial class WindowExposure : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const long ExposureMask = 1L << 15, VisibilityChangeMask = 1L << 16, StructureNotifyMask = 1L << 17;
    private const int Expose = 12, VisibilityNotify = 15, MapNotify = 19, ConfigureNotify = 22;

    [LibraryImport(Xlib)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(Xlib)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(Xlib)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [LibraryImport(Xlib)] private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr* children, out uint count);
    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length, int delete, IntPtr type,
        out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);
    [LibraryImport(Xlib)] private static partial int XFree(IntPtr data);
    [LibraryImport(Xlib)] private static partial int XSelectInput(IntPtr display, IntPtr window, nint mask);
    [LibraryImport(Xlib)] private static partial int XPending(IntPtr display);
    [LibraryImport(Xlib)] private static partial int XNextEvent(IntPtr display, byte* xEvent);

    private IntPtr display;

    private WindowExposure(IntPtr display) => this.display = display;

    /// <summary>
    /// Watches this process's window on the X display through <paramref name="connection"/> (which it then owns), or through
    /// a connection of its own when that is zero; null when the window cannot be found (nothing is watched then).
    /// </summary>
    public static WindowExposure? Watch(IntPtr connection)
    {
        IntPtr display = connection;
        try
        {
            if (display == IntPtr.Zero) display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero) return null;
        IntPtr pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        IntPtr window = pidAtom == IntPtr.Zero ? IntPtr.Zero : Find(display, XDefaultRootWindow(display), pidAtom, Environment.ProcessId, depth: 3);
        if (window == IntPtr.Zero)
        {
            XCloseDisplay(display);
            return null;
        }
        XSelectInput(display, window, (nint)(ExposureMask | VisibilityChangeMask | StructureNotifyMask));
        return new WindowExposure(display);
    }

    /// <summary>The window that carries this process id (the window library sets it), searched a few levels down, as a window manager may wrap it in a frame.</summary>
    private static IntPtr Find(IntPtr display, IntPtr under, IntPtr pidAtom, int pid, int depth)
    {
        if (XQueryTree(display, under, out _, out _, out IntPtr* children, out uint count) == 0) return IntPtr.Zero;
        IntPtr found = IntPtr.Zero;
        for (int i = 0; i < count && found == IntPtr.Zero; i++)
        {
            if (XGetWindowProperty(display, children[i], pidAtom, 0, 1, 0, IntPtr.Zero, out _, out int format, out nuint items, out _, out IntPtr data) == 0 && data != IntPtr.Zero)
            {
                if (format == 32 && items == 1 && *(long*)data == pid) found = children[i];
                XFree(data);
            }
            if (found == IntPtr.Zero && depth > 1) found = Find(display, children[i], pidAtom, pid, depth - 1);
        }
        if (children != null) XFree((IntPtr)children);
        return found;
    }

    /// <summary>True when the window was exposed, mapped or reshaped since the last call.</summary>
    public bool Lost()
    {
        bool lost = false;
        // An XEvent is a union of 24 longs; its type is the first int.
        byte* xEvent = stackalloc byte[24 * sizeof(long)];
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            int type = *(int*)xEvent;
            lost |= type is Expose or VisibilityNotify or MapNotify or ConfigureNotify;
        }
        return lost;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }
}
