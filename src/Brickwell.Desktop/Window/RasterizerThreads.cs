using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// How many threads Mesa's software rasteriser (llvmpipe) should draw with. It starts one per core, and
/// for a window of this game's size most of them only add the cost of waking and handing out tiles: one
/// thread holds a steady 60 frames a second at the default window with the least CPU; a larger field
/// (full screen on a big monitor) takes one more per <see cref="PixelsPerThread"/> pixels. The count is
/// passed as LP_NUM_THREADS, which only the software rasterisers read, and only when the player has not
/// set it.
/// </summary>
public static class RasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";
    /// <summary>Field pixels one rasteriser thread draws at 60 frames a second with room to spare.</summary>
    public const int PixelsPerThread = 500_000;

    /// <summary>Whether the GL of this renderer name draws on the CPU (Mesa's llvmpipe, softpipe or swrast).</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>The count to set, or null to leave the variable as the player set it.</summary>
    public static int? Choose(string? playersSetting, int cores, FieldLetterbox field)
    {
        if (playersSetting != null) return null;
        long pixels = (long)field.Width * field.Height;
        return (int)Math.Clamp((pixels + PixelsPerThread - 1) / PixelsPerThread, 1, Math.Max(1, cores));
    }
}
