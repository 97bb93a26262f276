using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// Everything from outside that one step of a run reads: the step's input, where the mouse is and whether
/// its button is down (buttons press and take the focus under it), and the wall clock's seconds.
/// Keys are bit masks over <see cref="Key"/>; <see cref="KeyCode"/> is the keyboard key pressed first
/// (<see cref="TouchInput.KeyCodeDown"/>), which the controls page binds.
/// </summary>
public readonly record struct ReplayStep(Touch? Touch, float Axis, uint KeysHeld, uint KeysPressed, Vector2? Click, int ClockSeconds,
    Vector2? Pointer = null, bool PointerDown = false, int KeyCode = 0)
{
    /// <summary>What the run's input holds now, for a step about to run.</summary>
    public static ReplayStep Capture(TouchInput input, int clockSeconds)
    {
        uint held = 0, pressed = 0;
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (input.GetKeyDown(key)) pressed |= 1u << (int)key;
            else if (input.GetKey(key)) held |= 1u << (int)key;
        }
        Touch? touch = input.TouchCount > 0 ? input.GetTouch(0) : null;
        return new ReplayStep(touch, input.PointerAxisX, held, pressed, input.Click, clockSeconds, input.Pointer, input.PointerDown, input.KeyCodeDown);
    }

    /// <summary>Sets the run's input to this step's.</summary>
    public void ApplyTo(TouchInput input)
    {
        Span<Key> held = stackalloc Key[keyCount];
        Span<Key> pressed = stackalloc Key[keyCount];
        input.Set(Touch, Axis, held[..Unpack(KeysHeld, held)], pressed[..Unpack(KeysPressed, pressed)], Click);
        input.SetKeyCode(KeyCode);
        input.SetPointer(Pointer, PointerDown);
    }

    internal static readonly int keyCount = Enum.GetValues<Key>().Length;

    private static int Unpack(uint mask, Span<Key> into)
    {
        int n = 0;
        for (int k = 0; k < keyCount; k++)
            if ((mask & (1u << k)) != 0) into[n++] = (Key)k;
        return n;
    }
}
