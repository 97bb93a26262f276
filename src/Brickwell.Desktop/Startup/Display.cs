using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Whether a window can be opened, and how large the screen is. The window library draws through X11 (XWayland on a Wayland
/// desktop) and crashes instead of failing when the X display cannot be opened, so it is tried here first.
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

    /// <summary>Null when a window can be opened, else the reason in a few words.</summary>
    public static string Problem()
    {
        string name = Environment.GetEnvironmentVariable("DISPLAY");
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
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library {Xlib} is missing (Debian/Ubuntu: apt-get install libx11-6)";
        }
    }
}
