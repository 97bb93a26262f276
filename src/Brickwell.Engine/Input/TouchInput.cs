using System.Numerics;

namespace Brickwell.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

public readonly record struct Touch(TouchPhase Phase, Vector2 Position);

/// <summary>
/// The keys the rules read. <see cref="AskName"/> is no key of the keyboard: the host presses it for the step after a
/// game ends with a score for the high-score table, so the question is in the recorded input and a replay asks it too.
/// <see cref="Erase"/> is the editor's: the right mouse button, Delete, or a pad's west button. New keys go at the end,
/// as replays store them by position.
/// </summary>
public enum Key { Escape, P, Space, Left, Right, A, D, Up, Down, Enter, F3, F11, Tab, AskName, Erase }

/// <summary>
/// What the rules read of the player this step: touches in screen pixels (origin at the bottom left),
/// the horizontal pointer-motion axis, and keys. A host writes it before each step.
/// </summary>
public sealed class TouchInput
{
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] swallowed = new bool[Enum.GetValues<Key>().Length];
    private Touch firstTouch;

    public int TouchCount { get; private set; }
    public Touch GetTouch(int index) => index == 0 && TouchCount > 0 ? firstTouch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The pointer's horizontal motion this step, in the axis units the rules scale themselves.</summary>
    public float PointerAxisX { get; private set; }

    /// <summary>A click (press and release on one spot) this step, in screen pixels, for buttons.</summary>
    public Vector2? Click { get; private set; }

    /// <summary>Where the mouse is over the field this step, in screen pixels; null when it is elsewhere. Buttons light under it.</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>The mouse button is down this step (a button pressed under it shows pressed).</summary>
    public bool PointerDown { get; private set; }

    /// <summary>
    /// The keyboard key pressed first this step, by its <see cref="KeyCodes"/> code (0 for none): what the
    /// controls page binds. <see cref="Set"/> clears it; a host that reads the keyboard sets it after.
    /// </summary>
    public int KeyCodeDown { get; private set; }

    public void SetKeyCode(int code) => KeyCodeDown = code;

    /// <summary>The rules want typed text (a name field has the focus): a letter is then a letter, not a command such as P.</summary>
    public bool WantsText { get; set; }

    /// <summary>Sets this step's mouse, for the buttons' hover and pressed looks.</summary>
    public void SetPointer(Vector2? at, bool down)
    {
        Pointer = at;
        PointerDown = down;
    }

    /// <summary>
    /// Letters typed this step ('\b' for a rub-out), for a name being entered. They are not recorded in a
    /// replay: only the text they make depends on them, never what the game does.
    /// </summary>
    public string Typed { get; private set; } = "";

    public void SetTyped(string text) => Typed = text ?? "";

    /// <summary>Adds a press of the key to this step's input (the host's own keys: the pause on a lost focus, the name question).</summary>
    public void Press(Key key)
    {
        pressed[(int)key] = held[(int)key] = true;
        swallowed[(int)key] = false;
    }

    /// <summary>Takes away this step's lifted touch (a button has used it).</summary>
    public void ConsumeTouchEnd()
    {
        if (TouchCount > 0 && firstTouch.Phase == TouchPhase.Ended) TouchCount = 0;
    }

    /// <summary>Takes a key away from the rules (a button has used it) until it is next released.</summary>
    public void ConsumeKey(Key key)
    {
        swallowed[(int)key] = true;
        held[(int)key] = pressed[(int)key] = false;
    }

    public float GetAxis(string name) => name == "Mouse X" ? PointerAxisX : 0f;
    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => pressed[(int)key];

    /// <summary>Sets this step's input (no letters typed); keys pressed this step also count as held.</summary>
    public void Set(Touch? touch, float axisX, ReadOnlySpan<Key> keysHeld, ReadOnlySpan<Key> keysPressed, Vector2? clickAt = null)
    {
        Click = clickAt;
        KeyCodeDown = 0;
        Typed = "";
        TouchCount = touch.HasValue ? 1 : 0;
        firstTouch = touch ?? default;
        PointerAxisX = axisX;
        Array.Clear(held);
        Array.Clear(pressed);
        foreach (var k in keysHeld) held[(int)k] = true;
        foreach (var k in keysPressed) { pressed[(int)k] = true; held[(int)k] = true; }
        for (int k = 0; k < held.Length; k++)
        {
            if (!held[k]) swallowed[k] = false;
            else if (swallowed[k]) held[k] = pressed[k] = false;
        }
    }
}
