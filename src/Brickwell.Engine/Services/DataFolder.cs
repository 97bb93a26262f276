using System.Text;

namespace Brickwell.Engine;

/// <summary>What reading a file of the player's data gave: its text, or why there is none.</summary>
public sealed record DataRead(string Text, string Problem)
{
    public bool Ok => Problem == null;
}

/// <summary>
/// A folder of the player's text files (the level sets): names are plain file names, never paths; a write
/// goes through a temporary file and a rename, so a failed one leaves the old file whole.
/// </summary>
public interface IDataFolder
{
    /// <summary>The names of the files with this extension, in ordinal order.</summary>
    IReadOnlyList<string> List(string extension);
    DataRead Read(string name);
    /// <summary>Null when written, else what went wrong.</summary>
    string Write(string name, string text);
}

/// <summary>The folder in memory, for tests and runs that keep nothing.</summary>
public sealed class InMemoryDataFolder : IDataFolder
{
    public readonly Dictionary<string, string> Files = new(StringComparer.Ordinal);

    public IReadOnlyList<string> List(string extension) =>
        Files.Keys.Where(n => n.EndsWith(extension, StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal).ToList();

    public DataRead Read(string name) =>
        Files.TryGetValue(name, out var text) ? new DataRead(text, null) : new DataRead(null, $"{name}: no such file");

    public string Write(string name, string text)
    {
        if (!DataFolderNames.IsPlain(name)) return $"{name}: not a plain file name";
        Files[name] = text;
        return null;
    }
}

/// <summary>The file names a data folder takes: one plain name, no separators, no leading dot.</summary>
public static class DataFolderNames
{
    public static bool IsPlain(string name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 120 && name[0] != '.' && name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' or '.');
}

/// <summary>
/// A data folder on the disk. Only regular files are read (a link is reported, and a device or a pipe where a
/// set file is expected, which shows no size, is never opened), at most <see cref="MaxBytes"/> each, as UTF-8.
/// </summary>
public sealed class DiskDataFolder : IDataFolder
{
    public const int MaxBytes = 1 << 20;

    private readonly string folder;

    public DiskDataFolder(string folder) => this.folder = folder;

    /// <summary>$XDG_DATA_HOME/brickwell/SUB, else ~/.local/share/brickwell/SUB.</summary>
    public static string DefaultPath(string sub)
    {
        string data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "brickwell", sub);
    }

    public IReadOnlyList<string> List(string extension)
    {
        try
        {
            if (!Directory.Exists(folder)) return Array.Empty<string>();
            return Directory.EnumerateFileSystemEntries(folder, "*" + extension)
                .Select(Path.GetFileName).Where(DataFolderNames.IsPlain).OrderBy(n => n, StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    public DataRead Read(string name) =>
        DataFolderNames.IsPlain(name) ? ReadFile(Path.Combine(folder, name), name) : new DataRead(null, $"{name}: not a plain file name");

    /// <summary>Reads one regular file anywhere (the tools' checker), with the same care as the folder's own.</summary>
    public static DataRead ReadFile(string path, string shownAs)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return new DataRead(null, $"{shownAs}: a link, not a file");
            if (!info.Exists) return new DataRead(null, Directory.Exists(path) ? $"{shownAs}: a folder, not a file" : $"{shownAs}: no such file");
            // Pipes, sockets and devices show no size; opening a pipe would wait for a writer, so none is opened.
            if (info.Length == 0) return new DataRead("", null);
            if (info.Length > MaxBytes) return new DataRead(null, $"{shownAs}: {info.Length} bytes, at most {MaxBytes}");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = new byte[MaxBytes + 1];
            int read = 0, n;
            while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0) read += n;
            if (read > MaxBytes) return new DataRead(null, $"{shownAs}: more than {MaxBytes} bytes");
            return new DataRead(new UTF8Encoding(false, true).GetString(bytes, 0, read), null);
        }
        catch (DecoderFallbackException)
        {
            return new DataRead(null, $"{shownAs}: not UTF-8 text");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataRead(null, $"{shownAs}: {e.Message}");
        }
    }

    public string Write(string name, string text)
    {
        if (!DataFolderNames.IsPlain(name)) return $"{name}: not a plain file name";
        string path = Path.Combine(folder, name), temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget != null) return $"{name}: a link, not a file";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception) { /* nothing more to tidy */ }
            return $"{name}: {e.Message}";
        }
    }
}
