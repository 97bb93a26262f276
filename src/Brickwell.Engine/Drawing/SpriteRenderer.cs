namespace Brickwell.Engine;

/// <summary>Draws a sprite description at the object's place, tinted, by drawing order.</summary>
public sealed class SpriteRenderer : Component
{
    public SpriteRenderer() { }

    public SpriteRenderer(Sprite sprite, int sortingOrder = 0)
    {
        this.sprite = sprite;
        this.sortingOrder = sortingOrder;
    }

    public Sprite? sprite;
    public Color color = Color.White;
    /// <summary>Higher orders draw in front.</summary>
    public int sortingOrder;
    public bool enabled = true;

    protected internal override void Renew(Component built)
    {
        var from = (SpriteRenderer)built;
        (sprite, color, sortingOrder, enabled) = (from.sprite, from.color, from.sortingOrder, from.enabled);
    }
}
