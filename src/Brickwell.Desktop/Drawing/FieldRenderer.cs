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
    private readonly SpriteRuns runs = new();
    private readonly CompositingCrew crew = new(CompositingCrew.ThreadsHere);
    private readonly List<SpriteDraw> sprites = new();
    private readonly SoftwareLayer layer = new();
    private static readonly Func<GameObject, bool> never = _ => false;
    private Func<GameObject, bool>? plain;
    private Func<SpriteRun, bool>? worth;
    private IReadOnlyList<GameObject>? currentList;
    private int composedWidth, composedHeight;
    private Vector2 composedScale;
    private PixelRect composeClip;
    private bool composed;
    private int foundBottom;
    private BlendMode blend;

    /// <summary>
    /// Whether long runs of small sprites are drawn on the CPU (<see cref="SoftwareLayer"/>); off with
    /// BRICKWELL_GL_SPRITES=1, for comparing pictures and costs with every sprite drawn by the GL.
    /// </summary>
    private static readonly bool composites = Environment.GetEnvironmentVariable("BRICKWELL_GL_SPRITES") != "1";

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

    /// <summary>
    /// Draws the list into the current target, whose top left is the field's and whose size is width by
    /// height pixels; <paramref name="runsFound"/> when <see cref="DrawnOnCpu"/> was just asked about it.
    /// </summary>
    public void Draw(IReadOnlyList<GameObject> drawList, int width, int height, bool runsFound = false)
    {
        var field = new PixelRect(0, 0, width, height);
        int bottom = FindRuns(drawList, field, width, height, runsFound);
        UseBlend(BlendMode.AlphaPremultiply, force: true);
        DrawBottom(drawList, bottom, field, width, height);
        DrawFrom(drawList, bottom + 1, null, field, width, height);
        EndBlendMode();
    }

    /// <summary>
    /// Draws again, from the bottom picture up, only these areas of the field, which sits at (left, top) in
    /// the window: each area is cut out with the scissor and gets only the objects whose
    /// <paramref name="bounds"/> reach into it, so its pixels come out as a whole frame would draw them.
    /// </summary>
    public void DrawAreas(IReadOnlyList<GameObject> drawList, IReadOnlyList<PixelRect> bounds, IReadOnlyList<PixelRect> areas,
        int width, int height, int left, int top, bool runsFound = false)
    {
        var all = default(PixelRect);
        foreach (var area in areas) all = all.Union(area);
        int bottom = FindRuns(drawList, all, width, height, runsFound);
        foreach (var area in areas)
        {
            BeginScissorMode(left + area.X, top + area.Y, area.Width, area.Height);
            UseBlend(BlendMode.AlphaPremultiply, force: true);
            DrawBottom(drawList, bottom, area, width, height);
            DrawFrom(drawList, bottom + 1, bounds, area, width, height);
            EndBlendMode();
            EndScissorMode();
        }
    }

    /// <summary>Draws the objects from <paramref name="first"/> on that reach into the area (all, without bounds), each run of them as its one picture.</summary>
    private void DrawFrom(IReadOnlyList<GameObject> drawList, int first, IReadOnlyList<PixelRect>? bounds, PixelRect area, int width, int height)
    {
        int run = 0;
        var found = runs.Found;
        for (int i = first; i < drawList.Count; i++)
        {
            if (run < found.Count && i == found[run].Start)
            {
                if (!composed) Compose(drawList, width, height);
                if (layer.Reaches(run, area))
                {
                    UseBlend(BlendMode.AlphaPremultiply);
                    layer.Draw(run, area);
                }
                i = found[run++].End - 1;
                continue;
            }
            if (bounds == null || bounds[i].Intersects(area)) DrawObject(drawList[i], width, height);
        }
    }

    /// <summary>
    /// The runs of the draw list that drawing it in a field of this size draws on the CPU. A draw of the
    /// same list, unchanged meanwhile, may be told to take them as found (<c>runsFound</c>).
    /// </summary>
    public IReadOnlyList<SpriteRun> DrawnOnCpu(IReadOnlyList<GameObject> drawList, int width, int height)
    {
        foundBottom = FindRuns(drawList, default, width, height, runsFound: false);
        return runs.Found;
    }

    /// <summary>
    /// Finds the bottom picture (the last that hides the whole field, whatever is drawn before it) and the
    /// runs of plain sprites above it, to be drawn on the CPU inside <paramref name="clip"/>; returns the
    /// bottom picture's index, or -1.
    /// </summary>
    private int FindRuns(IReadOnlyList<GameObject> drawList, PixelRect clip, int width, int height, bool runsFound)
    {
        composeClip = clip;
        composed = false;
        if (runsFound) return foundBottom;
        int bottom = drawList.Count - 1;
        while (bottom >= 0 && !CoversField(drawList[bottom])) bottom--;
        composedScale = new Vector2(width / FieldMapping.Width, height / FieldMapping.Height);
        (currentList, composedWidth, composedHeight) = (drawList, width, height);
        runs.Find(drawList, bottom + 1, composites ? plain ??= Plain : never, worth ??= Worth);
        return bottom;
    }

    /// <summary>What one more quad costs the software GL, in pixels of fill (its setup and binning).</summary>
    private const float QuadPixels = 200f;

    /// <summary>
    /// Whether a run is cheaper drawn as one picture: the GL then fills the rectangle around it once,
    /// against each sprite's own pixels and its quad. A dense burst of puffs pays; a wall of bricks or a row
    /// of lamps, spread out, does not, and least of all in a frame drawn again in small areas.
    /// </summary>
    private bool Worth(SpriteRun run)
    {
        var around = default(PixelRect);
        float cost = 0f;
        for (int i = run.Start; i < run.End; i++)
        {
            if (currentList![i].Sprite is not { Enabled: true, Sprite: { } sprite }) continue;
            var (at, w, h, _) = Placement(currentList[i].Transform, sprite, composedScale.X, composedScale.Y);
            around = around.Union(PixelRect.AroundTurned(at.X, at.Y, w / 2f, h / 2f, 0f));
            cost += w * h + QuadPixels;
        }
        return cost >= around.Within(composedWidth, composedHeight).Area;
    }

    /// <summary>
    /// Draws each run into its picture on the CPU. Done when the first run is reached, after what lies
    /// below it went to the GL, whose rasteriser thread then fills those pixels meanwhile.
    /// </summary>
    private void Compose(IReadOnlyList<GameObject> drawList, int width, int height)
    {
        composed = true;
        layer.StartRasterising();
        var (sx, sy) = (composedScale.X, composedScale.Y);
        for (int run = 0; run < runs.Found.Count; run++)
        {
            var canvas = layer.Begin(run, width, height, composeClip);
            var (start, end) = runs.Found[run];
            sprites.Clear();
            for (int i = start; i < end; i++)
            {
                var obj = drawList[i];
                if (obj.Sprite is not { Enabled: true, Sprite: { } sprite } renderer) continue;
                var (at, w, h, scale) = Placement(obj.Transform, sprite, sx, sy);
                if (w <= 0f || h <= 0f || renderer.Color.A <= 0f) continue;
                var picture = textures.Small(sprite, w, h)!;
                sprites.Add(new SpriteDraw(picture.Pixels, picture.Width, picture.Height, at.X - w / 2f, at.Y - h / 2f, w, h,
                    scale.X < 0, scale.Y < 0, Word(Premultiplied(renderer.Color))));
            }
            crew.Draw(canvas, sprites);
            layer.Upload(run);
        }
    }

    /// <summary>
    /// Whether the CPU may draw the object as the GL would: a small unturned picture and no label (or
    /// nothing drawn at all).
    /// </summary>
    private bool Plain(GameObject obj)
    {
        if (obj.Label is { Enabled: true, Text.Length: > 0 }) return false;
        if (obj.Sprite is not { Enabled: true, Sprite: { } sprite } renderer) return true;
        if (obj.Transform.Rotation != 0f) return false;
        var (_, w, h, _) = Placement(obj.Transform, sprite, composedScale.X, composedScale.Y);
        return w <= 0f || h <= 0f || renderer.Color.A <= 0f || textures.Small(sprite, w, h) != null;
    }

    /// <summary>
    /// Lays the bottom of an area: the bottom picture, copied without blending, which would give the same
    /// pixels at more cost, and leaving nothing to clear; without one, the field's emptiness.
    /// </summary>
    private void DrawBottom(IReadOnlyList<GameObject> drawList, int bottom, PixelRect area, int width, int height)
    {
        if (bottom < 0)
        {
            DrawRectangle(area.X, area.Y, area.Width, area.Height, Empty);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawObject(drawList[bottom], width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawObject(GameObject obj, int width, int height)
    {
        float sx = width / FieldMapping.Width, sy = height / FieldMapping.Height;
        var t = obj.Transform;
        if (obj.Sprite is { Enabled: true, Sprite: { } sprite } renderer) DrawSprite(sprite, renderer.Color, t, sx, sy);
        if (obj.Label is { Enabled: true, Text.Length: > 0 } label) DrawLabel(label, t, At(t, sx, sy), sx, sy);
    }

    /// <summary>Where an object is on the field's picture, in pixels.</summary>
    private static Vector2 At(Engine.Transform t, float sx, float sy) =>
        new((t.Position.X + FieldMapping.Width / 2f) * sx, (FieldMapping.Height / 2f - t.Position.Y) * sy);

    /// <summary>Where a sprite is drawn, its size in pixels, and its scale (negative where it is mirrored).</summary>
    private static (Vector2 at, float width, float height, Vector2 scale) Placement(Engine.Transform t, Sprite sprite, float sx, float sy)
    {
        Vector2 scale = t.LossyScale;
        return (At(t, sx, sy), sprite.Width * MathF.Abs(scale.X) * sx, sprite.Height * MathF.Abs(scale.Y) * sy, scale);
    }

    /// <summary>Whether the object is an unturned, opaque picture over the whole field and nothing else.</summary>
    private bool CoversField(GameObject obj)
    {
        if (obj.Sprite is not { Enabled: true, Sprite: { } sprite } renderer || renderer.Color.A < 1f) return false;
        if (obj.Label is { Enabled: true, Text.Length: > 0 }) return false;
        var t = obj.Transform;
        Vector2 scale = t.LossyScale;
        float halfW = sprite.Width * MathF.Abs(scale.X) / 2f, halfH = sprite.Height * MathF.Abs(scale.Y) / 2f;
        return t.Rotation == 0f
            && t.Position.X - halfW <= -FieldMapping.Width / 2f && t.Position.X + halfW >= FieldMapping.Width / 2f
            && t.Position.Y - halfH <= -FieldMapping.Height / 2f && t.Position.Y + halfH >= FieldMapping.Height / 2f
            && textures.Opaque(sprite);
    }

    private void DrawSprite(Sprite sprite, EngineColor color, Engine.Transform t, float sx, float sy)
    {
        var (at, w, h, scale) = Placement(t, sprite, sx, sy);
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
    private static uint Word(RlColor c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
        layer.Dispose();
        crew.Dispose();
    }
}
