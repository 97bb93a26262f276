using System.Numerics;

namespace Brickwell.Engine;

/// <summary>A clickable box (a button) in the object's local units; shown objects take clicks, topmost first.</summary>
public sealed class ClickArea : Component
{
    public ClickArea(float width, float height, Action onClick)
    {
        Size = new Vector2(width, height);
        this.onClick = onClick;
    }

    public Vector2 Size { get; set; }
    public Action onClick;
    public bool enabled = true;
    /// <summary>Among overlapping buttons the highest order takes the click.</summary>
    public int order;
    /// <summary>Escape presses this button too (the close of a card over the game), and goes no further.</summary>
    public bool takesEscape;

    public bool Contains(Vector2 world)
    {
        Vector2 half = Size / 2f * Vector2.Abs(transform.lossyScale);
        Vector2 d = Vector2.Abs(world - transform.position);
        return d.X <= half.X && d.Y <= half.Y;
    }
}
