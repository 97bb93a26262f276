/*
 * Writes a preferences file, opens it through DesktopPreferences with or without a requested
 * level, and compares what the session reads with what the file holds. The two may differ: a
 * requested level or a play test is seen by the session but kept from the file. Helpers write and
 * read the file through separate stores, so a check sees what was really saved.
 */
using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>The preferences a session starts with: the file, the start-up repair and the `--level` override.</summary>
public sealed class DesktopPreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// directory.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("brickwell-desktop-prefs-").FullName;
    private string PrefsPath => Path.Combine(dir, "preferences.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private void Store(params (string key, int value)[] values)
    {
        using var file = new FilePreferenceStore(PrefsPath, new MemoryLog());
        foreach (var (k, v) in values) file.SetInt(k, v);
        file.Save();
    }

    /// <summary>What the file holds, read as a second copy of the game would (which may always read).</summary>
    private int Stored(string key)
    {
        using var file = new FilePreferenceStore(PrefsPath, new MemoryLog());
        // -1 stands for a missing key, which keeps it apart from a stored 0.
        return file.GetInt(key, -1);
    }

    /// <summary>
    /// The interface itself can't be disposed, so the store is released only if its type allows it.
    /// </summary>
    private static void Close(IPreferenceStore prefs) => (prefs as IDisposable)?.Dispose();

    [Fact]
    public void Values_out_of_range_are_repaired_in_the_file_before_the_game_reads_them()
    {
        Store(("Level", 250), ("BallSpeed", 9), ("Sound", 0), ("HiScore", 4200));
        var log = new MemoryLog();
        var prefs = DesktopPreferences.Open(PrefsPath, null, log);

        Assert.Equal((0, 2, 0, 4200), (prefs.GetInt("Level"), prefs.GetInt("BallSpeed"), prefs.GetInt("Sound"), prefs.GetInt("HiScore")));
        // One error is logged for each of the two repaired values; the valid Sound and HiScore
        // cause none.
        Assert.Equal(2, log.Errors.Count());
        // The repair is in the file already, without any call to Save here.
        Assert.Equal((0, 2), (Stored("Level"), Stored("BallSpeed")));
    }

    [Fact]
    public void A_play_test_session_reads_the_file_and_its_own_writes_and_stores_nothing()
    {
        Store(("Level", 150), ("MaxLevel", 160), ("Sound", 0));
        // Level comes from the requested 4 and hides the stored 150, while the other keys are read
        // through from the file.
        var prefs = DesktopPreferences.Open(PrefsPath, 4, new MemoryLog(), playTest: true);
        Assert.Equal((4, 160, 0), (prefs.GetInt("Level"), prefs.GetInt("MaxLevel"), prefs.GetInt("Sound")));

        prefs.SetInt("MaxLevel", 99);
        Assert.Equal(99, prefs.GetInt("MaxLevel"));
        // Deleting must hide the file's values as well as the session's own writes: Sound was only
        // ever in the file, MaxLevel in both.
        prefs.DeleteAll();
        Assert.Equal((-1, false), (prefs.GetInt("Sound", -1), prefs.HasKey("MaxLevel")));
        Assert.Equal((150, 160, 0), (Stored("Level"), Stored("MaxLevel"), Stored("Sound")));
    }

    [Fact]
    public void A_level_asked_for_is_played_without_changing_the_stored_level()
    {
        Store(("Level", 30), ("MaxLevel", 40));
        var h = new GameHarness(prefs: DesktopPreferences.Open(PrefsPath, 12, new MemoryLog())).OpenGame();
        GameDirector.score = 900;
        h.RunFrames(10);

        Assert.Equal(12, GameDirector.level);
        // The game ran on level 12, yet the file still says 30, so the override was not saved
        // along the way.
        Assert.Equal((30, 40), (Stored("Level"), Stored("MaxLevel")));

        // The next session without the option carries on where the player was.
        Close(h.Prefs);
        new GameHarness(prefs: DesktopPreferences.Open(PrefsPath, null, new MemoryLog())).OpenGame();
        Assert.Equal(30, GameDirector.level);
    }

    /// <summary>
    /// The override lasts until the game writes Level itself. The joker moves 12 on to 13, and from
    /// then on both the session and the file give 13, not 12 or the old 30.
    /// </summary>
    [Fact]
    public void Once_the_game_stores_a_level_of_its_own_that_level_is_read()
    {
        Store(("Level", 30), ("MaxLevel", 40), ("NumJokers", 2));
        var prefs = DesktopPreferences.Open(PrefsPath, 12, new MemoryLog());
        var h = new GameHarness(prefs: prefs).OpenGame();
        h.Director.usingJoker = true; // a joker moves on a level and saves it
        h.RunFrames(2);

        Assert.Equal(13, prefs.GetInt("Level"));
        Assert.Equal(13, Stored("Level"));
    }
}
