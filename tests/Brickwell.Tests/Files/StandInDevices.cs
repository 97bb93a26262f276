using System.Diagnostics;

namespace Brickwell.Tests.Files;

/// <summary>
/// Character devices for the tests' links to point at. Run as root (CI, a container), a write that wrongly
/// got past the file layer's checks would replace the very device a link names, /dev/zero itself; so as
/// root the device is a new node of the same kind made in the test's own folder. As anyone else it is the
/// system's own, which only root could replace.
/// </summary>
public static class StandInDevices
{
    public static string Zero(string folder) => Make(folder, "zero", minor: 5, system: "/dev/zero");

    public static string Full(string folder) => Make(folder, "full", minor: 7, system: "/dev/full");

    /// <summary>Says the system's device by the stand-in's path in a message the test expects.</summary>
    public static string Named(string message, string folder) =>
        Environment.IsPrivilegedProcess
            ? message.Replace("/dev/zero", Path.Combine(folder, "zero")).Replace("/dev/full", Path.Combine(folder, "full"))
            : message;

    private static string Make(string folder, string name, int minor, string system)
    {
        if (!Environment.IsPrivilegedProcess) return system;
        string path = Path.Combine(folder, name);
        using var mknod = Process.Start("mknod", [path, "c", "1", minor.ToString()]);
        mknod.WaitForExit();
        Assert.Equal(0, mknod.ExitCode);
        return path;
    }
}
