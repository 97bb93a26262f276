using System.Numerics;
using System.Runtime.InteropServices;

namespace Brickwell.Engine;

/// <summary>
/// How the window's lettering draws a text: its widest line and the font's size, in pixels, and how far its
/// letters reach above and below the anchor of a line (the middle of its capitals), in font sizes.
/// </summary>
public interface ITextMeasure
{
    (float widest, float fontPixels, float above, float below) Measure(string text, float capPixels);
}

/// <summary>
/// What the last drawn frame showed: every drawn object's picture, tint, place, turn, scale, drawing order
/// and label, with the pixels it covered, in a field of the window's size. Comparing the next draw list
/// with it tells what changed (<see cref="Damage"/>: the old and new places of every picture that changed,
/// came or went); a frame where nothing changed need not be drawn nor swapped, the window still holds it.
/// </summary>
public sealed class DrawnFrame
{
    private readonly record struct Entry(
        Sprite? Sprite, Color Tint, Vector2 Position, float Rotation, Vector2 Scale, int Order,
        string? Text, Color Ink, float Size, TextAlign Align, float MaxWidth, bool OnCpu);

    private struct Shown
    {
        public Entry Entry;
        public PixelRect Bounds;
        public int Frame;
    }

    private readonly Dictionary<GameObject, Shown> shown = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelRect> bounds = new();
    private int width = -1, height = -1, frame;
    private bool stale = true;

    /// <summary>Where the last compared frame differs from the one before it.</summary>
    public FrameDamage Damage { get; } = new();

    /// <summary>The pixels each object of the last compared draw list covers, in its order.</summary>
    public IReadOnlyList<PixelRect> Bounds => bounds;

    /// <summary>The window lost what it showed (exposed, restored, new textures): the next frame is drawn whole.</summary>
    public void Invalidate() => stale = true;

    /// <summary>
    /// True when this draw list in a field of this size differs from the last frame compared; it then
    /// becomes the last frame, and <see cref="Damage"/> says where it differs. The objects in
    /// <paramref name="onCpu"/>'s runs are drawn on the CPU: one that changes over between the CPU and the
    /// GL has changed, as their roundings differ.
    /// </summary>
    public bool Changed(IReadOnlyList<GameObject> drawList, int fieldWidth, int fieldHeight, ITextMeasure text, IReadOnlyList<SpriteRun>? onCpu = null)
    {
        bool whole = stale || fieldWidth != width || fieldHeight != height;
        if (whole) shown.Clear();
        width = fieldWidth;
        height = fieldHeight;
        stale = false;
        frame++;
        Damage.Begin(fieldWidth, fieldHeight);
        if (whole) Damage.AddWhole();
        bounds.Clear();
        float sx = fieldWidth / FieldMapping.Width, sy = fieldHeight / FieldMapping.Height;
        var runs = new RunWalk(onCpu);
        foreach (var obj in drawList)
        {
            var entry = Describe(obj, runs.Next());
            ref var was = ref CollectionsMarshal.GetValueRefOrAddDefault(shown, obj, out bool existed);
            if (!existed || was.Entry != entry)
            {
                if (existed) Damage.Add(was.Bounds);
                was.Entry = entry;
                was.Bounds = DrawnBounds.Of(obj, sx, sy, text);
                Damage.Add(was.Bounds);
            }
            was.Frame = frame;
            bounds.Add(was.Bounds);
        }
        foreach (var (obj, gone) in shown)
        {
            if (gone.Frame == frame) continue;
            Damage.Add(gone.Bounds);
            shown.Remove(obj);
        }
        Damage.Finish();
        return Damage.Areas.Count > 0;
    }

    /// <summary>How this draw list in a field of this size differs from the last frame compared, which it leaves as it is.</summary>
    public FrameChange Peek(IReadOnlyList<GameObject> drawList, int fieldWidth, int fieldHeight, IReadOnlyList<SpriteRun>? onCpu = null)
    {
        if (stale || fieldWidth != width || fieldHeight != height || drawList.Count != shown.Count) return FrameChange.More;
        var change = FrameChange.None;
        var runs = new RunWalk(onCpu);
        foreach (var obj in drawList)
        {
            if (!shown.TryGetValue(obj, out var was)) return FrameChange.More;
            var entry = Describe(obj, runs.Next());
            if (was.Entry == entry) continue;
            if (was.Entry with { Tint = entry.Tint, Ink = entry.Ink } != entry) return FrameChange.More;
            change = FrameChange.ColoursOnly;
        }
        return change;
    }

    /// <summary>Walks the draw list's indices alongside the runs drawn on the CPU (in order): whether each is in one.</summary>
    private struct RunWalk(IReadOnlyList<SpriteRun>? runs)
    {
        private int index = -1, run;

        public bool Next()
        {
            index++;
            if (runs == null) return false;
            while (run < runs.Count && runs[run].End <= index) run++;
            return run < runs.Count && runs[run].Start <= index;
        }
    }

    private static Entry Describe(GameObject obj, bool onCpu)
    {
        var t = obj.Transform;
        var sprite = obj.Sprite is { Enabled: true } s ? s : null;
        var label = obj.Label is { Enabled: true } l ? l : null;
        return new Entry(sprite?.Sprite, sprite?.Color ?? default, t.Position, t.Rotation, t.LossyScale,
            sprite?.SortingOrder ?? label?.SortingOrder ?? 0,
            label?.Text, label?.Color ?? default, label?.Size ?? 0f, label?.Align ?? default, label?.MaxWidth ?? 0f, onCpu);
    }
}
