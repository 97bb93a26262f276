using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>Which GL draws the window, asked once the window's context is current.</summary>
public static partial class GlRenderer
{
    private const int Renderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(int name);

    /// <summary>The GL's own name for its renderer ("llvmpipe (LLVM 19.1.7, 256 bits)", a graphics card's name), or "" if it cannot be told.</summary>
    public static string Name()
    {
        try
        {
            return Marshal.PtrToStringUTF8(GlGetString(Renderer)) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
