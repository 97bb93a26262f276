using System.Text;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Saves the set being made into the player's folder of level sets: a new set gets a file name made from
/// its name (one not taken yet), and every save raises the set's version. Drafts are kept as drafts.
/// </summary>
public static class LevelSetSaver
{
    public const string Extension = ".txt";

    /// <summary>Null when saved, else what went wrong (the set is then as it was).</summary>
    public static string? Save(IDataFolder folder, LevelDocument document)
    {
        var set = document.Set;
        if (LevelSetWriter.Quoted(set.Name).Length == 0) return "THE SET NEEDS A NAME";
        string fileName = set.FileName ?? FreeName(folder, set.Name);
        set.Version++;
        string? oldName = set.FileName;
        set.FileName = fileName;
        if (folder.Write(fileName, LevelSetWriter.Write(set)) is { } problem)
        {
            set.Version--;
            set.FileName = oldName;
            return problem;
        }
        document.Saved();
        return null;
    }

    /// <summary>"castle-keep.txt" for "Castle keep!", with -2, -3 ... when that name is taken.</summary>
    public static string FreeName(IDataFolder folder, string setName)
    {
        var stem = new StringBuilder();
        foreach (char ch in setName.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(ch)) stem.Append(ch);
            else if (stem.Length > 0 && stem[^1] != '-') stem.Append('-');
            if (stem.Length >= 40) break;
        }
        string root = stem.ToString().Trim('-');
        if (root.Length == 0) root = "level-set";
        var taken = new HashSet<string>(folder.List(Extension), StringComparer.Ordinal);
        string name = root + Extension;
        for (int n = 2; taken.Contains(name); n++) name = $"{root}-{n}{Extension}";
        return name;
    }
}
