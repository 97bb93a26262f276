namespace Brickwell.Game;

/// <summary>
/// A set of levels as one file holds it: the header's name, author and version, and the levels in play order.
/// `FileName` is the set's name on disk and the key its progress is kept under; the built-in set has none.
/// </summary>
public sealed class LevelSet
{
    public const int MaxLevels = 200;
    public const int BuiltInVersion = 1;

    public string Name = "";
    public string Author = "";
    public int Version = 1;
    public string? FileName;
    public List<SetLevel> Levels = new();

    public bool IsBuiltIn => FileName == null;

    /// <summary>Every level marked ready: only such a set can be chosen to play.</summary>
    public bool AllReady => Levels.Count > 0 && Levels.All(level => level.Ready);

    public LevelSet Copy() => new()
    {
        Name = Name, Author = Author, Version = Version, FileName = FileName,
        Levels = Levels.Select(level => level.Copy()).ToList(),
    };
}
