using System.Runtime.InteropServices;
using Brickwell.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// Reads the mouse, the keyboard and a gamepad once a frame and gives each step of the frame its input.
/// The menus' keys are fixed; the keys of play are the player's (<see cref="KeyBindings"/>): moving
/// and serving drive the paddle's finger (a letter bound to them moves no selection in the menus), and
/// pausing gives P, which is Escape to the rules.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private static readonly (Key key, KeyboardKey raylib)[] menuKeys =
    {
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Enter, KeyboardKey.Enter),
        (Key.F3, KeyboardKey.F3), (Key.F11, KeyboardKey.F11), (Key.Tab, KeyboardKey.Tab),
        (Key.Erase, KeyboardKey.Delete),
    };

    private static readonly Key[] allKeys = Enum.GetValues<Key>();

    private readonly PointerTouchMapper mapper;
    private readonly HashSet<KeyboardKey> queued = new();
    private readonly List<KeyboardKey> backlog = new();
    private readonly List<Key> held = new();
    private readonly List<Key> pressed = new();
    private bool wantsText;
    private StepInput first;
    private readonly System.Text.StringBuilder typed = new();
    private readonly RawButtonPresses raw = new();
    private readonly LostTaps taps = new(), rightTaps = new();
    private readonly GamepadMapper pad = new();
    private int padIndex = -1;
    private int keyCode;

    public DesktopInput(ScreenInfo screen) => mapper = new PointerTouchMapper(screen);

    /// <summary>Reads this frame; true when the player did something that a step has to see.</summary>
    public bool Read(FieldLetterbox field, float paddleX, in ControlSettings controls)
    {
        // A tap shorter than a frame never shows as down; the key queue still has it. A key pressed twice
        // within a frame (Down, Down) counts once in this frame and once in the next.
        // Typed letters, for a name being entered; every rub-out of the frame as '\b', before them.
        typed.Clear();
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            if ((KeyboardKey)k == KeyboardKey.Backspace) typed.Append('\b');
            else backlog.Add((KeyboardKey)k);
        }
        if (IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is > 32 and < 127 || (c == 32 && wantsText)) typed.Append((char)c);
        queued.Clear();
        keyCode = 0;
        for (int i = 0; i < backlog.Count;)
        {
            if (queued.Add(backlog[i]))
            {
                if (keyCode == 0) keyCode = (int)backlog[i];
                backlog.RemoveAt(i);
            }
            else i++;
        }
        held.Clear();
        pressed.Clear();
        foreach (var (key, raylib) in menuKeys)
        {
            // While a name is typed the space bar types a space: only the pad's south button is OK then.
            if (key == Key.Space && wantsText) continue;
            if (IsKeyDown(raylib)) Hold(key);
            if (Pressed(raylib)) Press(key);
        }
        var keys = controls.Keys;
        if (IsKeyDown((KeyboardKey)keys.Pause)) Hold(Key.P);
        if (Pressed((KeyboardKey)keys.Pause)) Press(Key.P);
        bool moveLeft = Down(keys, KeyAction.MoveLeft), moveRight = Down(keys, KeyAction.MoveRight);
        bool serve = Pressed((KeyboardKey)keys.Serve);
        var (padHeld, padPressed) = pad.Frame(ReadPad());
        foreach (var key in allKeys)
        {
            if ((padHeld & GamepadMapper.Bit(key)) != 0) Hold(key);
            if ((padPressed & GamepadMapper.Bit(key)) != 0) Press(key);
        }
        moveLeft |= (padHeld & GamepadMapper.Bit(Key.Left)) != 0;
        moveRight |= (padHeld & GamepadMapper.Bit(Key.Right)) != 0;
        serve |= (padPressed & GamepadMapper.Bit(Key.Space)) != 0;
        // Raw presses come from every window: only those over ours, while it has the focus, are the player's
        // here, which LostTaps judges a frame later, once the library has read the events that came with them.
        bool inWindow = IsCursorOnScreen(), ours = inWindow && IsWindowFocused();
        var (fresh, freshRight) = raw.Read();
        // The right mouse button erases in the editor; a click too quick for the library erases as one
        // frame of a held button does.
        bool rightPressed = IsMouseButtonPressed(MouseButton.Right), rightDown = IsMouseButtonDown(MouseButton.Right);
        bool rightTapped = rightTaps.Frame(freshRight, rightPressed, rightDown, ours);
        if (rightDown) Hold(Key.Erase);
        if (rightPressed || rightTapped) Press(Key.Erase);
        // The pause key pauses as Escape does, unless a name is being typed.
        if (!wantsText)
        {
            if (held.Contains(Key.P)) Hold(Key.Escape);
            if (pressed.Contains(Key.P)) Press(Key.Escape);
        }

        bool pressedNow = IsMouseButtonPressed(MouseButton.Left);
        mapper.KeySpeed = controls.KeySpeed;
        mapper.PointerGain = controls.PointerGain;
        first = mapper.Frame(new PointerFrame
        {
            PointerInWindow = inWindow,
            Pointer = GetMousePosition(),
            LeftPressed = pressedNow,
            LeftReleased = IsMouseButtonReleased(MouseButton.Left),
            LeftTapped = taps.Frame(fresh, pressedNow, IsMouseButtonDown(MouseButton.Left), ours),
            MoveLeft = moveLeft,
            MoveRight = moveRight,
            Launch = serve,
            PaddleX = paddleX,
        }, field);
        return !first.Idle || pressed.Count > 0 || backlog.Count > 0 || typed.Length > 0;
    }

    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Whether a gamepad was found at the last read.</summary>
    public bool PadConnected => padIndex >= 0;

    private static bool Down(in KeyBindings keys, KeyAction action) =>
        IsKeyDown((KeyboardKey)keys[action]) || (keys.Second(action) is var second and not 0 && IsKeyDown((KeyboardKey)second));

    private bool Pressed(KeyboardKey raylib) => IsKeyPressed(raylib) || queued.Contains(raylib);

    private void Hold(Key key)
    {
        if (!held.Contains(key)) held.Add(key);
    }

    /// <summary>The first pad there is; pads come and go while the game runs, and another pad is a new one to the mapper.</summary>
    private PadFrame ReadPad()
    {
        if (padIndex >= 0 && IsGamepadAvailable(padIndex)) return PadOf(padIndex);
        int found = -1;
        for (int i = 0; i < 4 && found < 0; i++)
            if (IsGamepadAvailable(i)) found = i;
        bool changed = padIndex >= 0;
        padIndex = found;
        if (found < 0 || changed) return default;
        return PadOf(found);
    }

    private static PadFrame PadOf(int i) => new()
    {
        Connected = true,
        StickX = GetGamepadAxisMovement(i, GamepadAxis.LeftX),
        StickY = GetGamepadAxisMovement(i, GamepadAxis.LeftY),
        DpadLeft = IsGamepadButtonDown(i, GamepadButton.LeftFaceLeft),
        DpadRight = IsGamepadButtonDown(i, GamepadButton.LeftFaceRight),
        DpadUp = IsGamepadButtonDown(i, GamepadButton.LeftFaceUp),
        DpadDown = IsGamepadButtonDown(i, GamepadButton.LeftFaceDown),
        South = IsGamepadButtonDown(i, GamepadButton.RightFaceDown),
        East = IsGamepadButtonDown(i, GamepadButton.RightFaceRight),
        West = IsGamepadButtonDown(i, GamepadButton.RightFaceLeft),
        Start = IsGamepadButtonDown(i, GamepadButton.MiddleRight),
    };

    /// <summary>Presses a key for this frame's first step as if the player had (the focus pause).</summary>
    public void Press(Key key)
    {
        if (!pressed.Contains(key)) pressed.Add(key);
        Hold(key);
    }

    /// <summary>Sets the run's input for step number <paramref name="index"/> of this frame: presses go to the first only.</summary>
    public void Feed(TouchInput input, int index, float paddleX)
    {
        var step = index == 0 ? first : mapper.NextStep(paddleX);
        var keysPressed = index == 0 ? CollectionsMarshal.AsSpan(pressed) : ReadOnlySpan<Key>.Empty;
        wantsText = input.WantsText;
        input.Set(step.Touch, step.Axis, CollectionsMarshal.AsSpan(held), keysPressed, step.Click);
        input.SetKeyCode(index == 0 ? keyCode : 0);
        input.SetPointer(step.Pointer, step.PointerDown);
        input.SetTyped(index == 0 ? typed.ToString() : "");
    }

    public void Dispose() => raw.Dispose();
}
