using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Brickwell.Engine;

/// <summary>What reading a file of the player's data gave: its text, or why there is none.</summary>
public sealed record DataRead(string? Text, string? Problem)
{
    [MemberNotNullWhen(true, nameof(Text))]
    [MemberNotNullWhen(false, nameof(Problem))]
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
    string? Write(string name, string text);
    /// <summary>Null when removed (or there was none), else what went wrong.</summary>
    string? Delete(string name);
}

/// <summary>The folder in memory, for tests and runs that keep nothing.</summary>
public sealed class InMemoryDataFolder : IDataFolder
{
    public readonly Dictionary<string, string> Files = new(StringComparer.Ordinal);

    public IReadOnlyList<string> List(string extension) =>
        Files.Keys.Where(n => n.EndsWith(extension, StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal).ToList();

    public DataRead Read(string name) =>
        Files.TryGetValue(name, out var text) ? new DataRead(text, null) : new DataRead(null, $"{name}: no such file");

    public string? Write(string name, string text)
    {
        if (!DataFolderNames.IsPlain(name)) return $"{name}: not a plain file name";
        Files[name] = text;
        return null;
    }

    public string? Delete(string name)
    {
        Files.Remove(name);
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
/// A data folder on the disk, every read and write through <see cref="SafeFiles"/>: only regular files are
/// read (a pipe or a device where a set file is expected is reported, never waited on), at most
/// <see cref="MaxBytes"/> each; a write replaces a file whole or leaves it as it was.
/// </summary>
public sealed class DiskDataFolder : IDataFolder
{
    public const long MaxBytes = 1 << 20;

    private readonly SafeFiles files;
    private readonly string? folder;

    /// <param name="folder">Null when there is no data folder (no HOME): nothing is listed and a write says why.</param>
    public DiskDataFolder(SafeFiles files, string? folder)
    {
        this.files = files;
        this.folder = folder;
    }

    public IReadOnlyList<string> List(string extension)
    {
        try
        {
            if (folder == null || !Directory.Exists(folder)) return Array.Empty<string>();
            return Directory.EnumerateFileSystemEntries(folder, "*" + extension)
                .Select(Path.GetFileName).OfType<string>().Where(DataFolderNames.IsPlain).OrderBy(n => n, StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    public DataRead Read(string name)
    {
        if (!DataFolderNames.IsPlain(name)) return new DataRead(null, $"{name}: not a plain file name");
        if (folder == null) return new DataRead(null, $"{name}: there is no data folder");
        return ReadFile(files, Path.Combine(folder, name), name);
    }

    /// <summary>Reads one file anywhere (the tools' checker) as the folder reads its own.</summary>
    public static DataRead ReadFile(SafeFiles files, string path, string shownAs)
    {
        var read = files.ReadText(path, MaxBytes);
        return read.Ok ? new DataRead(read.Content, null) : new DataRead(null, $"{shownAs}: {read.Problem}");
    }

    public string? Write(string name, string text)
    {
        if (!DataFolderNames.IsPlain(name)) return $"{name}: not a plain file name";
        if (folder == null) return $"{name}: there is no data folder";
        return files.WriteText(Path.Combine(folder, name), text) is { } problem ? $"{name}: {problem}" : null;
    }

    public string? Delete(string name)
    {
        if (!DataFolderNames.IsPlain(name)) return $"{name}: not a plain file name";
        if (folder == null) return null;
        return files.Delete(Path.Combine(folder, name)) is { } problem ? $"{name}: {problem}" : null;
    }
}
