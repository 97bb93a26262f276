namespace Brickwell.Engine;

/// <summary>The four things a key does in play that the player may give to another key.</summary>
public enum KeyAction { MoveLeft, MoveRight, Serve, Pause }

/// <summary>
/// Which keyboard key (by <see cref="KeyCodes"/>) does each <see cref="KeyAction"/>. Every action has a
/// key of its own: binding a key that another action has swaps the two, so no action is ever left
/// without one. Escape (pause, back, cancel), F3 and F11 are the game's own and are never bound.
/// Moving also has a second key by default, A and D beside the arrows: an action keeps it while it has
/// its default key and no action is bound to the second, so a rebind or a swap takes it away and the
/// reset brings it back.
/// </summary>
public readonly record struct KeyBindings(int MoveLeft, int MoveRight, int Serve, int Pause)
{
    public static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    public static KeyBindings Defaults => new(KeyCodes.Left, KeyCodes.Right, KeyCodes.Space, KeyCodes.P);

    /// <summary>The second key an action has by default, or 0.</summary>
    public static int SecondDefault(KeyAction action) => action switch
    {
        KeyAction.MoveLeft => KeyCodes.A,
        KeyAction.MoveRight => KeyCodes.D,
        _ => 0,
    };

    /// <summary>The action's second key, or 0 (see the class).</summary>
    public int Second(KeyAction action)
    {
        int second = SecondDefault(action);
        return second != 0 && this[action] == Defaults[action] && ActionOf(second) == null ? second : 0;
    }

    /// <summary>What the controls and the help call the action's keys: "LEFT / A".</summary>
    public string Names(KeyAction action)
    {
        // Every bound key has a name (see Bindable).
        string first = KeyCodes.Name(this[action]) ?? "";
        return Second(action) is var second and not 0 ? first + " / " + KeyCodes.Name(second) : first;
    }

    public int this[KeyAction action] => action switch
    {
        KeyAction.MoveLeft => MoveLeft,
        KeyAction.MoveRight => MoveRight,
        KeyAction.Serve => Serve,
        _ => Pause,
    };

    /// <summary>A key the player may give an action.</summary>
    public static bool Bindable(int code) => KeyCodes.Name(code) != null && code is not (KeyCodes.Escape or KeyCodes.F3 or KeyCodes.F11);

    /// <summary>The action the key does, if any.</summary>
    public KeyAction? ActionOf(int code)
    {
        foreach (var action in Actions)
            if (this[action] == code) return action;
        return null;
    }

    /// <summary>The bindings with <paramref name="code"/> on <paramref name="action"/>; the action that had it takes the old key.</summary>
    public KeyBindings Bind(KeyAction action, int code)
    {
        if (!Bindable(code)) return this;
        var result = this;
        if (ActionOf(code) is { } other) result = result.With(other, this[action]);
        return result.With(action, code);
    }

    /// <summary>Every key bindable and no key on two actions.</summary>
    public bool IsValid
    {
        get
        {
            for (int i = 0; i < Actions.Length; i++)
            {
                if (!Bindable(this[Actions[i]])) return false;
                for (int j = 0; j < i; j++)
                    if (this[Actions[i]] == this[Actions[j]]) return false;
            }
            return true;
        }
    }

    private KeyBindings With(KeyAction action, int code) => action switch
    {
        KeyAction.MoveLeft => this with { MoveLeft = code },
        KeyAction.MoveRight => this with { MoveRight = code },
        KeyAction.Serve => this with { Serve = code },
        _ => this with { Pause = code },
    };
}
