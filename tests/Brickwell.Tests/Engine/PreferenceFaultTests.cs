/*
 * Drives FilePreferenceStore through an IPreferenceFiles that breaks at a chosen step of a save,
 * then reads the result with a second store on the real disk. FaultyFiles passes calls on to the
 * disk except where its Fault makes Create or Replace fail, and FullDisk wraps the new file's
 * stream to cut a write short. SwitchableFiles chooses between FaultyFiles and the plain disk at
 * each call, so a fault can end while a store lives. Both tests start with SaveGood, which leaves
 * the values that a failure must not harm.
 */
using Brickwell.Engine;

namespace Brickwell.Tests.Engine;

/// <summary>
/// Saves that fail: the folder turned read-only, the disk full, the process killed between writing the
/// new file and putting it in place. The game goes on with what it holds, the log says so, the file keeps
/// the last values saved whole, and the next start reads them and can save again.
/// </summary>
public sealed class PreferenceFaultTests : IDisposable
{
    /// <summary>
    /// The three stop a save at different depths: before a new file exists, with a partly written
    /// one, and with a whole one that is not yet in place.
    /// </summary>
    public enum Fault { ReadOnlyFolder, DiskFull, KilledBeforeRename }

    private readonly string dir = Directory.CreateTempSubdirectory("brickwell-prefs-faults-").FullName;
    private string PrefsPath => Path.Combine(dir, "preferences.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>The process ends here: nothing after this point of the save runs.</summary>
    private sealed class Killed : Exception;

    /// <summary>The disk, failing as a fault would; reading always works.</summary>
    private sealed class FaultyFiles(Fault fault) : IPreferenceFiles
    {
        private static readonly IPreferenceFiles Disk = DiskPreferenceFiles.Instance;

        public bool Exists(string path) => Disk.Exists(path);
        public byte[] ReadAll(string path) => Disk.ReadAll(path);
        public void CreateDirectory(string path) => Disk.CreateDirectory(path);

        /// <summary>
        /// The full disk creates a real file first, so a cut-off one is left behind for the store
        /// to deal with. Each call gives a new stream with its own 20 bytes of room.
        /// </summary>
        public Stream Create(string path) => fault switch
        {
            Fault.ReadOnlyFolder => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            Fault.DiskFull => new FullDisk(Disk.Create(path), room: 20),
            _ => Disk.Create(path),
        };

        public void Replace(string from, string to)
        {
            // Thrown before the disk is touched, so the finished new file and the old one lie side
            // by side, as after a real kill.
            if (fault == Fault.KilledBeforeRename) throw new Killed();
            Disk.Replace(from, to);
        }

        public void Move(string from, string to) => Disk.Move(from, to);
        public void Delete(string path) => Disk.Delete(path);
    }

    /// <summary>A file on a disk with room for a few bytes: past them every write fails as a full disk does.</summary>
    private sealed class FullDisk(Stream inner, int room) : Stream
    {
        /// <summary>
        /// Bytes passed on to the inner stream so far; it stops at room, because Write clamps what
        /// it lets through.
        /// </summary>
        private int written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // With room 20 and nothing written, a write of 50 bytes stores 20 and then throws; the
            // next one stores 0 and throws again. A write that fits exactly succeeds.
            int fits = Math.Min(count, room - written);
            inner.Write(buffer, offset, fits);
            written += fits;
            if (fits < count) throw new IOException("No space left on device", 28);
        }

        protected override void Dispose(bool disposing)
        {
            // The inner stream holds the file open, and on some systems an open file can't be
            // deleted or replaced.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// Each SetInt saves by itself, so no closing call is needed before the file is read.
    /// </summary>
    private void SaveGood()
    {
        var good = new FilePreferenceStore(PrefsPath, new MemoryLog());
        good.SetInt("Level", 12);
        good.SetInt("MaxLevel", 12);
        good.SetInt("HiScore", 5000);
    }

    [Theory]
    [InlineData(Fault.ReadOnlyFolder)]
    [InlineData(Fault.DiskFull)]
    [InlineData(Fault.KilledBeforeRename)]
    public void A_failed_save_keeps_the_last_good_values_and_the_next_start_saves_again(Fault fault)
    {
        SaveGood();
        string before = File.ReadAllText(PrefsPath);
        var log = new MemoryLog();
        var store = new FilePreferenceStore(PrefsPath, log, new FaultyFiles(fault));
        // The faults leave reading alone, so the store starts from the good values and only its
        // saves fail.
        Assert.Equal(5000, store.GetInt("HiScore"));

        if (fault == Fault.KilledBeforeRename)
        {
            // Killed has to pass through the store uncaught, unlike the two disk errors; the store
            // is then dropped, as a dead process would be.
            Assert.Throws<Killed>(() => store.SetInt("HiScore", 9000));
        }
        else
        {
            // The game goes on with the new values; one line says they are not saved.
            store.SetInt("HiScore", 9000);
            // A second save that fails too, so that the single error below shows the log is not
            // filled by repeats.
            store.SetInt("Level", 13);
            Assert.Equal((9000, 13), (store.GetInt("HiScore"), store.GetInt("Level")));
            Assert.Single(log.Errors);
            Assert.Contains("Could not save", log.Errors.Single());
        }
        Assert.Equal(before, File.ReadAllText(PrefsPath));

        // A fresh store on the real disk stands for the next start of the game.
        var nextLog = new MemoryLog();
        var next = new FilePreferenceStore(PrefsPath, nextLog);
        Assert.Equal((12, 12, 5000), (next.GetInt("Level"), next.GetInt("MaxLevel"), next.GetInt("HiScore")));
        Assert.False(File.Exists(PrefsPath + ".tmp"), "a half-made save is left on the disk");
        Assert.Empty(nextLog.Errors);
        // Compares both ways: the kill must be reported as an unfinished save, and the other two
        // faults must not be.
        Assert.Equal(fault == Fault.KilledBeforeRename, nextLog.Lines.Any(l => l.Contains("unfinished save")));

        next.SetInt("HiScore", 9500);
        Assert.Equal(9500, new FilePreferenceStore(PrefsPath, new MemoryLog()).GetInt("HiScore"));
    }

    [Fact]
    public void A_save_that_fails_on_a_full_disk_is_made_whole_once_there_is_room()
    {
        SaveGood();
        var files = new SwitchableFiles { Fault = Fault.DiskFull };
        var log = new MemoryLog();
        var store = new FilePreferenceStore(PrefsPath, log, files);
        store.SetInt("HiScore", 9000);
        // From here the same store reaches the real disk. Saving Level must also write the 9000
        // that failed earlier, since a save holds all the values and not just the changed one.
        files.Fault = null;
        store.SetInt("Level", 13);

        var next = new FilePreferenceStore(PrefsPath, new MemoryLog());
        Assert.Equal((13, 9000), (next.GetInt("Level"), next.GetInt("HiScore")));
        Assert.Contains(log.Lines, l => l.StartsWith("INFO ") && l.Contains("again"));
    }

    private sealed class SwitchableFiles : IPreferenceFiles
    {
        /// <summary>
        /// Null means no fault, and the calls go straight to the disk.
        /// </summary>
        public Fault? Fault;
        /// <summary>
        /// Worked out anew at each call, so a change of Fault acts on the store's very next file
        /// operation.
        /// </summary>
        private IPreferenceFiles Now => Fault is { } f ? new FaultyFiles(f) : DiskPreferenceFiles.Instance;
        public bool Exists(string path) => Now.Exists(path);
        public byte[] ReadAll(string path) => Now.ReadAll(path);
        public void CreateDirectory(string path) => Now.CreateDirectory(path);
        public Stream Create(string path) => Now.Create(path);
        public void Replace(string from, string to) => Now.Replace(from, to);
        public void Move(string from, string to) => Now.Move(from, to);
        public void Delete(string path) => Now.Delete(path);
    }
}
