namespace Brickwell.Engine;

/// <summary>Draws a sprite description at the object's place, tinted, by drawing order.</summary>
public sealed class SpriteRenderer : Component
{
    public SpriteRenderer() { }

    public SpriteRenderer(Sprite sprite, int sortingOrder = 0)
    {
        this.Sprite = sprite;
        this.SortingOrder = sortingOrder;
    }

    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Higher orders draw in front.</summary>
    public int SortingOrder;
    public bool Enabled = true;

    protected internal override void Renew(Component built)
    {
        var from = (SpriteRenderer)built;
        (Sprite, Color, SortingOrder, Enabled) = (from.Sprite, from.Color, from.SortingOrder, from.Enabled);
    }
}
