using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Whether a window can be opened, and how large the screen is. The window library draws through X11 (XWayland on a Wayland
/// desktop) and crashes instead of failing when the X display cannot be opened, so it is tried here first. The connection
/// made for the check stays open for the window's watcher (<see cref="WindowExposure"/>): an X server left without clients
/// (a bare X, Xvfb) resets itself, and the window library's own connection would wait 15-30 ms for that reset to finish.
/// </summary>
public static class Display
{
    private const string Xlib = "libX11.so.6";

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(Xlib)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    /// <summary>The X screen's size in pixels, read by <see cref="Problem"/>; zero before, or when there is no display.</summary>
    public static (int Width, int Height) ScreenSize { get; private set; }

    private static IntPtr kept;

    /// <summary>Null when a window can be opened, else the reason in a few words.</summary>
    public static string? Problem()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set)"
                : "no X display to open a window on (DISPLAY is not set; on Wayland the game needs XWayland)";
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"cannot open the X display \"{name}\"";
            int screen = XDefaultScreen(display);
            ScreenSize = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            if (kept != IntPtr.Zero) XCloseDisplay(kept);
            kept = display;
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library {Xlib} is missing (Debian/Ubuntu: apt-get install libx11-6)";
        }
    }

    /// <summary>The connection <see cref="Problem"/> opened, for the caller to keep and close; zero when there is none (or it was taken).</summary>
    public static IntPtr TakeConnection()
    {
        IntPtr display = kept;
        kept = IntPtr.Zero;
        return display;
    }
}
