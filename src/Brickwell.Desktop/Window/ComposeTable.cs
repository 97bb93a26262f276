namespace Brickwell.Desktop;

/// <summary>
/// The window library opens an X input method, which reads the locale's compose table (thousands of lines for a UTF-8
/// locale) to turn key sequences into typed characters: a quarter of the window's start-up. The game reads keys and
/// never typed text, so while the window opens the input method is given an empty table, unless the player chose a
/// table of their own. It is put back as soon as the window is open, so nothing the program starts later (a browser
/// for a store link) inherits it. It is set before the program starts a thread of its own (see DesktopGame).
/// </summary>
public sealed class ComposeTable : IDisposable
{
    public const string Variable = "XCOMPOSEFILE";
    private const string Empty = "/dev/null";

    private bool restored;

    private ComposeTable() => NativeEnvironment.Set(Variable, Empty);

    /// <summary>An empty table until disposed; null (nothing changed) when the player set <see cref="Variable"/>.</summary>
    public static ComposeTable? EmptyWhileOpening() => NativeEnvironment.Get(Variable) == null ? new ComposeTable() : null;

    public void Dispose()
    {
        if (restored) return;
        restored = true;
        NativeEnvironment.Set(Variable, null);
    }
}
