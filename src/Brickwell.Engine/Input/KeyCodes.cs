namespace Brickwell.Engine;

/// <summary>
/// The keyboard's keys by the window library's codes (a printable key by its character on a US layout,
/// the others from 256 up), with the names the game shows for them. A code without a name is no key.
/// </summary>
public static class KeyCodes
{
    public const int Space = 32, P = 80, A = 65, D = 68;
    public const int Escape = 256, Enter = 257, Tab = 258, Right = 262, Left = 263, Down = 264, Up = 265;
    public const int F1 = 290, F3 = 292, F11 = 300, Menu = 348;

    private static readonly Dictionary<int, string> names = Build();

    private static Dictionary<int, string> Build()
    {
        var names = new Dictionary<int, string> { [Space] = "SPACE" };
        for (int c = 'A'; c <= 'Z'; c++) names[c] = ((char)c).ToString();
        for (int c = '0'; c <= '9'; c++) names[c] = ((char)c).ToString();
        foreach (char c in "',-./;=[\\]`") names[c] = c.ToString();
        string[] named =
        [
            "ESCAPE", "ENTER", "TAB", "BACKSPACE", "INSERT", "DELETE", "RIGHT", "LEFT", "DOWN", "UP",
            "PAGE UP", "PAGE DOWN", "HOME", "END",
        ];
        for (int i = 0; i < named.Length; i++) names[Escape + i] = named[i];
        string[] locks = ["CAPS LOCK", "SCROLL LOCK", "NUM LOCK", "PRINT SCREEN", "PAUSE"];
        for (int i = 0; i < locks.Length; i++) names[280 + i] = locks[i];
        for (int i = 0; i < 12; i++) names[F1 + i] = "F" + (i + 1);
        for (int i = 0; i < 10; i++) names[320 + i] = "KEYPAD " + i;
        string[] keypad = ["KEYPAD .", "KEYPAD /", "KEYPAD *", "KEYPAD -", "KEYPAD +", "KEYPAD ENTER", "KEYPAD ="];
        for (int i = 0; i < keypad.Length; i++) names[330 + i] = keypad[i];
        string[] modifiers = ["LEFT SHIFT", "LEFT CTRL", "LEFT ALT", "LEFT SUPER", "RIGHT SHIFT", "RIGHT CTRL", "RIGHT ALT", "RIGHT SUPER", "MENU"];
        for (int i = 0; i < modifiers.Length; i++) names[340 + i] = modifiers[i];
        return names;
    }

    /// <summary>The key's name ("J", "LEFT", "SPACE"), or null for a code that is no key.</summary>
    public static string? Name(int code) => names.GetValueOrDefault(code);
}
