using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>
/// The program ends without the player going through a save point (the window closed, Ctrl-C, SIGTERM,
/// SIGHUP): what the open screen's next save point would save reaches the file, so the high score and
/// the progress reached are kept, and a demo game keeps nothing of its own.
/// </summary>
[Collection("game")]
public sealed class ExitSaveTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("brickwell-exit-").FullName;
    private string PrefsPath => Path.Combine(dir, "preferences.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private FilePreferenceStore Stored(params (string key, int value)[] values)
    {
        var store = new FilePreferenceStore(PrefsPath, new MemoryLog());
        foreach (var (k, v) in values) store.SetInt(k, v);
        store.Save();
        return store;
    }

    private Dictionary<string, int> OnDisk()
    {
        using var file = new FilePreferenceStore(PrefsPath, new MemoryLog());
        return new[] { "Level", "MaxLevel", "HiScore", "NumJokers", "Sound" }.ToDictionary(k => k, k => file.GetInt(k, -1));
    }

    [Fact]
    public void After_a_level_is_cleared_the_high_score_and_the_progress_the_menu_button_would_save_are_kept()
    {
        using var prefs = Stored(("Level", 0), ("MaxLevel", 0), ("HiScore", 100), ("NumJokers", 3));
        var h = new GameHarness(prefs: prefs).OpenGame();
        GameDirector.score = 35990;
        h.CompleteLevel();
        Assert.Equal(100, OnDisk()["HiScore"]); // completing a level saves nothing by itself

        ExitSave.Run(h.Run);

        var disk = OnDisk();
        Assert.Equal((35990, GameDirector.level, h.Director.maxLevel, GameDirector.jokers),
            (disk["HiScore"], disk["Level"], disk["MaxLevel"], disk["NumJokers"]));
    }

    [Fact]
    public void A_game_in_play_keeps_its_high_score_and_a_joker_about_to_be_spent_is_neither_kept_nor_charged()
    {
        using var prefs = Stored(("Level", 5), ("MaxLevel", 5), ("HiScore", 100), ("NumJokers", 2));
        var h = new GameHarness(prefs: prefs).OpenGame();
        GameDirector.score = 4200;
        h.RunFrames(2);
        h.Director.useJoker();
        h.Director.useJoker(); // confirmed: the wall is gone, the joker waits for the next pass

        ExitSave.Run(h.Run);

        var disk = OnDisk();
        Assert.Equal((4200, 5, 2), (disk["HiScore"], disk["Level"], disk["NumJokers"]));
    }

    [Fact]
    public void On_the_options_screen_the_level_chosen_and_the_settings_are_kept_as_leaving_would_keep_them()
    {
        using var prefs = Stored(("Level", 0), ("MaxLevel", 9), ("Sound", 1));
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MenuOptions");
        h.RunFrames(2);
        var options = h.World.Objects.Select(o => o.GetComponent<OptionsPanelControl>()).First(c => c != null);
        options.levelSelected = 7;
        options.sound = 0;

        ExitSave.Run(h.Run);

        var disk = OnDisk();
        Assert.Equal((7, 9, 0), (disk["Level"], disk["MaxLevel"], disk["Sound"]));
    }

    [Fact]
    public void A_demo_game_ending_with_the_program_leaves_the_players_file_as_it_was()
    {
        using var prefs = Stored(("Level", 4), ("MaxLevel", 9), ("HiScore", 1500), ("NumJokers", 2));
        var h = new GameHarness(prefs: prefs);
        h.Host.Open("MainMenu");
        h.RunFrames(AttractModeController.IdleSteps + 600);
        Assert.True(AttractMode.Playing && GameDirector.score > 0, "no demo game under way");
        string before = File.ReadAllText(PrefsPath);

        ExitSave.Run(h.Run);

        Assert.Equal(before, File.ReadAllText(PrefsPath));
    }
}
