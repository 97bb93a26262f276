using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// The stored preferences as a play-test session sees them: it reads the file and what it wrote itself,
/// and its writes stay in memory, so a variant screen with rules of its own (the second director sets the
/// highest level to 99 at its end) leaves the player's progress and settings as they were.
/// </summary>
public sealed class PlayTestPreferences(IPreferenceStore stored) : IPreferenceStore, IDisposable
{
    private readonly InMemoryPreferenceStore written = new();
    private bool cleared;

    public int GetInt(string key, int defaultValue = 0) =>
        written.HasKey(key) ? written.GetInt(key, defaultValue) : cleared ? defaultValue : stored.GetInt(key, defaultValue);

    public bool HasKey(string key) => written.HasKey(key) || (!cleared && stored.HasKey(key));

    public void SetInt(string key, int value) => written.SetInt(key, value);

    public void DeleteAll()
    {
        written.DeleteAll();
        cleared = true;
    }

    /// <summary>Nothing of a play test is written.</summary>
    public void Save() { }

    public void Dispose() => (stored as IDisposable)?.Dispose();
}
