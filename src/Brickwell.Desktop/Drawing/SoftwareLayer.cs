using System.Numerics;
using System.Runtime.InteropServices;
using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// Pictures of the field drawn on the CPU (<see cref="SoftwareCanvas"/>), one for each run of sprites a
/// frame composites, handed to the GL as one premultiplied quad each: the software rasteriser pays per
/// triangle and per block it walks, and two thousand overlapping puffs cost it far more than the one
/// tiles they cover. Only the rows drawn are uploaded, and only the tiles drawn are shown.
/// </summary>
public sealed partial class SoftwareLayer : IDisposable
{
    private readonly SoftwareCanvas canvas = new();
    // Two textures a run, taken in turn: the GL waits for the frames still drawing from a texture before it
    // takes new pixels into it, and the new frame's bottom, just handed to the rasteriser, would be waited for.
    private readonly List<(Texture2D even, Texture2D odd)> textures = new();
    private readonly List<List<PixelRect>> drawn = new();
    private readonly List<bool> odd = new();
    private int width, height;

    [LibraryImport("libGL.so.1")] private static partial void glFlush();
    private static bool canFlush = true;

    /// <summary>Hands what is drawn so far to the GL's rasteriser, which fills it while the CPU composites.</summary>
    public void StartRasterising()
    {
        Rlgl.DrawRenderBatchActive();
        if (!canFlush) return;
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A GL reached by another library name: it starts on the frame at the swap instead.
            canFlush = false;
        }
    }

    /// <summary>
    /// Starts run <paramref name="run"/>'s picture of a field this size, drawn only inside <paramref name="clip"/>;
    /// the sprites are then composited into the canvas returned, and <see cref="Upload"/> hands it to the GL.
    /// </summary>
    public SoftwareCanvas Begin(int run, int fieldWidth, int fieldHeight, PixelRect clip)
    {
        if (fieldWidth != width || fieldHeight != height) Unload();
        (width, height) = (fieldWidth, fieldHeight);
        while (textures.Count <= run) AddTexture();
        odd[run] = !odd[run];
        canvas.Begin(width, height, clip);
        return canvas;
    }

    /// <summary>
    /// Uploads the rows the run's sprites drew in to its texture. The texture's pixels outside the clip may
    /// be older: the quad is only drawn inside it.
    /// </summary>
    public unsafe void Upload(int run)
    {
        canvas.Strips(drawn[run]);
        var written = canvas.Written;
        if (written.IsEmpty) return;
        // Quads drawn from this texture earlier in the frame (a frame drawn in parts, then whole to check it) go to the GL first.
        Rlgl.DrawRenderBatchActive();
        fixed (uint* rows = canvas.Pixels.Slice(written.Y * width))
            UpdateTextureRec(Texture(run), new Rectangle(0, written.Y, width, written.Height), rows);
    }

    /// <summary>
    /// Draws run <paramref name="run"/>'s picture over what is drawn in this area, in the tiles its sprites
    /// reached, with the blending set for premultiplied pictures.
    /// </summary>
    public void Draw(int run, PixelRect area)
    {
        foreach (var r in drawn[run])
        {
            if (!r.Intersects(area)) continue;
            var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
            DrawTexturePro(Texture(run), rect, rect, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }

    /// <summary>Whether run <paramref name="run"/>'s picture reaches into this area.</summary>
    public bool Reaches(int run, PixelRect area)
    {
        foreach (var r in drawn[run])
            if (r.Intersects(area)) return true;
        return false;
    }

    private Texture2D Texture(int run) => odd[run] ? textures[run].odd : textures[run].even;

    private void AddTexture()
    {
        // Each pixel is shown exactly as it was drawn, texel for pixel.
        textures.Add((BlankTexture.Make(width, height, TextureFilter.Point), BlankTexture.Make(width, height, TextureFilter.Point)));
        drawn.Add(new List<PixelRect>());
        odd.Add(false);
    }

    private void Unload()
    {
        foreach (var (even, odd) in textures)
        {
            UnloadTexture(even);
            UnloadTexture(odd);
        }
        textures.Clear();
        drawn.Clear();
        odd.Clear();
    }

    public void Dispose() => Unload();
}
