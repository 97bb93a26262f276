using System.Numerics;
using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// The resizable portrait window. The field is drawn into a picture of exactly its letterboxed size
/// (remade when the window changes, so nothing is stretched) and copied in with dark bars beside it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int DesignWidth = 500;
    private const int DesignHeight = 1150;
    /// <summary>Room left on the monitor for panels and the title bar.</summary>
    private const int MonitorMargin = 100;
    private static readonly Raylib_cs.Color Bars = new(3, 4, 8, 255);

    private RenderTexture2D picture;

    private GameWindow() { }

    /// <summary>Opens the window, or says in one line why it could not.</summary>
    public static GameWindow Open(bool fullScreen, out string error)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        InitWindow(DesignWidth, DesignHeight, "Brickwell");
        if (!IsWindowReady())
        {
            error = $"could not open a window on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\"";
            return null;
        }
        SetExitKey(KeyboardKey.Null);
        // The frame loop paces itself (FrameClock), so a frame's busy time can be told from its wait.
        SetTargetFPS(0);
        SetWindowMinSize(DesignWidth / 4, DesignHeight / 4);
        FitToMonitor();
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullScreen) ToggleBorderlessWindowed();
        error = null;
        return new GameWindow();
    }

    private static void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        if (monitorHeight <= MonitorMargin) return;
        int height = Math.Min(DesignHeight, monitorHeight - MonitorMargin);
        int width = height * DesignWidth / DesignHeight;
        SetWindowSize(width, height);
        Vector2 origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    /// <summary>Where the field is in the window now.</summary>
    public FieldLetterbox Field => FieldLetterbox.Fit(GetRenderWidth(), GetRenderHeight());

    public void ToggleFullScreen() => ToggleBorderlessWindowed();

    public void Present(FieldRenderer renderer, World world)
    {
        var field = Field;
        if (picture.Texture.Width != field.Width || picture.Texture.Height != field.Height)
        {
            if (picture.Id != 0) UnloadRenderTexture(picture);
            picture = LoadRenderTexture(field.Width, field.Height);
        }
        BeginTextureMode(picture);
        renderer.Draw(world, field.Width, field.Height);
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Bars);
        // Render textures are stored bottom row first: a negative source height turns the picture upright.
        DrawTexturePro(picture.Texture, new Rectangle(0, 0, field.Width, -field.Height),
            new Rectangle(field.X, field.Y, field.Width, field.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndDrawing();
    }

    /// <summary>Writes the latest picture of the field (without the bars) as a PNG file.</summary>
    public bool SaveField(string path)
    {
        if (picture.Id == 0) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Image image = LoadImageFromTexture(picture.Texture);
        ImageFlipVertical(ref image);
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        return saved;
    }

    public void Dispose()
    {
        if (picture.Id != 0) UnloadRenderTexture(picture);
        CloseWindow();
    }
}
