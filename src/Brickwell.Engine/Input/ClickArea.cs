using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// A clickable box (a button) in the object's local units; shown objects take clicks, topmost first.
/// A button either acts on a whole click (<see cref="OnClick"/>) or is held: <see cref="OnPress"/> when the
/// mouse button or Enter goes down on it, <see cref="OnRelease"/> when it comes up again.
/// </summary>
public sealed class ClickArea : Component
{
    public ClickArea(float width, float height, Action? onClick)
    {
        Size = new Vector2(width, height);
        this.OnClick = onClick;
    }

    /// <summary>A press-and-hold button.</summary>
    public static ClickArea Held(float width, float height, Action onPress, Action onRelease) =>
        new(width, height, null) { OnPress = onPress, OnRelease = onRelease };

    public Vector2 Size { get; set; }
    public Action? OnClick;
    public Action? OnPress;
    public Action? OnRelease;
    public bool Enabled = true;
    /// <summary>Among overlapping buttons the highest order takes the click.</summary>
    public int Order;
    /// <summary>Escape presses this button too (the close of a card over the game), and goes no further.</summary>
    public bool TakesEscape;
    /// <summary>While it is shown, buttons of a lower order take neither clicks nor keys (a card over the screen).</summary>
    public bool Modal;
    /// <summary>Reached by the arrow and Tab keys; off for buttons that have a key of their own.</summary>
    public bool Focusable = true;
    /// <summary>While it has the focus the arrow keys are its own (a cursor inside it), and only Tab leaves it.</summary>
    public bool TakesArrows;
    /// <summary>
    /// Takes typed text while it has the focus (a name field): Enter or Escape ends the typing, the selection
    /// going to the screen's preferred button (else the next one), and goes no further.
    /// </summary>
    public bool TakesText;
    /// <summary>Takes the selection when it comes up, before the others that come with it: a question's safe answer, so one Enter risks nothing.</summary>
    public bool Preferred;

    /// <summary>Selected by the keys or by the mouse passing over it: Enter or Space presses it.</summary>
    public bool Focused { get; internal set; }
    /// <summary>Held down by the mouse (while the pointer is on it) or by a key.</summary>
    public bool Pressed { get; internal set; }

    public bool IsHeldButton => OnPress != null || OnRelease != null;

    public bool Contains(Vector2 world)
    {
        Vector2 half = Size / 2f * Vector2.Abs(Transform.LossyScale);
        Vector2 d = Vector2.Abs(world - Transform.Position);
        return d.X <= half.X && d.Y <= half.Y;
    }
}
