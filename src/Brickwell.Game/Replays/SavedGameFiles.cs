namespace Brickwell.Game;

/// <summary>
/// Every read and write of the games the player keeps in the data folder (the high-score tables, their
/// replays, the game left to continue): plain files only, a size cap on what is read, and every write
/// whole or not at all (a temporary file beside the target, flushed, then renamed over it).
/// </summary>
public sealed class SavedGameFiles(string folder)
{
    public string Folder => folder;

    public string PathOf(string relative) => Path.Combine(folder, relative);

    /// <summary>The file's bytes; null when there is none. <paramref name="problem"/> says why a file that is there cannot be read.</summary>
    public byte[] Read(string relative, long maxBytes, out string problem)
    {
        problem = null;
        string path = PathOf(relative);
        try
        {
            if (Directory.Exists(path)) return Refuse("a folder, not a file", out problem);
            if (!File.Exists(path)) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            if (!stream.CanSeek) return Refuse("not a plain file", out problem);
            if (stream.Length > maxBytes) return Refuse($"{stream.Length} bytes, more than the {maxBytes} such a file can hold", out problem);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(e.Message, out problem);
        }
    }

    private static byte[] Refuse(string why, out string problem)
    {
        problem = why;
        return null;
    }

    /// <summary>Writes the file whole or not at all; the reason on failure, else null.</summary>
    public string Write(string relative, byte[] bytes)
    {
        string path = PathOf(relative);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }

    /// <summary>Moves a file that cannot be used out of the way, under a name that says so; the new name, or null.</summary>
    public string SetAside(string relative)
    {
        string path = PathOf(relative);
        string aside = path + ".damaged";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Delete(string relative)
    {
        try { File.Delete(PathOf(relative)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The names of the files of a folder that end so.</summary>
    public IEnumerable<string> Names(string relativeFolder, string ending)
    {
        string dir = PathOf(relativeFolder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        try
        {
            return Directory.GetFiles(dir).Select(Path.GetFileName).Where(n => n!.EndsWith(ending, StringComparison.Ordinal)).ToList()!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
