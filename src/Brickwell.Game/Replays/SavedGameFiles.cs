using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Every read and write of the games the player keeps in the data folder (the high-score tables, their
/// replays, the game left to continue), through the engine's file layer: plain files only, a cap on what
/// is read, every write whole or not at all. Without a data folder (no HOME) nothing is read or kept.
/// </summary>
public sealed class SavedGameFiles(SafeFiles files, string? folder)
{
    public string PathOf(string relative) => folder == null ? relative : Path.Combine(folder, relative);

    /// <summary>The file's bytes; null when there is none. <paramref name="problem"/> says why a file that is there cannot be read.</summary>
    public byte[]? Read(string relative, long maxBytes, out string? problem)
    {
        problem = null;
        if (folder == null) return null;
        var read = files.ReadBytes(PathOf(relative), maxBytes);
        if (read.Ok) return read.Content;
        if (read.Outcome != ReadOutcome.Missing) problem = read.Problem;
        return null;
    }

    /// <summary>Writes the file whole or not at all; the reason on failure, else null.</summary>
    public string? Write(string relative, byte[] bytes) => folder == null ? "there is no data folder" : files.Write(PathOf(relative), bytes);

    /// <summary>Moves a file that cannot be used out of the way, under a name that says so; the new name, or null.</summary>
    public string? SetAside(string relative)
    {
        if (folder == null) return null;
        string path = PathOf(relative);
        string aside = path + ".damaged";
        try
        {
            for (int n = 2; files.FileSystem.KindOf(aside) != FileKind.Missing; n++) aside = $"{path}.damaged-{n}";
            files.FileSystem.Replace(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Delete(string relative)
    {
        if (folder == null) return;
        try { files.FileSystem.Delete(PathOf(relative)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The names of the files of a folder that end so.</summary>
    public IEnumerable<string> Names(string relativeFolder, string ending)
    {
        string dir = PathOf(relativeFolder);
        try
        {
            if (folder == null || !Directory.Exists(dir)) return Array.Empty<string>();
            return Directory.EnumerateFiles(dir).Select(Path.GetFileName).Where(n => n!.EndsWith(ending, StringComparison.Ordinal) && n[0] != '.').ToList()!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
