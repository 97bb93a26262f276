namespace Brickwell.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A line of text; size is the letter height in world units, anchored at the object's place.</summary>
public sealed class TextLabel : Component
{
    public string text = "";
    public float size = 0.5f;
    public Color color = Color.White;
    public TextAlign align = TextAlign.Center;
    public int sortingOrder = 100;
    public bool enabled = true;
    /// <summary>The widest a line may be, in world units (0: no limit); a longer line is drawn smaller to fit.</summary>
    public float maxWidth;
}
