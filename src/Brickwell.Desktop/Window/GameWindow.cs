using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// The resizable portrait window. The field is drawn at its letterboxed size straight into the window,
/// with dark bars beside it; a frame that would look like the last one is not drawn at all.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DesignWidth = 500;
    public const int DesignHeight = 1150;
    /// <summary>
    /// The smallest window, in the design's proportions: its smallest texts still have capitals 7 pixels
    /// tall, and it fits a screen 768 pixels high.
    /// </summary>
    public static readonly (int Width, int Height) MinimumSize = (300, 690);
    /// <summary>Room left on the monitor for panels and the title bar.</summary>
    private const int MonitorMargin = 100;
    private static readonly Raylib_cs.Color bars = new(3, 4, 8, 255);

    private readonly DrawnFrame shown = new();
    private readonly FramePace pace = new();
    // A software GL keeps the back buffer's pixels from frame to frame, so only what changed is drawn again
    // (and, where it can, shown), and the bars, the costliest fill of a wide window, only for a few frames
    // after the window changes; a graphics card draws every frame whole.
    private readonly bool keepsBackBuffer = RasterizerThreads.IsSoftware(GlRenderer.Name());
    private readonly PartialPresent present = PartialPresent.ForCurrentWindow();
    private readonly List<PixelRect> shownParts = new();
    private int barFrames;

    private (int, int) barsFor;
    private readonly WindowExposure? exposure = WindowExposure.Watch(Display.TakeConnection());

    private GameWindow() { }

    /// <summary>
    /// The window's first size on a screen of this size: as tall as the screen leaves room for, up to the
    /// design size, in the design's proportions. Opening at it spares a resize and a second set of textures.
    /// </summary>
    public static (int Width, int Height) FittedSize(int screenWidth, int screenHeight)
    {
        if (screenHeight <= MonitorMargin) return (DesignWidth, DesignHeight);
        int height = Math.Max(MinimumSize.Height, Math.Min(DesignHeight, screenHeight - MonitorMargin));
        return (height * DesignWidth / DesignHeight, height);
    }

    /// <summary>Opens the window, or says in one line why it could not.</summary>
    public static GameWindow? Open(bool fullScreen, (int Width, int Height) size, out string? error)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // With an empty compose table (ComposeTable), which the caller sets before any other thread starts.
        InitWindow(size.Width, size.Height, "Brickwell");
        if (!IsWindowReady())
        {
            error = $"could not open a window on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\"";
            return null;
        }
        SetExitKey(KeyboardKey.Null);
        ShowIcon();
        // The frame loop paces itself (FrameClock), so a frame's busy time can be told from its wait.
        SetTargetFPS(0);
        SetWindowMinSize(MinimumSize.Width, MinimumSize.Height);
        FitToMonitor();
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullScreen) ToggleBorderlessWindowed();
        error = null;
        return new GameWindow();
    }

    /// <summary>The game's icon on the window, for the task bar and the window switcher.</summary>
    private static unsafe void ShowIcon()
    {
        var icon = SpriteRasterizer.Rasterize(IconArt.Icon, 64);
        // The window system copies the pixels, so they need to stay put only for the call.
        fixed (byte* data = icon.Pixels)
            SetWindowIcon(new Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    private static void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        if (monitorHeight <= MonitorMargin) return;
        var (width, height) = FittedSize(monitorWidth, monitorHeight);
        if (width != GetScreenWidth() || height != GetScreenHeight()) SetWindowSize(width, height);
        Vector2 origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    /// <summary>Where the field is in the window now.</summary>
    public FieldLetterbox Field => FieldLetterbox.Fit(GetRenderWidth(), GetRenderHeight());

    public void ToggleFullScreen() => ToggleBorderlessWindowed();

    /// <summary>
    /// A window manager holds the window to its minimum size; on a bare X server (or one that ignores the
    /// hint) the window puts itself back after a resize below it.
    /// </summary>
    public void KeepMinimumSize()
    {
        if (!IsWindowResized() || IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowMinimized()) return;
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (width < MinimumSize.Width || height < MinimumSize.Height)
            SetWindowSize(Math.Max(width, MinimumSize.Width), Math.Max(height, MinimumSize.Height));
    }

    /// <summary>
    /// Draws the field straight into the window, the letterbox as the viewport, unless the window already
    /// shows this very frame or it is one of the colour-only frames left out (<see cref="FramePace"/>;
    /// <paramref name="playerActed"/> when the player did anything this frame, <paramref name="frames"/> the
    /// game's steps since the last call); true when a frame was drawn and shown. The window's events are
    /// read by the caller.
    /// </summary>
    public bool Present(FieldRenderer renderer, World world, bool playerActed, int frames)
    {
        if (exposure?.Lost() == true) Redraw();
        // Nothing of a minimised window is seen: it is drawn again when it comes back.
        if (IsWindowMinimized())
        {
            Redraw();
            return false;
        }
        var list = world.DrawList();
        int windowWidth = GetRenderWidth(), windowHeight = GetRenderHeight();
        var field = FieldLetterbox.Fit(windowWidth, windowHeight);
        if (renderer.Rescale(field.Width)) shown.Invalidate();
        if (barsFor != (windowWidth, windowHeight))
        {
            (barsFor, barFrames) = ((windowWidth, windowHeight), 0);
            shown.Invalidate();
        }
        var onCpu = renderer.DrawnOnCpu(list, field.Width, field.Height);
        if (!pace.Show(shown.Peek(list, field.Width, field.Height, onCpu), playerActed, frames)) return false;
        shown.Changed(list, field.Width, field.Height, renderer, onCpu);
        var damage = shown.Damage;
        BeginDrawing();
        // GL counts viewport rows from the bottom.
        UseViewport(field.X, windowHeight - field.Y - field.Height, field.Width, field.Height);
        bool inParts = keepsBackBuffer && !damage.Whole;
        if (inParts) renderer.DrawAreas(list, shown.Bounds, damage.Areas, field.Width, field.Height, field.X, field.Y, runsFound: true);
        else renderer.Draw(list, field.Width, field.Height, runsFound: true);
        if (inParts && Check != null)
        {
            // The frame drawn in parts, then drawn whole over it: the two must be the same picture.
            Check.Before(field);
            renderer.Draw(list, field.Width, field.Height, runsFound: true);
            Check.After(field);
            inParts = false;
        }
        UseViewport(0, 0, windowWidth, windowHeight);
        // Three frames cover a double or triple buffered window.
        bool bars = !keepsBackBuffer || barFrames++ < 3;
        if (bars) DrawBars(field, windowWidth, windowHeight);
        present.Show(bars || !inParts ? null : InWindow(damage.Areas, field), windowHeight);
        return true;
    }

    /// <summary>How many frames from the last one presented the next is worth presenting (<see cref="FramePace.RestFrames"/>).</summary>
    public int RestFrames => pace.RestFrames;

    /// <summary>Development: every frame drawn in parts is compared with the same frame drawn whole.</summary>
    public RedrawCheck? Check { get; set; }

    private List<PixelRect> InWindow(IReadOnlyList<PixelRect> areas, FieldLetterbox field)
    {
        shownParts.Clear();
        foreach (var a in areas) shownParts.Add(a with { X = a.X + field.X, Y = a.Y + field.Y });
        return shownParts;
    }

    /// <summary>The next frame is drawn even if nothing changed (the window lost its picture).</summary>
    public void Redraw()
    {
        shown.Invalidate();
        barFrames = 0;
    }

    private static void UseViewport(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Dark bars where the window is wider or taller than the field.</summary>
    private static void DrawBars(FieldLetterbox field, int windowWidth, int windowHeight)
    {
        if (field.X > 0) Clear(0, 0, field.X, windowHeight);
        if (field.X + field.Width < windowWidth) Clear(field.X + field.Width, 0, windowWidth - field.X - field.Width, windowHeight);
        if (field.Y > 0) Clear(0, 0, windowWidth, field.Y);
        if (field.Y + field.Height < windowHeight) Clear(0, field.Y + field.Height, windowWidth, windowHeight - field.Y - field.Height);
    }

    private static void Clear(int x, int y, int width, int height)
    {
        BeginScissorMode(x, y, width, height);
        ClearBackground(bars);
        EndScissorMode();
    }

    /// <summary>Draws the field once more, into a picture of its letterboxed size, and writes it (without the bars) as a PNG file; null, or why not.</summary>
    public string? SaveField(FieldRenderer renderer, World world, string path)
    {
        var field = Field;
        RenderTexture2D picture = LoadRenderTexture(field.Width, field.Height);
        if (picture.Id == 0) return "no picture of the field could be made";
        BeginTextureMode(picture);
        renderer.Draw(world.DrawList(), field.Width, field.Height);
        EndTextureMode();
        Image image = LoadImageFromTexture(picture.Texture);
        UnloadRenderTexture(picture);
        ImageFlipVertical(ref image);
        byte[]? png = Png(image);
        UnloadImage(image);
        // Written by the file layer, as every file of the game is, not by the window library.
        return png == null ? "the picture could not be encoded" : SafeFiles.Disk.Write(path, png);
    }

    private static unsafe byte[]? Png(Image image)
    {
        int size = 0;
        fixed (byte* type = ".png\0"u8)
        {
            byte* data = ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null) return null;
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            MemFree(data);
            return png;
        }
    }

    public void Dispose()
    {
        exposure?.Dispose();
        CloseWindow();
    }
}
