/*
 * Checks FilePreferenceStore on real files: what a second store reads after a first has saved,
 * what becomes of a file that can't be read, and where the default file lies. A test acts out a
 * restart by building another store on the same path, since the constructor does the loading.
 * MemoryLog collects the lines, so the tests can also demand silence or exactly one message.
 * Folders are made under the temporary folder and removed in Dispose.
 */
using Brickwell.Engine;

namespace Brickwell.Tests.Engine;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// Only a name at first: nothing creates the folder here, so a test that needs it beforehand
    /// has to make it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brickwell-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Two levels that don't exist yet, so the first save has to create both of them.
    /// </summary>
    private string PrefsPath => Path.Combine(dir, "sub", "preferences.json");

    public void Dispose()
    {
        // The folder may never have been made, as in the test of the default path, and deleting a
        // missing folder throws.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_their_default()
    {
        // Both stores share this log, so the check that it is empty covers the first start without
        // a file, the saves and the second start.
        var log = new MemoryLog();
        var first = new FilePreferenceStore(PrefsPath, log);
        first.SetInt("Level", 57);
        first.SetInt("HiScore", 123450);
        var second = new FilePreferenceStore(PrefsPath, log);
        Assert.Equal(57, second.GetInt("Level"));
        Assert.Equal(123450, second.GetInt("HiScore"));
        Assert.Equal(3, second.GetInt("NumJokers", 3));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(log.Lines);

        second.DeleteAll();
        // Read through a new store, which proves that the deletion reached the file and not just
        // the memory.
        Assert.False(new FilePreferenceStore(PrefsPath, log).HasKey("Level"));
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "this is not a preferences file",
        "{\n  \"Level\": 12,\n  \"HiSc",          // cut off mid-write
        "{ \"Level\": \"twelve\" }",              // wrong type
        "{ \"Level\": 1.5 }",                     // not a whole number
        "{ \"Level\": 12, \"HiScore\": \"lots\" }", // a good value read before the damage
        "[1, 2, 3]",
        "",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_defaults_is_kept_aside_and_logged_once(string content)
    {
        // The store has made no folder yet, and WriteAllText does not create one.
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);
        var log = new MemoryLog();
        var store = new FilePreferenceStore(PrefsPath, log);

        // Damage drops the whole file: where Level is 12 and HiScore is "lots", Level must still
        // read 0 and not 12.
        Assert.Equal(0, store.GetInt("Level", 0));
        Assert.Equal(3, store.GetInt("NumJokers", 3));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".damaged"));
        // Counts lines of every level, so moving the file aside may not add a line of its own.
        Assert.Single(log.Lines);
        Assert.StartsWith("ERROR ", log.Lines[0]);

        // The game goes on and its next save makes a good file again, without losing the kept copy.
        store.SetInt("Level", 4);
        Assert.Equal(4, new FilePreferenceStore(PrefsPath, new MemoryLog()).GetInt("Level"));
        Assert.True(File.Exists(PrefsPath + ".damaged"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_kept_copy()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, "first");
        // Building the store is enough to read the file and move it aside, so the instance is not
        // needed.
        _ = new FilePreferenceStore(PrefsPath, new MemoryLog());
        // The first file has been moved away by now, so this makes a new one at the same path.
        File.WriteAllText(PrefsPath, "second");
        _ = new FilePreferenceStore(PrefsPath, new MemoryLog());
        Assert.Equal("first", File.ReadAllText(PrefsPath + ".damaged"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".damaged-2"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_retried_at_the_next_write()
    {
        Directory.CreateDirectory(dir);
        // A plain file where a folder is needed makes the save fail without touching permissions,
        // which would not stop a privileged user.
        string blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "a file where the folder should be");
        string path = Path.Combine(blocker, "preferences.json");
        var log = new MemoryLog();
        var store = new FilePreferenceStore(path, log);
        store.SetInt("Level", 1);
        store.SetInt("Level", 2);
        Assert.Single(log.Errors);
        Assert.Equal(2, store.GetInt("Level"));

        // With the blocker gone, the next save can create the folder itself; the store needs no
        // restart to recover.
        File.Delete(blocker);
        store.SetInt("Level", 3);
        Assert.Equal(3, new FilePreferenceStore(path, new MemoryLog()).GetInt("Level"));
    }

    [Theory]
    [InlineData("/srv/config", "/srv/config/brickwell/preferences.json")]
    [InlineData("relative/config", null)] // not a place to trust: the usual folder instead
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_default_file_is_in_the_config_home_else_in_dot_config(string configHome, string expected)
    {
        // The variable belongs to the whole process, so the finally block puts it back even when
        // the assertion fails.
        string saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null expectation stands for the fallback under the user's home, which differs
            // between machines and so can't be written in the InlineData.
            Assert.Equal(expected ?? Path.Combine(home, ".config", "brickwell", "preferences.json"), FilePreferenceStore.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }
}
