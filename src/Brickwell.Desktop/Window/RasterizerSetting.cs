using System.Runtime.InteropServices;
using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>Sets the software rasteriser's thread count for the window about to open (see <see cref="RasterizerThreads"/>).</summary>
public static partial class RasterizerSetting
{
    // The runtime keeps its own copy of the environment; the GL driver reads the process's, so it is set there.
    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Must run before the window (and with it the GL driver) is opened.</summary>
    public static void Apply(int windowWidth, int windowHeight)
    {
        var field = FieldLetterbox.Fit(windowWidth, windowHeight);
        if (RasterizerThreads.Choose(Environment.GetEnvironmentVariable(RasterizerThreads.Variable), Environment.ProcessorCount, field) is { } count)
            SetEnv(RasterizerThreads.Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
    }
}
