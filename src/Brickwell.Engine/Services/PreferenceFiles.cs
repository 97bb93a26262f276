namespace Brickwell.Engine;

/// <summary>
/// The few file operations the preference file needs, apart so that tests can make them fail as a full
/// disk, a read-only folder or a process killed between the write and the rename would.
/// </summary>
public interface IPreferenceFiles
{
    bool Exists(string path);
    byte[] ReadAll(string path);
    void CreateDirectory(string path);
    /// <summary>A new file to write the values into (the temporary file beside the real one).</summary>
    Stream Create(string path);
    /// <summary>Puts the written temporary file in the real one's place in one step.</summary>
    void Replace(string from, string to);
    void Move(string from, string to);
    void Delete(string path);
}

/// <summary>The disk itself.</summary>
public sealed class DiskPreferenceFiles : IPreferenceFiles
{
    public static readonly DiskPreferenceFiles Instance = new();

    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAll(string path) => File.ReadAllBytes(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);
    public void Move(string from, string to) => File.Move(from, to);
    public void Delete(string path) => File.Delete(path);
}
