using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Shows a button as it is used: plain, selected (the mouse over it or the keys on it) or held down.</summary>
[RunsInPause]
public class ButtonLook : Behaviour
{
    public required Sprite Normal, Focused, Pressed;
    public Color TextColor = Color.White;
    public Color PressedTextColor = Color.Hex(0xC8D6FF);

    // Awake finds it, before any pass reads it.
    private ClickArea area = null!;

    public override void Awake()
    {
        area = Require<ClickArea>();
        Show();
    }

    public override void Update() => Show();

    private void Show()
    {
        if (area == null || GameObject.Sprite == null) return;
        GameObject.Sprite.Sprite = area.Pressed ? Pressed : area.Focused ? Focused : Normal;
        if (GameObject.Label != null) GameObject.Label.Color = area.Pressed ? PressedTextColor : TextColor;
    }
}
