namespace Brickwell.Engine;

/// <summary>
/// Integers by string key that outlive the program. Changes are held until <see cref="Save"/>, which the
/// run calls at the end of every step, so all that one step (or one command) sets reaches the disk together.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteAll();
    /// <summary>Writes what changed since the last save, in one piece; nothing when nothing changed.</summary>
    void Save();
}

/// <summary>The store tests use: nothing reaches a disk.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> values = new();

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteAll() => values.Clear();
    public void Save() { }
    public IReadOnlyDictionary<string, int> Values => values;
}
