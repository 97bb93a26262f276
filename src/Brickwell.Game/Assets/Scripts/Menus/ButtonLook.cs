using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Shows a button as it is used: plain, selected (the mouse over it or the keys on it) or held down.</summary>
[RunsInPause]
public class ButtonLook : Behaviour
{
    public required Sprite normal, focused, pressed;
    public Color textColor = Color.White;
    public Color pressedTextColor = Color.Hex(0xC8D6FF);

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
        if (area == null || gameObject.sprite == null) return;
        gameObject.sprite.sprite = area.pressed ? pressed : area.focused ? focused : normal;
        if (gameObject.label != null) gameObject.label.color = area.pressed ? pressedTextColor : textColor;
    }
}
