using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A still picture of a template: what the template draws (its shown sprites and labels, children
/// included) copied onto a passive object, so the help pages show the game's own pieces without their
/// behaviours, areas or sounds.
/// </summary>
public static class TemplatePicture
{
    public static GameObject Of(Template template, GameObject parent, string name, Vector2 at, float scale, int order)
    {
        var picture = parent.AddChild(name, at);
        var built = template.Build();
        picture.transform.localRotation = built.transform.localRotation;
        picture.transform.localScale = built.transform.localScale * scale;
        Copy(built, picture, order);
        return picture;
    }

    private static void Copy(GameObject from, GameObject to, int order)
    {
        // Drawn in the template's own order among its parts, all above the page's card.
        if (from.sprite is { enabled: true, sprite: { } sprite } s)
            to.Add(new SpriteRenderer(sprite, order + Math.Max(0, s.sortingOrder)) { color = s.color });
        if (from.label is { enabled: true } l)
            to.Add(new TextLabel { text = l.text, size = l.size, color = l.color, align = l.align, sortingOrder = order + Math.Max(0, l.sortingOrder) + 1 });
        foreach (var child in from.transform.Children)
        {
            var part = child.gameObject;
            if (!part.activeSelf) continue;
            var copy = to.AddChild(part.name, part.transform.localPosition);
            copy.transform.localScale = part.transform.localScale;
            copy.transform.localRotation = part.transform.localRotation;
            Copy(part, copy, order);
        }
    }
}
