using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level sets there are: the built-in one first, then every set file in the player's folder, each with
/// the set it holds (null when it could not be read) and its first problem or draft.
/// </summary>
public static class LevelSetShelf
{
    public sealed record Entry(string? FileName, LevelSet? Set, string? Problem, int FirstDraft)
    {
        public bool IsBuiltIn => FileName == null;
        public bool Playable => Set != null && Problem == null && FirstDraft < 0;
    }

    private static readonly Lazy<LevelSet> builtIn = new(() =>
    {
        var first = LevelFileReader.ReadEmbedded("Levels_000.txt", 0).Set;
        return new LevelSet { Name = first.Name, Author = first.Author, Version = first.Version };
    });

    /// <summary>The built-in set's header (its walls are the shipped tables).</summary>
    public static LevelSet BuiltInHeader => builtIn.Value;

    public static List<Entry> List(IDataFolder folder)
    {
        var entries = new List<Entry> { new(null, BuiltInHeader, null, -1) };
        foreach (string name in folder.List(LevelSetSaver.Extension))
            entries.Add(Read(folder, name));
        return entries;
    }

    public static Entry Read(IDataFolder folder, string name)
    {
        var text = folder.Read(name);
        if (!text.Ok) return new Entry(name, null, text.Problem, -1);
        var file = LevelFileReader.ReadSet(name, text.Text);
        string? problem = LevelSetCheck.FirstProblem(file);
        // A damaged file's levels are not trusted with play or editing.
        return new Entry(name, problem == null ? file.Set : null, problem, problem == null ? LevelSetCheck.FirstDraft(file.Set) : -1);
    }
}
