/*
 * Tests FilePreferenceStore on real files in a temporary folder, with StandInFileSystem posing as
 * conditions such as a file that cannot be read. A test typically lays down content with Hold or
 * Place, opens a store, sets values and saves, then disposes it and opens another to see what
 * reached the disk. An open store keeps other stores on the same file from saving, so the order of
 * disposal matters. MemoryLog collects what the store reports.
 */
using System.Text;
using Brickwell.Engine;
using Brickwell.Tests.Files;

// The game runs on Linux, where files have Unix modes.
#pragma warning disable CA1416

namespace Brickwell.Tests.Engine;

/// <summary>
/// The preference file as a player's disk may hold it: written whole once a save, read back keeping what
/// can be kept, and never written over when the game could not read it, may not write it, or another copy
/// of the game has it.
/// </summary>
public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: neither this folder nor "sub" exists yet, so a store opened
    /// without Hold or Place has to create both.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brickwell-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly StandInFileSystem system = new();
    private string PrefsPath => Path.Combine(dir, "sub", "preferences.json");

    public void Dispose()
    {
        // A test that never touches the disk leaves no folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private FilePreferenceStore Open(MemoryLog log = null) => new(PrefsPath, log ?? new MemoryLog(), new SafeFiles(system));

    private void Hold(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);
    }

    /// <summary>
    /// Reads through a new store, so the value comes from the file and not from memory. The default
    /// of -1 tells a missing key from a stored 0.
    /// </summary>
    private int Stored(string key)
    {
        using var store = Open();
        return store.GetInt(key, -1);
    }

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_their_default()
    {
        var log = new MemoryLog();
        using (var first = Open(log))
        {
            first.SetInt("Level", 57);
            first.SetInt("HiScore", 123450);
            first.Save();
        }
        using (var second = Open(log))
        {
            Assert.Equal((57, 123450, 3), (second.GetInt("Level"), second.GetInt("HiScore"), second.GetInt("NumJokers", 3)));
            second.DeleteAll();
            second.Save();
        }
        Assert.Equal(-1, Stored("Level"));
        // Neither a first start without a file nor DeleteAll is worth a line in the log.
        Assert.Empty(log.Lines);
        // The lock file stays behind after the stores are disposed, and no temporary file may be
        // left beside it.
        Assert.Equal(new[] { ".preferences.json.lock", "preferences.json" }, Directory.GetFiles(Path.GetDirectoryName(PrefsPath)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_stored_format_is_kept_key_for_key()
    {
        using (var store = Open())
        {
            store.SetInt("NumJokers", 3);
            store.SetInt("HiScore", 100);
            store.SetInt("Level", 0);
            store.Save();
        }
        // Keys are sorted by name, not by the order they were set in, a value of 0 is written out,
        // and no line break follows the last brace.
        Assert.Equal("{\n  \"HiScore\": 100,\n  \"Level\": 0,\n  \"NumJokers\": 3\n}", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Damaged means more than broken JSON: the third case is valid but holds a list where an
    /// object is needed, and an empty file counts too.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "this is not a preferences file",
        "{\n  \"Level\": 12,\n  \"HiSc",          // cut off mid-write
        "[1, 2, 3]",
        "",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_defaults_is_kept_aside_and_logged_once(string content)
    {
        Hold(content);
        var log = new MemoryLog();
        using (var store = Open(log))
        {
            Assert.Equal((0, 3), (store.GetInt("Level", 0), store.GetInt("NumJokers", 3)));
            // The copy is there as soon as the store is open, before any save could replace the
            // content.
            Assert.Equal(content, File.ReadAllText(PrefsPath + ".damaged"));
            Assert.StartsWith("ERROR ", Assert.Single(log.Lines));

            // The game goes on and its next save makes a good file again, without losing the kept copy.
            store.SetInt("Level", 4);
            store.Save();
        }
        Assert.Equal(4, Stored("Level"));
        Assert.True(File.Exists(PrefsPath + ".damaged"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_kept_copy()
    {
        Hold("first");
        // Opening is enough to put the copy aside; no Save is needed. The second copy takes a
        // numbered name because the first is taken.
        Open().Dispose();
        File.WriteAllText(PrefsPath, "second");
        Open().Dispose();
        Assert.Equal("first", File.ReadAllText(PrefsPath + ".damaged"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".damaged-2"));
    }

    /// <summary>
    /// Each value is pasted into the JSON as it stands, paired with text the log must contain. 5.0
    /// is refused although it equals 5, and 12345678901 because it is beyond the int limit of
    /// 2147483647.
    /// </summary>
    public static TheoryData<string, string> OneBadValue => new()
    {
        { "5.0", "\"HiScore\" = 5.0 is not a whole number" },
        { "\"lots\"", "\"HiScore\" = \"lots\" is not a whole number" },
        { "true", "is not a whole number" },
        { "null", "is not a whole number" },
        { "12345678901", "is not a whole number" },
        { "{ \"points\": 5 }", "is not a whole number" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void A_value_that_is_not_a_whole_number_reads_as_its_default_and_the_others_are_kept(string value, string line)
    {
        Hold($"{{ \"Level\": 12, \"HiScore\": {value}, \"NumJokers\": 1 }}");
        var log = new MemoryLog();
        using (var store = Open(log))
        {
            // One bad value does not make the file a damaged one: Level and NumJokers keep what
            // was stored, and only HiScore falls back to its default.
            Assert.Equal((12, 0, 1), (store.GetInt("Level"), store.GetInt("HiScore", 0), store.GetInt("NumJokers", 3)));
            Assert.Contains(line, Assert.Single(log.Errors));
            // The default handed out for HiScore must not be saved as if it were a value: read
            // again with a default of -1, it gives -1.
            store.Save();
        }
        Assert.False(File.Exists(PrefsPath + ".damaged"));
        Assert.Equal((12, -1), (Stored("Level"), Stored("HiScore")));
    }

    [Fact]
    public void A_byte_order_mark_is_read_past_and_bytes_that_are_not_utf8_are_named_as_they_are()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllBytes(PrefsPath, [.. "\uFEFF"u8, .. "{ \"HiScore\": 35990 }"u8]);
        var log = new MemoryLog();
        using (var store = Open(log)) Assert.Equal(35990, store.GetInt("HiScore"));
        Assert.Empty(log.Lines);

        // UTF-16 puts a zero byte after each of these characters, so the log has to name 0x00
        // rather than show garbled text.
        File.WriteAllBytes(PrefsPath, Encoding.Unicode.GetBytes("{ \"HiScore\": 1 }"));
        using (Open(log)) Assert.Contains("0x00", Assert.Single(log.Errors));
    }

    /// <summary>Makes what a case names where the preference file should be.</summary>
    private void Place(string what)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        switch (what)
        {
            case "unreadable": Hold("{ \"HiScore\": 35990 }"); system.Unreadable.Add(PrefsPath); break;
            case "read-only": Hold("{ \"HiScore\": 35990 }"); File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead); break;
            case "pipe": StandInFileSystem.MakePipe(PrefsPath); break;
            case "link to /dev/zero": File.CreateSymbolicLink(PrefsPath, StandInDevices.Zero(dir)); break;
            case "character device": Hold("{ \"HiScore\": 35990 }"); system.Kinds[PrefsPath] = FileKind.CharacterDevice; break;
            case "folder": Directory.CreateDirectory(PrefsPath); break;
            // The padding is only spaces, so the JSON stays valid and size alone is the reason to
            // refuse it.
            case "huge": Hold("{ \"HiScore\": 35990" + new string(' ', (int)FilePreferenceStore.MaxBytes) + "}"); break;
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// Only the read-only file gives its stored 35990; the other cases start from the default of 0.
    /// In each case a new value is held in memory, the reason is given in NotSavedWhy, and one log
    /// line covers opening and saving together.
    /// </summary>
    [Theory]
    [InlineData("unreadable", 0, "cannot be read (permission denied), so it is left as it is")]
    [InlineData("read-only", 35990, "read-only")]
    [InlineData("pipe", 0, "a named pipe, not a file")]
    [InlineData("link to /dev/zero", 0, "a link to /dev/zero, which is a character device, not a file")]
    [InlineData("character device", 0, "a character device, not a file")]
    [InlineData("folder", 0, "a folder, not a file")]
    [InlineData("huge", 0, "cannot be read (larger than 64 KB")]
    public void What_the_game_could_not_read_or_may_not_write_is_left_alone_and_the_game_plays_without_saving(string what, int hiScore, string why)
    {
        Place(what);
        var before = Snapshot();
        var log = new MemoryLog();
        using (var store = Open(log))
        {
            Assert.Equal(hiScore, store.GetInt("HiScore", 0));
            store.SetInt("HiScore", 40000);
            store.Save();
            Assert.Equal(40000, store.GetInt("HiScore"));
            Assert.Contains(StandInDevices.Named(why, dir), store.NotSavedWhy);
        }
        string line = Assert.Single(log.Lines);
        Assert.Contains(StandInDevices.Named(why, dir), line);
        Assert.EndsWith("the game plays on without saving.", line);
        // Equal snapshots also rule out a ".damaged" copy: what could not be read is not treated
        // as damaged.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_same_file_plays_without_saving_until_the_first_is_gone()
    {
        using (var first = Open())
        {
            first.SetInt("HiScore", 500);
            first.Save();
            var log = new MemoryLog();
            using (var second = Open(log))
            {
                // The second copy may read what the first has saved, but its own 9 never reaches
                // the file, as the 500 read at the end shows.
                Assert.Equal(500, second.GetInt("HiScore"));
                second.SetInt("HiScore", 9);
                second.Save();
                Assert.Contains("another copy of the game is using it", Assert.Single(log.Errors));
            }
            first.SetInt("Level", 3);
            first.Save();
        }
        Assert.Equal((500, 3), (Stored("HiScore"), Stored("Level")));
        // With the other stores disposed the file is free again, so this one has no reason not to
        // save.
        using var third = Open();
        Assert.Null(third.NotSavedWhy);
    }

    [Fact]
    public void The_default_file_is_in_the_config_folder_and_there_is_none_when_home_names_no_folder()
    {
        // The lookup is passed in, so the real environment plays no part; asking for a variable
        // other than these two would throw. HOME names a folder that does not exist, which gives
        // null instead of a path.
        var variables = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = null, ["HOME"] = "/nowhere/at/all" };
        Assert.Null(FilePreferenceStore.DefaultPath(name => variables[name]));
        // Once XDG_CONFIG_HOME is set it decides the path, and the useless HOME no longer matters.
        variables["XDG_CONFIG_HOME"] = "/srv/config";
        Assert.Equal("/srv/config/brickwell/preferences.json", FilePreferenceStore.DefaultPath(name => variables[name]));
    }

    /// <summary>Every entry of the folder with its content (or its kind), to see nothing was touched.</summary>
    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories)
        .Where(p => !p.EndsWith(".lock", StringComparison.Ordinal)).Order()
        .Select(p => new FileInfo(p) is { LinkTarget: { } target } ? $"{p} -> {target}"
            : Directory.Exists(p) ? $"{p}/" : new DiskFileSystem().KindOf(p) == FileKind.Regular && !system.Kinds.ContainsKey(p) ? $"{p}: {File.ReadAllText(p)}" : p));
}
