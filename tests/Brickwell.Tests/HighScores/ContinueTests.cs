/*
 * Plays games through PlayerSession objects that share one folder: a first session plays and calls
 * Saved.Leave, which writes the continue file, and a second one on the same folder finds it and
 * offers CONTINUE. The main test compares text snapshots from RunState to show that the continued
 * game matches the one left, step by step. The others cover when the file is dropped, kept or
 * refused, and that sound follows the present options. Game state is held in static members, so
 * the class joins the "game" collection, whose tests do not run in parallel with one another.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.HighScores;

/// <summary>
/// A game left in progress comes back at the very moment it was left, paused, and goes on step for step as
/// the game that was never left; a continue file that is damaged, foreign or leads elsewhere is refused.
/// </summary>
[Collection("game")]
public class ContinueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts with an
    /// empty folder of its own, which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-continue-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// True while some power departs from its resting value: a flag set, gravity other than 0 or
    /// ball speed other than 1. The main test leaves the game at such a moment, so that running
    /// effects have to be restored too.
    /// </summary>
    private static bool EffectLive => PowerController.fire || PowerController.magnet || PowerController.shoot || PowerController.barr
        || PowerController.invisible || PowerController.gravity != 0 || PowerController.ballSpeed != 1f;

    [Theory]
    [InlineData(0, 11UL, false, 0)]
    [InlineData(0, 13UL, false, 6)]  // the laser firing, in a tester's session that forces it
    [InlineData(24, 3UL, false, 0)]  // pipes
    [InlineData(28, 5UL, false, 0)]  // a guardian
    [InlineData(42, 8UL, true, 0)]   // guardians, left through MAIN MENU
    [InlineData(159, 2UL, false, 0)] // magnetars
    public void A_continued_game_is_where_it_was_left_and_goes_on_as_the_game_never_left(int level, ulong seed, bool byMainMenu, int capsule)
    {
        var played = new PlayerSession(folder, seed, level, capsule: capsule);
        played.Idle(10);
        played.Click("button PLAY");
        played.Play(900);
        // Plays on until an effect is live, for at most 8000 steps. With capsule 6 it waits for a
        // beam in flight as well, so that the file has to carry moving shots.
        played.Play(8000, () => capsule == 6 ? PowerController.shoot && played.Run.World.Tagged("beam").Any() : EffectLive);
        Assert.True(EffectLive, "no effect was live when the game was left");
        Assert.False(GameDirector.inGOver, "the game ended before it was left");
        // Index of the first step recorded after the game is left; the replay below starts reading
        // there.
        int left = played.Best.Visit.StepCount;
        string there;
        var after = new List<string>();
        if (byMainMenu)
        {
            played.Press(Key.Escape);
            played.Idle(40);
            left = played.Best.Visit.StepCount;
            // Taken while the pause menu is up, since leaving through MAIN MENU must bring back
            // the paused game.
            there = RunState.Of(played.Run);
            played.Click("button MAIN MENU");
            played.Idle(3);
            played.Saved.Leave();
        }
        else
        {
            there = RunState.Of(played.Run);
            played.Saved.Leave();
            // The game never left: paused where the continued one comes back paused, resumed, played on.
            played.Press(Key.Escape);
            // Entry i of this list is the state after recorded step left + i: 0 is the pause, 1 to
            // 40 the idle steps, 41 the click on RESUME and 42 to 441 the play. A call here that
            // recorded more than one step would shift the comparison.
            after.Add(RunState.Of(played.Run));
            for (int i = 0; i < 40; i++)
            {
                played.Idle(1);
                after.Add(RunState.Of(played.Run));
            }
            played.Click("button RESUME");
            after.Add(RunState.Of(played.Run));
            for (int i = 0; i < 400; i++)
            {
                played.Play(1);
                after.Add(RunState.Of(played.Run));
            }
        }
        // After MAIN MENU the visit may be gone and the steps null. That does no harm, because the
        // list of later states is empty in that case and the replay loop does not run.
        var steps = played.Best.Visit?.ToReplay().Steps;

        // A different seed and no level are given, so a match can only come from what the file
        // restores.
        var session = new PlayerSession(folder, seed + 100, capsule: capsule);
        // Some time on the menu first: the clock, random draws and frame counts are not where the game began.
        session.Idle(100);
        Assert.NotNull(session.Run.World.Find("button CONTINUE"));
        session.Click("button CONTINUE");
        Assert.Equal("Game", session.Run.SceneName);
        string here = RunState.Of(session.Run);
        // Compared at once after the click, before any step, so the restored moment itself is
        // tested and not only what follows from it.
        Assert.True(there == here, RunState.Difference(there, here));
        for (int i = 0; i < after.Count; i++)
        {
            // The first step's Escape is the pause the continue presses itself.
            session.Step(i == 0 ? steps[left] with { KeysHeld = 0, KeysPressed = 0 } : steps[left + i]);
            if (i == 0) Assert.Equal(0f, session.Run.Time.TimeScale);
            string now = RunState.Of(session.Run);
            Assert.True(after[i] == now, $"step {i} after continuing: {RunState.Difference(after[i], now)}");
        }
        if (byMainMenu) Assert.Equal(0f, session.Run.Time.TimeScale);
        Assert.DoesNotContain(session.Log.Errors, l => l.Contains("continue"));
    }

    [Fact]
    public void Play_discards_the_game_left_and_a_game_over_leaves_nothing_to_continue()
    {
        var played = new PlayerSession(folder);
        played.Click("button PLAY");
        played.Play(300);
        played.Saved.Leave();
        string file = Path.Combine(folder, LeftGameKeeper.FileName);
        Assert.True(File.Exists(file));

        var again = new PlayerSession(folder);
        Assert.NotNull(again.Run.World.Find("button CONTINUE"));
        // Starting a new game by PLAY while CONTINUE is on offer gives up the game left; once the
        // new one is over, leaving must not write a file either.
        again.Click("button PLAY");
        again.PlayToGameOver();
        again.Saved.Leave();
        Assert.False(File.Exists(file), "a game that is over was kept to continue");
        Assert.Null(new PlayerSession(folder).Run.World.Find("button CONTINUE"));
    }

    [Fact]
    public void A_progress_reset_drops_the_game_left_so_continue_cannot_bring_its_level_back()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 4);
        prefs.SetInt("MaxLevel", 4);
        var played = new PlayerSession(folder, prefs: prefs);
        played.Click("button PLAY");
        played.Play(300);
        played.Saved.Leave();

        // Both sessions use the same preference store, so the reset acts on the very level 4 the
        // left game was played at.
        var session = new PlayerSession(folder, prefs: prefs);
        Assert.NotNull(session.Run.World.Find("button CONTINUE"));
        session.Click("button OPTIONS");
        session.Idle(3);
        session.Click("button RESET");
        session.Idle(60);
        session.Click("button YES");
        session.Idle(60);
        Assert.False(File.Exists(Path.Combine(folder, LeftGameKeeper.FileName)), "the game left before the reset is still kept");
        session.Click("button BACK");
        session.Idle(3);
        Assert.Equal("MainMenu", session.Run.SceneName);
        Assert.Null(session.Run.World.Find("button CONTINUE"));
        // Leaving after the reset must not write the dropped game back, which one more session on
        // the folder confirms.
        session.Saved.Leave();
        Assert.Null(new PlayerSession(folder, prefs: prefs).Run.World.Find("button CONTINUE"));
        // The default of -1 tells a stored 0 from a missing key, so the reset must really have
        // written both values.
        Assert.Equal((0, 0), (prefs.GetInt("Level", -1), prefs.GetInt("MaxLevel", -1)));
    }

    [Fact]
    public void The_editors_test_play_leaves_the_game_left_to_continue_in_place()
    {
        var played = new PlayerSession(folder);
        played.Click("button PLAY");
        played.Play(300);
        played.Saved.Leave();

        var session = new PlayerSession(folder);
        session.Click("button LEVEL EDITOR");
        session.Idle(3);
        // The test play runs in the same Game scene as a normal game, so leaving it could
        // overwrite or drop the file kept from the first session.
        session.Click("button TEST PLAY");
        session.Idle(3);
        Assert.Equal("Game", session.Run.SceneName);
        session.Press(Key.Escape);
        session.Idle(3);
        session.Click("button BACK");
        session.Idle(3);
        Assert.Equal("MainMenu", session.Run.SceneName);
        Assert.NotNull(session.Run.World.Find("button CONTINUE"));
        session.Saved.Leave();
        // Finding the button in the current menu is not enough: a new session has to find the file
        // on disk after this one was left.
        Assert.NotNull(new PlayerSession(folder).Run.World.Find("button CONTINUE"));
    }

    [Theory]
    [InlineData(0, 1)] // left with sound and music off, continued with them on: both heard
    [InlineData(1, 0)] // left with them on, continued with them off: nothing heard
    public void A_continued_game_sounds_as_the_options_stand_now_not_as_when_it_was_left(int whenLeft, int now)
    {
        var played = new PlayerSession(folder, prefs: Switches(whenLeft));
        played.Click("button PLAY");
        played.Play(300);
        played.Saved.Leave();

        var heard = new RecordingAudio();
        // The new preferences contradict those the game was left with, so a sound setting restored
        // from the file would show up as the wrong result.
        var session = new PlayerSession(folder, prefs: Switches(now), audio: heard);
        session.Click("button CONTINUE");
        session.Idle(40);
        session.Click("button RESUME");
        session.Play(900);
        var effects = heard.Plays.Where(p => p.Object != "MusicDirector").ToList();
        var music = heard.Plays.Where(p => p.Object == "MusicDirector").ToList();
        // Plays are recorded even when muted, with a Heard value of 0. Requiring some effects
        // keeps the silent case from passing just because nothing was played.
        Assert.NotEmpty(effects);
        Assert.Equal(now == 1, effects.Any(p => p.Heard > 0f));
        Assert.Equal(now == 1, music.Any(p => p.Heard > 0f));
    }

    private static InMemoryPreferenceStore Switches(int on)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Sound", on);
        prefs.SetInt("Music", on);
        return prefs;
    }

    /// <summary>
    /// Each entry turns the bytes of a good file into a bad one: half of it cut off, byte 6 set to
    /// 9, unrelated JSON text, or the lowest bit of byte 15 flipped. The flip changes the byte
    /// whatever it held, 4 becoming 5 and 5 becoming 4.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Refusals => new()
    {
        { "damaged", bytes => bytes[..(bytes.Length / 2)] },
        { "from another version", bytes => { var b = (byte[])bytes.Clone(); b[6] = 9; return b; } },
        { "not a continue file", _ => "{\"HiScore\": 5}"u8.ToArray() },
        { "leading elsewhere", bytes => { var b = (byte[])bytes.Clone(); b[15] ^= 1; return b; } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_continue_file_that_cannot_be_continued_is_refused_with_one_line_and_the_menu_is_as_without_it(string kind, Func<byte[], byte[]> spoil)
    {
        var played = new PlayerSession(folder);
        played.Click("button PLAY");
        played.Play(300);
        played.Saved.Leave();
        string file = Path.Combine(folder, LeftGameKeeper.FileName);
        File.WriteAllBytes(file, spoil(File.ReadAllBytes(file)));

        var session = new PlayerSession(folder);
        session.Idle(3);
        // A file may be refused when the menu opens, leaving no button, or only once CONTINUE is
        // clicked. Both ways must end in the same state, so the checks below do not ask which it
        // was.
        if (session.Run.World.Find("button CONTINUE") != null)
        {
            session.Click("button CONTINUE");
            session.Idle(3);
        }
        Assert.Equal("MainMenu", session.Run.SceneName);
        Assert.Null(session.Run.World.Find("button CONTINUE"));
        // Exactly one matching line is allowed, so the refusal must not be reported again on later
        // frames or when the menu is rebuilt.
        Assert.Single(session.Log.Errors, l => l.Contains("cannot be continued"));
        Assert.False(File.Exists(file), kind);
        // The refused file is kept under a new name, which stops the next start from offering it
        // again without losing its contents.
        Assert.True(File.Exists(file + ".damaged"));

        // The button names are compared in order with those of a session on an empty folder, so a
        // missing, extra or misplaced button fails the test.
        var buttons = session.Run.World.Objects.Select(o => o.Name).Where(n => n.StartsWith("button", StringComparison.Ordinal)).ToList();
        var fresh = new PlayerSession(Directory.CreateTempSubdirectory("brickwell-fresh-").FullName);
        Assert.Equal(fresh.Run.World.Objects.Select(o => o.Name).Where(n => n.StartsWith("button", StringComparison.Ordinal)), buttons);
    }
}
