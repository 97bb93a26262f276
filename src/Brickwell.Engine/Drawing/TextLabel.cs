namespace Brickwell.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A line of text; size is the letter height in world units, anchored at the object's place.</summary>
public sealed class TextLabel : Component
{
    public string Text = "";
    public float Size = 0.5f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
    public int SortingOrder = 100;
    public bool Enabled = true;
    /// <summary>The widest a line may be, in world units (0: no limit); a longer line is drawn smaller to fit.</summary>
    public float MaxWidth;
}
