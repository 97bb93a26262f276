namespace Brickwell.Engine;

/// <summary>
/// The pixels of the field's picture an object's sprite and label cover, drawn as the window draws them:
/// the sprite centred on the object's place at its world size, the label's lines stacked around it.
/// </summary>
public static class DrawnBounds
{
    /// <param name="sx">Pixels per world unit across.</param>
    /// <param name="sy">Pixels per world unit down.</param>
    public static PixelRect Of(GameObject obj, float sx, float sy, ITextMeasure text)
    {
        var t = obj.Transform;
        var scale = t.LossyScale;
        float x = (t.Position.X + FieldMapping.Width / 2f) * sx, y = (FieldMapping.Height / 2f - t.Position.Y) * sy;
        var covered = default(PixelRect);
        if (obj.Sprite is { Enabled: true, Sprite: { } sprite })
            covered = PixelRect.AroundTurned(x, y, sprite.Width * MathF.Abs(scale.X) * sx / 2f, sprite.Height * MathF.Abs(scale.Y) * sy / 2f, t.Rotation);
        if (obj.Label is { Enabled: true, Text.Length: > 0 } label)
            covered = covered.Union(Label(label, x, y, scale, sx, sy, t.Rotation, text));
        return covered;
    }

    private static PixelRect Label(TextLabel label, float x, float y, System.Numerics.Vector2 scale, float sx, float sy, float rotation, ITextMeasure text)
    {
        float capPixels = label.Size * MathF.Abs(scale.Y) * sy;
        if (capPixels <= 0f) return default;
        var (widest, fontPixels, above, below) = text.Measure(label.Text, capPixels);
        float maxPixels = label.MaxWidth * MathF.Abs(scale.X) * sx;
        if (maxPixels > 0f && widest > maxPixels)
        {
            fontPixels *= maxPixels / widest;
            widest = maxPixels;
        }
        int lines = 1;
        foreach (char c in label.Text) if (c == '\n') lines++;
        // Lines, each a font size tall, stack around the anchor, which is at the middle of the first line's
        // capitals when there is one line; the letters reach as far above and below as the measure says. A
        // glyph may reach a little past its advance.
        float top = ((lines - 1) / 2f + above) * fontPixels, bottom = ((lines - 1) / 2f + below) * fontPixels;
        float halfWidth = widest / 2f + fontPixels * 0.25f, halfHeight = (top + bottom) / 2f;
        float along = label.Align switch { TextAlign.Left => widest / 2f, TextAlign.Right => -widest / 2f, _ => 0f };
        float down = (bottom - top) / 2f;
        // The window turns text clockwise on its picture by the object's counter-clockwise turn, y pointing down.
        float rad = -rotation * (MathF.PI / 180f), cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return PixelRect.AroundTurned(x + along * cos - down * sin, y + along * sin + down * cos, halfWidth, halfHeight, rotation);
    }
}
