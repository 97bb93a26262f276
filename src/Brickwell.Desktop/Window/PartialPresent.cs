using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// Shows a drawn frame: only its changed rectangles where the GL can copy part of the back buffer to the
/// window (GLX_MESA_copy_sub_buffer, which Mesa's software GL has), so a blinking lamp costs the lamp's
/// pixels and not the window's; otherwise by swapping the buffers as usual.
/// </summary>
public sealed unsafe partial class PartialPresent
{
    private const string Gl = "libGL.so.1";

    [LibraryImport(Gl)] private static partial IntPtr glXGetCurrentDisplay();
    [LibraryImport(Gl)] private static partial IntPtr glXGetCurrentDrawable();
    [LibraryImport(Gl)] private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr glXGetProcAddressARB(string name);
    [LibraryImport("libX11.so.6")] private static partial int XDefaultScreen(IntPtr display);

    /// <summary>Pixels that one copy of the rectangle around several parts may add to theirs (64k: a quarter of a megabyte).</summary>
    private const long MergedSlack = 1 << 16;

    private readonly IntPtr display, drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;

    private PartialPresent(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        this.display = display;
        this.drawable = drawable;
        copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>For the window whose GL context is current (call once it is open).</summary>
    public static PartialPresent ForCurrentWindow()
    {
        try
        {
            IntPtr display = glXGetCurrentDisplay(), drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return new PartialPresent(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
            string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            IntPtr copy = extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? glXGetProcAddressARB("glXCopySubBufferMESA") : IntPtr.Zero;
            return new PartialPresent(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new PartialPresent(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        }
    }

    /// <summary>Shows these rectangles of the back buffer (window pixels, top left, y down), or all of it when they are null or it cannot show parts.</summary>
    public void Show(IReadOnlyList<Engine.PixelRect>? parts, int windowHeight)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (parts == null || copySubBuffer == null)
        {
            SwapScreenBuffer();
            return;
        }
        // Each copy waits for the rasteriser and for the X server's answer, which costs this process about
        // what the server spends copying a quarter of a megabyte: parts that close go as one.
        var around = default(Engine.PixelRect);
        long sum = 0;
        foreach (var p in parts)
        {
            around = around.Union(p);
            sum += p.Area;
        }
        if (around.Area - sum <= Math.Max(sum, MergedSlack)) Copy(around, windowHeight);
        else foreach (var p in parts) Copy(p, windowHeight);
    }

    // GL counts rows from the bottom.
    private void Copy(Engine.PixelRect p, int windowHeight) => copySubBuffer(display, drawable, p.X, windowHeight - p.Bottom, p.Width, p.Height);
}
