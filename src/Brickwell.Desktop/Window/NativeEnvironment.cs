using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// The process's own environment, as the native libraries (the window library, the GL driver, Xlib) read it. The runtime
/// may keep a copy of its own, which these calls neither read nor change.
/// </summary>
public static partial class NativeEnvironment
{
    [LibraryImport("libc.so.6", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    public static string? Get(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    /// <summary>Sets the variable, or removes it when <paramref name="value"/> is null.</summary>
    public static void Set(string name, string? value)
    {
        if (value == null) UnsetEnv(name);
        else SetEnv(name, value, 1);
    }
}
