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
        picture.Transform.LocalRotation = built.Transform.LocalRotation;
        picture.Transform.LocalScale = built.Transform.LocalScale * scale;
        Copy(built, picture, order);
        return picture;
    }

    private static void Copy(GameObject from, GameObject to, int order)
    {
        // Drawn in the template's own order among its parts, all above the page's card.
        if (from.Sprite is { Enabled: true, Sprite: { } sprite } s)
            to.Add(new SpriteRenderer(sprite, order + Math.Max(0, s.SortingOrder)) { Color = s.Color });
        if (from.Label is { Enabled: true } l)
            to.Add(new TextLabel { Text = l.Text, Size = l.Size, Color = l.Color, Align = l.Align, SortingOrder = order + Math.Max(0, l.SortingOrder) + 1 });
        foreach (var child in from.Transform.Children)
        {
            var part = child.GameObject;
            if (!part.ActiveSelf) continue;
            var copy = to.AddChild(part.Name, part.Transform.LocalPosition);
            copy.Transform.LocalScale = part.Transform.LocalScale;
            copy.Transform.LocalRotation = part.Transform.LocalRotation;
            Copy(part, copy, order);
        }
    }
}
