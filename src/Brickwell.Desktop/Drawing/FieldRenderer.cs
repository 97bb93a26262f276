using System.Numerics;
using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Brickwell.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Brickwell.Desktop;

/// <summary>
/// Draws the scene's sprites and labels by drawing order into a picture of the whole field, at whatever
/// pixel size the window gives it. World y points up, picture y down; world rotation is counter-clockwise.
/// </summary>
public sealed class FieldRenderer : ITextMeasure, IDisposable
{
    /// <summary>Under the field's own background, where nothing is drawn.</summary>
    public static readonly RlColor Empty = new(5, 7, 14, 255);

    private readonly SpriteTextures textures = new();
    private readonly LabelFont font = new();
    private BlendMode blend;

    /// <summary>
    /// Makes the sprites' textures for a field this many pixels wide; true when that drops the ones made so
    /// far (the window's size changed and held), so the frame must be drawn again.
    /// </summary>
    public bool Rescale(int fieldWidth) => textures.Rescale(fieldWidth / FieldMapping.Width);

    /// <summary>Takes the pictures and letters painted while the window opened (see <see cref="FirstScreen"/>).</summary>
    public void TakePainted(FirstScreen first)
    {
        textures.TakePainted(first.Pictures);
        font.TakePainted(first.Atlases);
    }

    public (float widest, float fontPixels, float above, float below) Measure(string text, float capPixels) => font.Measure(text, capPixels);

    /// <summary>Draws the list into the current target, whose top left is the field's and whose size is width by height pixels.</summary>
    public void Draw(IReadOnlyList<GameObject> drawList, int width, int height)
    {
        UseBlend(BlendMode.AlphaPremultiply, force: true);
        for (int i = DrawBottom(drawList, new PixelRect(0, 0, width, height), width, height); i < drawList.Count; i++) DrawObject(drawList[i], width, height);
        EndBlendMode();
    }

    /// <summary>
    /// Lays the bottom of an area: an opaque picture over the whole field (the background) is copied without
    /// blending, which would give the same pixels at more cost, and leaves nothing to clear; else the area is
    /// cleared. Returns the index of the first object still to draw.
    /// </summary>
    private int DrawBottom(IReadOnlyList<GameObject> drawList, PixelRect area, int width, int height)
    {
        if (drawList.Count == 0 || !CoversField(drawList[0]))
        {
            DrawRectangle(area.X, area.Y, area.Width, area.Height, Empty);
            return 0;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawObject(drawList[0], width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return 1;
    }

    /// <summary>
    /// Draws again, from the bottom picture up, only these areas of the field, which sits at (left, top) in
    /// the window: each area is cut out with the scissor and gets only the objects whose
    /// <paramref name="bounds"/> reach into it, so its pixels come out as a whole frame would draw them.
    /// </summary>
    public void DrawAreas(IReadOnlyList<GameObject> drawList, IReadOnlyList<PixelRect> bounds, IReadOnlyList<PixelRect> areas,
        int width, int height, int left, int top)
    {
        foreach (var area in areas)
        {
            BeginScissorMode(left + area.X, top + area.Y, area.Width, area.Height);
            UseBlend(BlendMode.AlphaPremultiply, force: true);
            for (int i = DrawBottom(drawList, area, width, height); i < drawList.Count; i++)
                if (bounds[i].Intersects(area)) DrawObject(drawList[i], width, height);
            EndBlendMode();
            EndScissorMode();
        }
    }

    private void DrawObject(GameObject obj, int width, int height)
    {
        float sx = width / FieldMapping.Width, sy = height / FieldMapping.Height;
        var t = obj.Transform;
        Vector2 at = new((t.Position.X + FieldMapping.Width / 2f) * sx, (FieldMapping.Height / 2f - t.Position.Y) * sy);
        if (obj.Sprite is { Enabled: true, Sprite: { } sprite } renderer) DrawSprite(sprite, renderer.Color, t, at, sx, sy);
        if (obj.Label is { Enabled: true, Text.Length: > 0 } label) DrawLabel(label, t, at, sx, sy);
    }

    private bool CoversField(GameObject obj)
    {
        if (obj.Sprite is not { Enabled: true, Sprite: { } sprite } renderer || renderer.Color.A < 1f) return false;
        var t = obj.Transform;
        Vector2 scale = t.LossyScale;
        float halfW = sprite.Width * MathF.Abs(scale.X) / 2f, halfH = sprite.Height * MathF.Abs(scale.Y) / 2f;
        return t.Rotation == 0f && textures.Opaque(sprite)
            && t.Position.X - halfW <= -FieldMapping.Width / 2f && t.Position.X + halfW >= FieldMapping.Width / 2f
            && t.Position.Y - halfH <= -FieldMapping.Height / 2f && t.Position.Y + halfH >= FieldMapping.Height / 2f;
    }

    private void DrawSprite(Sprite sprite, EngineColor color, Engine.Transform t, Vector2 at, float sx, float sy)
    {
        Vector2 scale = t.LossyScale;
        float w = sprite.Width * MathF.Abs(scale.X) * sx, h = sprite.Height * MathF.Abs(scale.Y) * sy;
        if (w <= 0f || h <= 0f || color.A <= 0f) return;
        var (texture, cell) = textures.Get(sprite, w, h);
        // A negative source size mirrors the picture; a negative scale mirrors the sprite.
        var source = cell with { Width = scale.X < 0 ? -cell.Width : cell.Width, Height = scale.Y < 0 ? -cell.Height : cell.Height };
        UseBlend(BlendMode.AlphaPremultiply);
        DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, w, h), new Vector2(w / 2f, h / 2f), -t.Rotation, Premultiplied(color));
    }

    private void DrawLabel(TextLabel label, Engine.Transform t, Vector2 at, float sx, float sy)
    {
        float capPixels = label.Size * MathF.Abs(t.LossyScale.Y) * sy;
        if (capPixels <= 0f || label.Color.A <= 0f) return;
        // The font's pixels are premultiplied, as the sprites' are: the same blending, in the same batch.
        UseBlend(BlendMode.AlphaPremultiply);
        float maxPixels = label.MaxWidth * MathF.Abs(t.LossyScale.X) * sx;
        font.Draw(label.Text, label.Align, at, capPixels, -t.Rotation, Premultiplied(label.Color), maxPixels);
    }

    private void UseBlend(BlendMode mode, bool force = false)
    {
        if (mode == blend && !force) return;
        blend = mode;
        BeginBlendMode(mode);
    }

    private static RlColor Premultiplied(EngineColor c) => new(Byte(c.R * c.A), Byte(c.G * c.A), Byte(c.B * c.A), Byte(c.A));
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }
}
