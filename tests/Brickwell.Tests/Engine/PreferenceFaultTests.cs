using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tests.Files;

// The game runs on Linux, where files have Unix modes.
#pragma warning disable CA1416

namespace Brickwell.Tests.Engine;

/// <summary>
/// Saves that fail (a full disk, a rename that fails, the folder made read-only) and a save made of many
/// values: the game goes on with what it holds, the log says so once, the file keeps the last values saved
/// whole, and the next change saves again.
/// </summary>
[Collection("game")]
public sealed class PreferenceFaultTests : IDisposable
{
    public enum Fault { DiskFull, FailedRename, FolderMadeReadOnly }

    private readonly string dir = Directory.CreateTempSubdirectory("brickwell-prefs-faults-").FullName;
    private readonly StandInFileSystem system = new();
    private string PrefsPath => Path.Combine(dir, "preferences.json");

    public void Dispose()
    {
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(dir, recursive: true);
    }

    private FilePreferenceStore Open(MemoryLog log = null) => new(PrefsPath, log ?? new MemoryLog(), new SafeFiles(system));

    private void Set(Fault? fault)
    {
        system.DiskFull = fault == Fault.DiskFull;
        system.FailRename = fault == Fault.FailedRename;
        File.SetUnixFileMode(dir, fault == Fault.FolderMadeReadOnly
            ? UnixFileMode.UserRead | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Theory]
    [InlineData(Fault.DiskFull, "no space left on device")]
    [InlineData(Fault.FailedRename, "input/output error")]
    [InlineData(Fault.FolderMadeReadOnly, "no permission to write in")]
    public void A_failed_save_keeps_the_last_good_values_and_the_next_change_saves_again(Fault fault, string reason)
    {
        using (var good = Open())
        {
            good.SetInt("Level", 12);
            good.SetInt("HiScore", 5000);
            good.Save();
        }
        string before = File.ReadAllText(PrefsPath);
        var log = new MemoryLog();
        using (var store = Open(log))
        {
            Set(fault);
            store.SetInt("HiScore", 9000);
            store.Save();
            store.SetInt("Level", 13);
            store.Save();
            Assert.Equal((9000, 13), (store.GetInt("HiScore"), store.GetInt("Level")));
            Assert.Contains(reason, Assert.Single(log.Errors));
            Assert.Equal(before, File.ReadAllText(PrefsPath));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

            Set(null);
            store.SetInt("Level", 14);
            store.Save();
            Assert.Contains(log.Lines, l => l.StartsWith("INFO ") && l.Contains("again"));
        }
        using var next = Open();
        Assert.Equal((14, 9000), (next.GetInt("Level"), next.GetInt("HiScore")));
    }

    [Fact]
    public void Everything_a_step_sets_reaches_the_disk_in_one_write()
    {
        using var store = Open();
        store.SetInt("NumJokers", 2);
        store.Save();
        var h = new GameHarness(prefs: store).OpenGame();
        GameDirector.hiscore = 35990;
        int before = system.Replaces;
        h.Director.usingJoker = true; // a joker moves on a level and saves the progress: four values
        h.RunFrames(1);

        Assert.Equal(1, system.Replaces - before);
        using var next = new FilePreferenceStore(PrefsPath, new MemoryLog());
        Assert.Equal((1, 35990, h.Director.maxLevel, 1), (next.GetInt("Level"), next.GetInt("HiScore"), next.GetInt("MaxLevel"), next.GetInt("NumJokers")));
    }
}
