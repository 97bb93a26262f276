namespace Brickwell.Game;

/// <summary>
/// A set of levels as one file holds it: the header's name, author and version, and the levels in play order.
/// `fileName` is the set's name on disk and the key its progress is kept under; the built-in set has none.
/// </summary>
public sealed class LevelSet
{
    public const int maxLevels = 200;
    public const int builtInVersion = 1;

    public string name = "";
    public string author = "";
    public int version = 1;
    public string? fileName;
    public List<SetLevel> levels = new();

    public bool isBuiltIn => fileName == null;

    /// <summary>Every level marked ready: only such a set can be chosen to play.</summary>
    public bool allReady => levels.Count > 0 && levels.All(level => level.ready);

    public LevelSet copy() => new()
    {
        name = name, author = author, version = version, fileName = fileName,
        levels = levels.Select(level => level.copy()).ToList(),
    };
}
