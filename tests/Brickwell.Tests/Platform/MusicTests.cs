/*
 * Opens the game screen in a harness with chosen stored preferences and checks what the recording
 * audio host received. Music is told from other sounds in two ways: plays are filtered by the
 * object "MusicDirector", which gives clip, volume and loudness as heard, and events by the text
 * "music_theme", which gives the order of commands. Tests that care about exact commands clear the
 * events first, then drive the director and compare the whole remaining list, so an extra command
 * fails them as surely as a missing one.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Platform;

/// <summary>The music director on the game screen: the theme by the level's parity, and the game's commands.</summary>
public class MusicTests
{
    private static GameHarness Open(int level, int music = 1)
    {
        // The values go into the store before the harness is built, so the game screen finds them
        // when it opens.
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", level);
        prefs.SetInt("Music", music);
        return new GameHarness(prefs: prefs).OpenGame();
    }

    private static List<RecordingAudio.Played> MusicPlays(GameHarness h) => h.Host.Audio.Plays.Where(p => p.Object == "MusicDirector").ToList();
    private static List<string> MusicEvents(GameHarness h) => h.Host.Audio.Events.Where(e => e.Contains("music_theme")).ToList();

    [Theory]
    [InlineData(0, "music_theme1")]
    [InlineData(1, "music_theme2")]
    [InlineData(2, "music_theme1")]
    [InlineData(3, "music_theme2")]
    public void The_level_plays_its_parity_theme_looping_at_a_quarter_volume(int level, string theme)
    {
        // The newest play is the one judged. Indexing an empty list throws, so a level that starts
        // no theme fails here too.
        var played = MusicPlays(Open(level))[^1];
        Assert.Equal((theme, 0.25f, true), (played.Clip, played.Volume, played.Loop));
    }

    [Fact]
    public void Pause_and_resume_carry_the_theme_on_and_the_next_level_starts_the_other_from_its_beginning()
    {
        var h = Open(4);
        var d = h.Director;
        // Drops the events from opening the level, leaving only those of pause and resume for the
        // exact comparison.
        h.Host.Audio.Events.Clear();
        d.pauseGame();
        h.RunFrames(5);
        d.resumeGame();
        h.RunFrames(5);
        Assert.Equal(["pause music_theme1", "resume music_theme1"], MusicEvents(h));

        h.Host.Audio.Events.Clear();
        h.CompleteLevel();
        Assert.Equal(["stop music_theme1"], MusicEvents(h));
        h.Host.Click("button NEXT LEVEL");
        h.RunFrames(3);
        Assert.Equal(5, GameDirector.level);
        // Level 5 is odd, so theme 2 follows. A second stop of theme 1 is expected although
        // completing the level already stopped it, and the volume is set before play begins.
        Assert.Equal(["stop music_theme1", "volume music_theme2 0.25", "play music_theme2"], MusicEvents(h));
    }

    [Fact]
    public void With_music_off_no_theme_is_ever_given_to_the_player_and_the_commands_touch_nothing()
    {
        var h = Open(2, music: 0);
        var d = h.Director;
        d.pauseGame();
        h.RunFrames(2);
        d.resumeGame();
        h.RunFrames(2);
        h.World.Find("MusicDirector").GetComponent<MusicDirector>().stopMusic();
        // The event list alone would not show a clip that was assigned but not played, so the
        // player's clip is checked as well.
        Assert.Null(h.World.Find("MusicDirector").Sound.Clip);
        Assert.Empty(MusicEvents(h));
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(30, 60)]
    [InlineData(0, 10)]
    public void The_players_volumes_reach_the_sound_players_over_what_the_rules_ask(int musicPercent, int soundPercent)
    {
        // With 30 and 60 the theme is heard at 0.25 * 0.3 = 0.075 and the effect at 1 * 0.6 = 0.6.
        // A music volume of 0 must give no play at all, not a silent one.
        var prefs = new InMemoryPreferenceStore();
        foreach (var (key, value) in new[] { ("Music", Volumes.Switch(musicPercent)), (Volumes.MusicVolumeKey, musicPercent), ("Sound", 1), (Volumes.SoundVolumeKey, soundPercent) })
            prefs.SetInt(key, value);
        var h = new GameHarness(prefs: prefs).OpenGame();
        var music = MusicPlays(h);
        if (musicPercent == 0) Assert.Empty(music);
        else Assert.Equal(0.25f * musicPercent / 100f, music[^1].Heard, 1e-5f);

        // The serve's sound: the rules ask for it at the "Sound" volume, 1; it is heard at the player's.
        h.Host.Tap();
        h.RunUntil(() => h.Host.Audio.Plays.Any(p => p.Object != "MusicDirector"), 600, "an effect plays");
        var effect = h.Host.Audio.Plays.First(p => p.Object != "MusicDirector");
        Assert.Equal((1f, soundPercent / 100f), (effect.Volume, effect.Heard));
    }
}
