using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level sets there are: the built-in one first, then every set file in the player's folder, each with
/// the set it holds (null when it could not be read) and its first problem or draft.
/// </summary>
public static class LevelSetShelf
{
    public sealed record Entry(string? fileName, LevelSet? set, string? problem, int firstDraft)
    {
        public bool isBuiltIn => fileName == null;
        public bool playable => set != null && problem == null && firstDraft < 0;
    }

    private static readonly Lazy<LevelSet> builtIn = new(() =>
    {
        var first = LevelFileReader.readEmbedded("Levels_000.txt", 0).set;
        return new LevelSet { name = first.name, author = first.author, version = first.version };
    });

    /// <summary>The built-in set's header (its walls are the shipped tables).</summary>
    public static LevelSet builtInHeader => builtIn.Value;

    public static List<Entry> list(IDataFolder folder)
    {
        var entries = new List<Entry> { new(null, builtInHeader, null, -1) };
        foreach (string name in folder.List(LevelSetSaver.extension))
            entries.Add(read(folder, name));
        return entries;
    }

    public static Entry read(IDataFolder folder, string name)
    {
        var text = folder.Read(name);
        if (!text.Ok) return new Entry(name, null, text.Problem, -1);
        var file = LevelFileReader.readSet(name, text.Text);
        string? problem = LevelSetCheck.firstProblem(file);
        // A damaged file's levels are not trusted with play or editing.
        return new Entry(name, problem == null ? file.set : null, problem, problem == null ? LevelSetCheck.firstDraft(file.set) : -1);
    }
}
