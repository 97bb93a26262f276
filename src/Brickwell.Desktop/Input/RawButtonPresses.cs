using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Counts presses of the left and right mouse buttons as the X server reports them, through a second
/// connection of our own. The window library compares a button's state from frame to frame, so a press
/// and release that both arrive within one frame (a touchpad tap, a fast click) never show there;
/// XInput2's raw button events do. Raw events come whatever window the pointer is over, so the caller decides whether
/// a press was ours. Without X11 or XInput2 it counts nothing and the game goes on without it.
/// </summary>
public sealed class RawButtonPresses : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XI_RawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int RightButton = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public IntPtr Mask;
    }

    // XGenericEventCookie on 64-bit X11: type, serial, send_event, display, extension, evtype, cookie, data.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EvType;
        [FieldOffset(48)] public IntPtr Data;
    }

    // XIRawEvent: the button number ("detail") follows the common header, the time and the device ids.
    private const int RawDetailOffset = 56;

    [DllImport(Xlib)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Xlib)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Xlib)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(Xlib)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xlib)] private static extern int XPending(IntPtr display);
    [DllImport(Xlib)] private static extern int XNextEvent(IntPtr display, ref XEvent ev);
    [DllImport(Xlib)] private static extern int XGetEventData(IntPtr display, ref XEvent cookie);
    [DllImport(Xlib)] private static extern void XFreeEventData(IntPtr display, ref XEvent cookie);
    [DllImport(Xlib)] private static extern int XFlush(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask[] masks, int count);

    private IntPtr display;
    private readonly int opcode;

    public RawButtonPresses()
    {
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Dispose();
                return;
            }
            byte[] bits = new byte[(XI_RawButtonPress >> 3) + 1];
            bits[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var masks = new[] { new XIEventMask { DeviceId = XIAllMasterDevices, MaskLen = bits.Length, Mask = handle.AddrOfPinnedObject() } };
                XISelectEvents(display, XDefaultRootWindow(display), masks, 1);
                XFlush(display);
            }
            finally
            {
                handle.Free();
            }
        }
        catch (DllNotFoundException)
        {
            display = IntPtr.Zero;
        }
        catch (EntryPointNotFoundException)
        {
            display = IntPtr.Zero;
        }
    }

    /// <summary>Presses of each button since the last call.</summary>
    public (int Left, int Right) Read()
    {
        if (display == IntPtr.Zero) return (0, 0);
        int left = 0, right = 0;
        var ev = new XEvent();
        while (XPending(display) > 0)
        {
            XNextEvent(display, ref ev);
            if (ev.Type != GenericEvent || ev.Extension != opcode || XGetEventData(display, ref ev) == 0) continue;
            if (ev.EvType == XI_RawButtonPress && ev.Data != IntPtr.Zero)
            {
                int button = Marshal.ReadInt32(ev.Data, RawDetailOffset);
                if (button == LeftButton) left++;
                else if (button == RightButton) right++;
            }
            XFreeEventData(display, ref ev);
        }
        return (left, right);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }
}
