namespace Brickwell.Engine;

/// <summary>What the desktop read of one gamepad during a drawn frame.</summary>
public readonly record struct PadFrame
{
    public bool Connected { get; init; }
    /// <summary>The left stick, -1 to 1 on each axis; y grows downwards, as pads report it.</summary>
    public float StickX { get; init; }
    public float StickY { get; init; }
    public bool DpadLeft { get; init; }
    public bool DpadRight { get; init; }
    public bool DpadUp { get; init; }
    public bool DpadDown { get; init; }
    /// <summary>The bottom face button (A on most pads).</summary>
    public bool South { get; init; }
    /// <summary>The right face button (B on most pads).</summary>
    public bool East { get; init; }
    /// <summary>The left face button (X on most pads).</summary>
    public bool West { get; init; }
    public bool Start { get; init; }
}

/// <summary>
/// Turns a gamepad into the keys the keyboard player uses, so the pad does whatever they do: the left
/// stick (outside a small dead zone) and the d-pad are the arrow keys (the paddle moves while left or
/// right is held; a push moves the menus' selection), the south button is Space (serves, presses the
/// selected button), start and east are Escape (pause; the close of a card), west erases in the editor. Keys are bit masks over
/// <see cref="Key"/>. A pad that goes away lets go of everything; one that comes (back) presses nothing
/// in its first frame, so a button already down when it is plugged in is not a press.
/// </summary>
public sealed class GamepadMapper
{
    /// <summary>The stick's rest is rarely exactly 0: less than this on an axis is no push.</summary>
    public const float DeadZone = 0.25f;
    /// <summary>Up and down need a firmer push (menus step once per push), and a push lasts until the stick is back inside the dead zone.</summary>
    public const float MenuPush = 0.6f;

    private uint wasHeld;
    private bool wasConnected;

    /// <summary>The keys the pad holds this frame, and those it pressed since the last.</summary>
    public (uint held, uint pressed) Frame(in PadFrame pad)
    {
        if (!pad.Connected)
        {
            wasConnected = false;
            wasHeld = 0;
            return (0, 0);
        }
        uint held = 0;
        if (pad.DpadLeft || pad.StickX <= -DeadZone) held |= Bit(Key.Left);
        if (pad.DpadRight || pad.StickX >= DeadZone) held |= Bit(Key.Right);
        if (pad.DpadUp || Pushed(pad.StickY, -1, Key.Up)) held |= Bit(Key.Up);
        if (pad.DpadDown || Pushed(pad.StickY, 1, Key.Down)) held |= Bit(Key.Down);
        if ((held & (Bit(Key.Left) | Bit(Key.Right))) == (Bit(Key.Left) | Bit(Key.Right))) held &= ~(Bit(Key.Left) | Bit(Key.Right));
        if (pad.South) held |= Bit(Key.Space);
        if (pad.West) held |= Bit(Key.Erase);
        if (pad.Start || pad.East) held |= Bit(Key.Escape);

        uint pressed = wasConnected ? held & ~wasHeld : 0;
        wasConnected = true;
        wasHeld = held;
        return (held, pressed);
    }

    private bool Pushed(float y, int sign, Key key)
    {
        float along = y * sign;
        return along >= MenuPush || ((wasHeld & Bit(key)) != 0 && along >= DeadZone);
    }

    public static uint Bit(Key key) => 1u << (int)key;
}
