using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The player's controls, stored as keys of their own: the key of each action (by its code), the
/// keyboard paddle's speed and the mouse's sensitivity, each a step of a few. The desktop reads them
/// every frame, so a change holds at once; the rules see the same keys whichever keyboard key gives them.
/// </summary>
public static class Controls
{
    public const string PaddleSpeedKey = "PaddleSpeed";
    public const string MouseSensitivityKey = "MouseSensitivity";

    /// <summary>The store's key for each action, in <see cref="KeyAction"/> order.</summary>
    public static readonly string[] BindingKeys = ["KeyMoveLeft", "KeyMoveRight", "KeyServe", "KeyPause"];

    /// <summary>What the controls page calls each action, in <see cref="KeyAction"/> order.</summary>
    public static readonly string[] ActionNames = ["MOVE LEFT", "MOVE RIGHT", "SERVE", "PAUSE"];

    /// <summary>The keyboard paddle's steps, its top speed in world units per second (the field is 8 wide); stored 1 to 4.</summary>
    public static readonly (string name, float speed)[] PaddleSpeeds = [("SLOW", 6f), ("NORMAL", PointerTouchMapper.KeyTopSpeed), ("FAST", 13f), ("FASTEST", 18f)];
    public const int DefaultPaddleSpeed = 2;

    /// <summary>The mouse's steps (<see cref="PointerTouchMapper.PointerGain"/>); stored 1 to 4.</summary>
    public static readonly (string name, float gain)[] MouseSensitivities = [("x1", 1f), ("x1.25", 1.25f), ("x1.5", 1.5f), ("x2", 2f)];
    public const int DefaultMouseSensitivity = 1;

    /// <summary>The stored bindings; damaged ones (a code of no key, one key on two actions) read as the defaults.</summary>
    public static KeyBindings Bindings(IPreferenceStore prefs)
    {
        var stored = Stored(prefs);
        return stored.IsValid ? stored : KeyBindings.Defaults;
    }

    private static KeyBindings Stored(IPreferenceStore prefs)
    {
        var d = KeyBindings.Defaults;
        return new KeyBindings(prefs.GetInt(BindingKeys[0], d.MoveLeft), prefs.GetInt(BindingKeys[1], d.MoveRight),
            prefs.GetInt(BindingKeys[2], d.Serve), prefs.GetInt(BindingKeys[3], d.Pause));
    }

    public static void Store(IPreferenceStore prefs, KeyBindings bindings)
    {
        foreach (var action in KeyBindings.Actions) prefs.SetInt(BindingKeys[(int)action], bindings[action]);
    }

    public static int PaddleSpeedStep(IPreferenceStore prefs) => Step(prefs, PaddleSpeedKey, DefaultPaddleSpeed, PaddleSpeeds.Length);
    public static int MouseSensitivityStep(IPreferenceStore prefs) => Step(prefs, MouseSensitivityKey, DefaultMouseSensitivity, MouseSensitivities.Length);

    public static float PaddleSpeed(IPreferenceStore prefs) => PaddleSpeeds[PaddleSpeedStep(prefs) - 1].speed;
    public static float MouseGain(IPreferenceStore prefs) => MouseSensitivities[MouseSensitivityStep(prefs) - 1].gain;

    /// <summary>Everything the desktop's input needs, read afresh (it asks every frame).</summary>
    public static ControlSettings Of(IPreferenceStore prefs) => new(Bindings(prefs), PaddleSpeed(prefs), MouseGain(prefs));

    private static int Step(IPreferenceStore prefs, string key, int fallback, int steps)
    {
        int step = prefs.GetInt(key, fallback);
        return step >= 1 && step <= steps ? step : fallback;
    }

    /// <summary>Every control key the store holds, to be written back after a reset of the progress empties it.</summary>
    public static List<(string key, int value)> Kept(IPreferenceStore prefs) =>
        BindingKeys.Append(PaddleSpeedKey).Append(MouseSensitivityKey).Where(prefs.HasKey).Select(k => (k, prefs.GetInt(k))).ToList();

    /// <summary>Stored bindings that cannot all be used (a hand-edited or stale file) go back to the defaults together, with one log line.</summary>
    public static void Repair(IPreferenceStore prefs, ILog log)
    {
        if (!BindingKeys.Any(prefs.HasKey)) return;
        var stored = Stored(prefs);
        if (stored.IsValid) return;
        log.Error($"Stored key bindings ({string.Join(", ", KeyBindings.Actions.Select(a => $"{BindingKeys[(int)a]} = {stored[a]}"))}) " +
                  "name a key twice or no key; using the default keys.");
        Store(prefs, KeyBindings.Defaults);
    }
}
