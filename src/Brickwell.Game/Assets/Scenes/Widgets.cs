using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The pieces every screen is made of: buttons with their three looks and their press heard, labels and cards.</summary>
public static class Widgets
{
    public const float ButtonHeight = 0.7f;
    public const int CardOrder = 150;

    /// <summary>A button that acts on a whole click (or Enter), named "button TEXT".</summary>
    public static GameObject Button(GameObject parent, string text, Vector2 at, Action onClick, float width = FieldArt.ButtonWidth, float height = ButtonHeight, float textSize = 0.4f, int order = CardOrder + 1) =>
        Dress(parent, text, at, new ClickArea(width, height, onClick), width, height, textSize, order);

    /// <summary>A press-and-hold button.</summary>
    public static GameObject HeldButton(GameObject parent, string text, Vector2 at, Action onPress, Action onRelease, float width, float height = ButtonHeight, float textSize = 0.4f, int order = CardOrder + 1) =>
        Dress(parent, text, at, ClickArea.Held(width, height, onPress, onRelease), width, height, textSize, order);

    private static GameObject Dress(GameObject parent, string text, Vector2 at, ClickArea area, float width, float height, float textSize, int order)
    {
        var button = parent.AddChild("button " + text, at);
        button.Add(new SpriteRenderer(MenuArt.Button(width, height, ButtonLookState.Normal), order));
        // A caption that changes to a longer one ("HOW TO PLAY") shrinks to keep clear of the button's rim.
        button.Add(new TextLabel { Text = text, Size = textSize, Color = Color.White, SortingOrder = order + 1, MaxWidth = width - 0.35f });
        area.Order = order;
        button.Add(area);
        PressSound.Give(button, area);
        button.Add(new ButtonLook
        {
            Normal = MenuArt.Button(width, height, ButtonLookState.Normal),
            Focused = MenuArt.Button(width, height, ButtonLookState.Focused),
            Pressed = MenuArt.Button(width, height, ButtonLookState.Pressed),
        });
        return button;
    }

    /// <summary>Makes a button the screen's way back: Escape presses it too.</summary>
    public static GameObject Back(GameObject button)
    {
        button.Require<ClickArea>().TakesEscape = true;
        return button;
    }

    /// <summary>Makes a button its card's safe answer: selected when the card comes up, so one Enter risks nothing.</summary>
    public static GameObject Preferred(GameObject button)
    {
        button.Require<ClickArea>().Preferred = true;
        return button;
    }

    public static TextLabel Label(GameObject parent, string name, string text, Vector2 at, float size, Color color, TextAlign align = TextAlign.Center, int order = CardOrder + 2)
    {
        var line = parent.AddChild(name, at);
        return line.Add(new TextLabel { Text = text, Size = size, Color = color, Align = align, SortingOrder = order });
    }

    public static GameObject Card(GameObject parent, string name, Vector2 at, float width, float height, float? ruleY = null, int order = CardOrder)
    {
        var card = parent.AddChild(name, at);
        card.Add(new SpriteRenderer(MenuArt.Card(width, height, ruleY), order));
        return card;
    }
}
