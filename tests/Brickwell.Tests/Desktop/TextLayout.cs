using System.Numerics;
using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// Where the window draws every text of a scene, measured with the renderer's font: which texts run out
/// of the card or button they are drawn on, lie over one another, or are drawn too small; and where it
/// draws the marks (the effects' badges, the spare balls): each inside the field, clear of every text but
/// its own letter, of every button and of the other marks.
/// </summary>
public static class TextLayout
{
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public bool Holds(Box b, float slack) => b.Left >= Left - slack && b.Right <= Right + slack && b.Bottom >= Bottom - slack && b.Top <= Top + slack;
        public bool Overlaps(Box b) => b.Left < Right && b.Right > Left && b.Bottom < Top && b.Top > Bottom;
        public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;
        public override string ToString() => $"[{Left:0.00}..{Right:0.00}, {Bottom:0.00}..{Top:0.00}]";
    }

    private static readonly Box field = new(-FieldMapping.Width / 2f, -FieldMapping.Height / 2f, FieldMapping.Width / 2f, FieldMapping.Height / 2f);

    public static List<string> Problems(World world, int windowWidth, int windowHeight, float smallestCapPixels)
    {
        var field = FieldLetterbox.Fit(windowWidth, windowHeight);
        float sx = field.Width / FieldMapping.Width, sy = field.Height / FieldMapping.Height;
        // Half a pixel of slack: the renderer places text to the pixel.
        float slack = 0.5f / sx;
        var list = world.DrawList();
        var problems = new List<string>();
        var placed = new List<(string name, Box box)>();
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.Label is not { Enabled: true, Text.Length: > 0 } label || label.Color.A <= 0f) continue;
            var t = o.Transform;
            float cap = label.Size * MathF.Abs(t.LossyScale.Y) * sy;
            var (widthPixels, heightPixels, drawnCap) = LabelFont.Extent(label.Text, cap, label.MaxWidth * MathF.Abs(t.LossyScale.X) * sx);
            float w = widthPixels / sx, hgt = heightPixels / sy;
            Vector2 at = t.Position;
            float left = label.Align switch { TextAlign.Left => at.X, TextAlign.Right => at.X - w, _ => at.X - w / 2f };
            var box = new Box(left, at.Y - hgt / 2f, left + w, at.Y + hgt / 2f);
            if (!TextLayout.field.Contains(at)) continue; // a panel parked below the field
            if (CoveredLater(list, i, box)) continue;
            string name = $"\"{label.Text}\" ({Path(o)})";
            var (holder, holderName) = Holder(list, i, at);
            if (!holder.Holds(box, slack)) problems.Add($"{name} at {box} runs out of {holderName} {holder}");
            if (drawnCap < smallestCapPixels) problems.Add($"{name} is drawn {drawnCap:0.0} px tall, under {smallestCapPixels} px");
            foreach (var (other, otherBox) in placed)
                if (box.Overlaps(otherBox)) problems.Add($"{name} at {box} lies over {other} at {otherBox}");
            placed.Add((name, box));
        }
        problems.AddRange(MarkProblems(list, placed));
        return problems;
    }

    /// <summary>The pictures that stand for something on their own, by their ids; a badge's needle and flame are parts of its badge.</summary>
    private static readonly string[] markIds = { "indicator_", "spare_ball" };
    private static readonly string[] markPartIds = { "indicator_needle", "indicator_flare" };

    private static IEnumerable<string> MarkProblems(IReadOnlyList<GameObject> list, List<(string name, Box box)> texts)
    {
        var marks = new List<(string name, Box box)>();
        var buttons = new List<(string name, Box box)>();
        foreach (var o in list)
        {
            if (!Drawn(o, out var sprite, out var box)) continue;
            if (sprite.Id.StartsWith("button_", StringComparison.Ordinal)) buttons.Add((Path(o), box));
            else if (markIds.Any(id => sprite.Id.StartsWith(id, StringComparison.Ordinal)) && !markPartIds.Contains(sprite.Id)) marks.Add((Path(o), box));
        }
        for (int i = 0; i < marks.Count; i++)
        {
            var (name, box) = marks[i];
            if (!field.Holds(box, 0f)) yield return $"mark {name} at {box} runs out of the field";
            // A text whose middle lies on the mark is the mark's own letter.
            foreach (var (text, textBox) in texts)
                if (box.Overlaps(textBox) && !box.Contains(Middle(textBox))) yield return $"mark {name} at {box} lies over {text} at {textBox}";
            foreach (var (button, buttonBox) in buttons)
                if (box.Overlaps(buttonBox)) yield return $"mark {name} at {box} lies over {button} at {buttonBox}";
            for (int j = 0; j < i; j++)
                if (box.Overlaps(marks[j].box)) yield return $"mark {name} at {box} lies over mark {marks[j].name} at {marks[j].box}";
        }
    }

    private static Vector2 Middle(Box b) => new((b.Left + b.Right) / 2f, (b.Bottom + b.Top) / 2f);

    /// <summary>The pictures texts are drawn on, by their ids: cards, buttons, posters, forms, the walls, the field's background.</summary>
    private static readonly string[] holderIds = { "card_", "button_", "poster_", "consent_form", "wall_", "panel", "background", "notice_shade" };

    /// <summary>The card or button a text is drawn on: the topmost one under its anchor drawn before it, else the field.</summary>
    private static (Box box, string name) Holder(IReadOnlyList<GameObject> list, int index, Vector2 at)
    {
        for (int j = index; j >= 0; j--)
        {
            if (!Backing(list[j], out var box) || !box.Contains(at)) continue;
            return (box, Path(list[j]));
        }
        return (field, "the field");
    }

    /// <summary>A card drawn after the text over the whole of it (a card folding past, a notice's shade) hides it.</summary>
    private static bool CoveredLater(IReadOnlyList<GameObject> list, int index, Box text)
    {
        for (int j = index + 1; j < list.Count; j++)
            if (Backing(list[j], out var box) && box.Holds(text, 0f)) return true;
        return false;
    }

    private static bool Backing(GameObject o, out Box box) =>
        Drawn(o, out var sprite, out box) && holderIds.Any(id => sprite.Id.StartsWith(id, StringComparison.Ordinal));

    /// <summary>A picture drawn in the field, and where.</summary>
    private static bool Drawn(GameObject o, out Sprite sprite, out Box box)
    {
        box = default;
        sprite = null;
        if (o.Sprite is not { Enabled: true, Sprite: { } drawn } renderer || renderer.Color.A <= 0f) return false;
        sprite = drawn;
        var t = o.Transform;
        float hw = sprite.Width * MathF.Abs(t.LossyScale.X) / 2f, hh = sprite.Height * MathF.Abs(t.LossyScale.Y) / 2f;
        box = new Box(t.Position.X - hw, t.Position.Y - hh, t.Position.X + hw, t.Position.Y + hh);
        return true;
    }

    private static string Path(GameObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
