using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// The stored preferences, except that "Level" reads as the level asked for on the command line until the
/// game stores a level of its own; so opening a level to try it leaves the player's progress as it was
/// unless the game itself saves (a game over, a joker, back to the menu), as any game would.
/// </summary>
public sealed class LevelOverridePreferences(IPreferenceStore stored, int level) : IPreferenceStore, IDisposable
{
    private const string LevelKey = "Level";
    private bool overriding = true;

    public int GetInt(string key, int defaultValue = 0) => overriding && key == LevelKey ? level : stored.GetInt(key, defaultValue);

    public bool HasKey(string key) => (overriding && key == LevelKey) || stored.HasKey(key);

    public void SetInt(string key, int value)
    {
        if (key == LevelKey) overriding = false;
        stored.SetInt(key, value);
    }

    public void DeleteAll()
    {
        overriding = false;
        stored.DeleteAll();
    }

    public void Save() => stored.Save();

    public void Dispose() => (stored as IDisposable)?.Dispose();
}
