using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>Sets the software rasteriser's thread count for the window about to open (see <see cref="RasterizerThreads"/>).</summary>
public static class RasterizerSetting
{
    /// <summary>Must run before the window (and with it the GL driver) is opened.</summary>
    public static void Apply(int windowWidth, int windowHeight)
    {
        var field = FieldLetterbox.Fit(windowWidth, windowHeight);
        if (RasterizerThreads.Choose(Environment.GetEnvironmentVariable(RasterizerThreads.Variable), Environment.ProcessorCount, field) is { } count)
            NativeEnvironment.Set(RasterizerThreads.Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
