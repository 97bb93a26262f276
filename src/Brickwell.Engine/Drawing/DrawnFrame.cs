using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// What the last drawn frame showed: every drawn object's picture, tint, place, turn and scale, and its
/// label, in drawing order, with the window's size. A frame that would show the same again need not be
/// drawn nor swapped: the window still holds it.
/// </summary>
public sealed class DrawnFrame
{
    private readonly record struct Entry(
        Sprite sprite, Color tint, Vector2 position, float rotation, Vector2 scale,
        string text, Color ink, float size, TextAlign align);

    private readonly List<Entry> shown = new();
    private int width = -1, height = -1;
    private bool stale = true;

    /// <summary>The window lost what it showed (exposed, restored, new textures): the next frame is drawn whatever it holds.</summary>
    public void Invalidate() => stale = true;

    /// <summary>True when this draw list in a window of this size differs from the last frame drawn; it then becomes the last frame drawn.</summary>
    public bool Changed(IReadOnlyList<GameObject> drawList, int windowWidth, int windowHeight)
    {
        bool changed = stale || windowWidth != width || windowHeight != height || drawList.Count != shown.Count;
        for (int i = 0; i < drawList.Count; i++)
        {
            var entry = Describe(drawList[i]);
            if (i < shown.Count)
            {
                if (changed || shown[i] != entry) { changed = true; shown[i] = entry; }
            }
            else shown.Add(entry);
        }
        if (shown.Count > drawList.Count) shown.RemoveRange(drawList.Count, shown.Count - drawList.Count);
        width = windowWidth;
        height = windowHeight;
        stale = false;
        return changed;
    }

    private static Entry Describe(GameObject obj)
    {
        var t = obj.transform;
        var sprite = obj.sprite is { enabled: true } s ? s : null;
        var label = obj.label is { enabled: true } l ? l : null;
        return new Entry(sprite?.sprite, sprite?.color ?? default, t.position, t.rotation, t.lossyScale,
            label?.text, label?.color ?? default, label?.size ?? 0f, label?.align ?? default);
    }
}
