using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// Development (--check-redraw): reads the field out of the back buffer after a frame was drawn in parts
/// and again after the same frame was drawn whole over it, and counts the frames whose colours differ,
/// keeping the first place where they did. A frame drawn in parts must look exactly as a whole one.
/// </summary>
public sealed unsafe class RedrawCheck
{
    private byte[]? before;
    public int Frames { get; private set; }
    public int Differed { get; private set; }
    public string? First { get; private set; }

    public void Before(FieldLetterbox field) => before = Read(field);

    public void After(FieldLetterbox field)
    {
        var after = Read(field);
        // Just after a resize the window library's idea of the screen can lag the field: that frame is not compared.
        if (before == null || after == null) return;
        Frames++;
        for (int i = 0; i < after.Length; i += 4)
        {
            if (after[i] == before[i] && after[i + 1] == before[i + 1] && after[i + 2] == before[i + 2]) continue;
            Differed++;
            int pixel = i / 4;
            First ??= $"frame {Frames} at ({pixel % field.Width}, {pixel / field.Width}) of the field: " +
                      $"drawn in parts {before[i]},{before[i + 1]},{before[i + 2]}, whole {after[i]},{after[i + 1]},{after[i + 2]}";
            return;
        }
    }

    private static byte[]? Read(FieldLetterbox field)
    {
        Rlgl.DrawRenderBatchActive();
        Image screen = LoadImageFromScreen();
        if (screen.Width < field.X + field.Width || screen.Height < field.Y + field.Height)
        {
            UnloadImage(screen);
            return null;
        }
        var pixels = new byte[field.Width * field.Height * 4];
        byte* data = (byte*)screen.Data;
        for (int row = 0; row < field.Height; row++)
            new ReadOnlySpan<byte>(data + ((field.Y + row) * screen.Width + field.X) * 4, field.Width * 4).CopyTo(pixels.AsSpan(row * field.Width * 4));
        UnloadImage(screen);
        return pixels;
    }

    public void Report(TextWriter output) =>
        output.WriteLine(Differed == 0
            ? $"redraw check: {Frames} frames drawn in parts, all as drawn whole"
            : $"redraw check: {Differed} of {Frames} frames drawn in parts differ from the whole frame; first: {First}");
}
