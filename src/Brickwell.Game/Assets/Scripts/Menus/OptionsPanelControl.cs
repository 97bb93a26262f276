#nullable disable
using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The options screen: the settings, the level to start at (among the levels reached) with a miniature
/// of it, the jokers and the high score, and the reset of all progress behind a confirmation. Settings
/// reach the store only when the player leaves by one of the screen's buttons, or on a reset. Sound and
/// music have a volume in steps of 10 %; a volume of 0 is the switch's Off, so the two stay in step.
/// </summary>
[RunsInPause]
public class OptionsPanelControl : Behaviour, ISavesOnExit
{
    /// <summary>A complete wall preview has been laid; a held fast-forward may step once more.</summary>
    public static bool goon = false;

    public TextLabel levelText, ballcontrolText, musicText, soundText, voiceText, ballspeedText, jokersText, hiscoreText, maxLevelText;
    public GameObject resetCover;
    /// <summary>The player's kept games; none in replays, tests and tools.</summary>
    public SavedGames saved;

    public int levelSelected;
    public int maxLevel;
    public int sound, music, voice;
    /// <summary>The volumes, 0 to 100; 0 goes with the switch off.</summary>
    public int SoundVolume, musicVolume;
    /// <summary>The volume a switch turned back on comes back at, while the player stays on the screen.</summary>
    private int soundBefore = Volumes.Full, musicBefore = Volumes.Full;
    public int ballcontrol;
    public int ballspeed;
    public int numJokers, hiscore;
    public bool FFwd, FRew;
    public bool contON, displayLevel, eraseLevel;
    public bool actualize;
    public int contActualize;

    /// <summary>
    /// Makes the first Update build the miniature of the stored level without an erase before it.
    /// </summary>
    public OptionsPanelControl() => displayLevel = true;

    /// <summary>A level in three digits up to 99 ("007", "057"); 100 and above as they are.</summary>
    public static string PadLevel(int n)
    {
        string text = n.ToString(CultureInfo.InvariantCulture);
        return n < 10 ? "00" + text : n < 100 ? "0" + text : text;
    }

    public override void Awake()
    {
        levelSelected = SetProgress.Level(Prefs, "Level");
        // A level stored to start at was reached, whatever the highest level says (a joker used to store
        // the one it skipped to alone): one press of < must not lose it for good.
        maxLevel = Math.Max(SetProgress.Level(Prefs, "MaxLevel"), levelSelected);
        sound = Prefs.GetInt("Sound", 1);
        music = Prefs.GetInt("Music", 1);
        SoundVolume = Volumes.Sound(Prefs);
        musicVolume = Volumes.Music(Prefs);
        voice = Prefs.GetInt("Voice", 1);
        ballcontrol = Prefs.GetInt("BallControl", 0);
        ballspeed = Prefs.GetInt("BallSpeed", 2);
        numJokers = SetProgress.GetInt(Prefs, "NumJokers", 3);
        hiscore = SetProgress.GetInt(Prefs, "HiScore", 0);
        showDatas();
    }

    public override void Update()
    {
        showDatas();
        if (FFwd && goon)
        {
            if (levelSelected < maxLevel) levelSelected += 1;
            goon = false;
            eraseLevel = true;
        }
        if (FRew && goon)
        {
            if (levelSelected > 0) levelSelected -= 1;
            goon = false;
            eraseLevel = true;
        }
        if (eraseLevel)
        {
            BuildMiniWall.deleteMiniWall();
            BuildMiniPipeline.deleteMiniPipeline();
            eraseLevel = false;
            contON = true;
        }
        if (displayLevel)
        {
            BuildMiniPipeline.buildMiniPipeline(levelSelected);
            BuildMiniWall.buildMiniWall(levelSelected);
            BuildMiniOthers.placeMagnetar(levelSelected);
            displayLevel = false;
        }
        if (contON)
        {
            // The rebuild comes a frame after the erase, once the builders have taken the old miniature away.
            contON = false;
            displayLevel = true;
        }
        if (actualize)
        {
            levelSelected = 0;
            numJokers = 3;
            hiscore = 0;
            contActualize += 1;
            showDatas();
            if (contActualize > 2)
            {
                actualize = false;
                contActualize = 0;
            }
        }
    }

    public void showDatas()
    {
        Set(levelText, PadLevel(levelSelected));
        Set(maxLevelText, PadLevel(maxLevel));
        Set(jokersText, "0" + numJokers.ToString(CultureInfo.InvariantCulture));
        Set(hiscoreText, hiscore.ToString(CultureInfo.InvariantCulture));
        Set(ballcontrolText, ballcontrol switch { 0 => "Classic", 1 => "Crashlon", _ => null });
        Set(ballspeedText, ballspeed switch { 1 => "Rookie", 2 => "Standard", 3 => "Expert", _ => null });
        Set(musicText, VolumeText(music, musicVolume));
        Set(soundText, VolumeText(sound, SoundVolume));
    }

    /// <summary>The volume while the switch is on; "Off" with it off; unchanged for an unknown switch value.</summary>
    private static string VolumeText(int on, int volume) => on switch { 1 => Volumes.Text(volume), 0 => "Off", _ => null };

    /// <summary>An unknown value leaves the label as it was.</summary>
    private static void Set(TextLabel label, string text)
    {
        if (label != null && text != null) label.Text = text;
    }

    /// <summary>Off, or back on at the volume it had.</summary>
    public void setSound()
    {
        (sound, SoundVolume, soundBefore) = Switched(sound, SoundVolume, soundBefore);
        HearSound();
    }

    public void setMusic() => (music, musicVolume, musicBefore) = Switched(music, musicVolume, musicBefore);

    public void SoundDown()
    {
        (sound, SoundVolume) = Stepped(sound, SoundVolume, -Volumes.Step);
        HearSound();
    }

    public void SoundUp()
    {
        (sound, SoundVolume) = Stepped(sound, SoundVolume, Volumes.Step);
        HearSound();
    }

    /// <summary>The screen's own sounds (its buttons) are heard at the sound volume as it is set, before it is stored.</summary>
    private void HearSound()
    {
        if (sound is 0 or 1) Run.Mix.Sound = sound * SoundVolume / (float)Volumes.Full;
    }

    public void MusicDown() => (music, musicVolume) = Stepped(music, musicVolume, -Volumes.Step);
    public void MusicUp() => (music, musicVolume) = Stepped(music, musicVolume, Volumes.Step);

    private static (int on, int volume, int before) Switched(int on, int volume, int before) => on switch
    {
        1 => (0, 0, volume),
        0 => (1, before, before),
        _ => (on, volume, before),
    };

    /// <summary>A step of 10 %; down from 10 % is Off, up from Off is 10 %.</summary>
    private static (int on, int volume) Stepped(int on, int volume, int by)
    {
        if (on is not (0 or 1)) return (on, volume);
        int next = Volumes.Steps((on == 1 ? volume : 0) + by);
        return (Volumes.Switch(next), next);
    }

    public void setVoice() => voice = Toggle(voice);
    public void setBallControl() => ballcontrol = Toggle(ballcontrol);

    private static int Toggle(int value) => value switch { 0 => 1, 1 => 0, _ => value };

    public void setBallSpeed() => ballspeed = ballspeed switch { 1 => 2, 2 => 3, 3 => 1, _ => ballspeed };

    public void rewLevel()
    {
        // A single press does not wait for goon, unlike a held rewind. At level 0 the number stays
        // and the miniature is laid again.
        if (levelSelected > 0) levelSelected -= 1;
        eraseLevel = true;
    }

    public void forwardLevel()
    {
        if (levelSelected < maxLevel) levelSelected += 1;
        eraseLevel = true;
    }

    public void FRewLevelON() => FRew = true;
    public void FRewLevelOFF() => FRew = false;
    public void FForwardLevelON() => FFwd = true;
    public void FForwardLevelOFF() => FFwd = false;

    private PanelResetController ResetPanel => resetCover.Require<PanelResetController>();

    public void resetGame()
    {
        ResetPanel.displayAreYouSure();
        ResetPanel.deployPanel();
    }

    public void resetGameNO() => ResetPanel.foldPanel();

    public void resetGameYES()
    {
        ResetPanel.displayDone();
        ResetPanel.foldPanel();
        BuildMiniWall.deleteMiniWall();
        BuildMiniPipeline.deleteMiniPipeline();
        // The reset starts the progress again; the answer about adverts and the player's controls are
        // choices, not progress, and outlive it.
        var kept = Controls.Kept(Prefs);
        if (Prefs.HasKey(ConsentService.Key)) kept.Add((ConsentService.Key, Prefs.GetInt(ConsentService.Key)));
        Prefs.DeleteAll();
        foreach (var (key, value) in kept) Prefs.SetInt(key, value);
        // Continuing a game left before the reset would bring its level and score back.
        saved?.Left.Discard();
        levelSelected = 0;
        maxLevel = 0;
        saveDatas();
        saveConfig();
        // Level 0's miniature is laid once, a frame after the old one goes, as for a change of level:
        // asked for on each frame of the refresh, it lay twice over.
        contON = true;
        actualize = true;
        showDatas();
    }

    public void saveDatas()
    {
        var settings = Config();
        foreach (var (key, value) in settings[..3]) Prefs.SetInt(key, value);
        SetProgress.SetInt(Prefs, "Level", levelSelected);
        SetProgress.SetInt(Prefs, "MaxLevel", maxLevel);
        foreach (var (key, value) in settings[3..]) Prefs.SetInt(key, value);
    }

    /// <summary>The five settings and the two volumes; only the reset writes them alone.</summary>
    public void saveConfig()
    {
        foreach (var (key, value) in Config()) Prefs.SetInt(key, value);
    }

    private (string key, int value)[] Config() =>
        [("Sound", sound), ("Music", music), ("Voice", voice), ("BallControl", ballcontrol), ("BallSpeed", ballspeed),
            (Volumes.SoundVolumeKey, SoundVolume), (Volumes.MusicVolumeKey, musicVolume)];

    /// <summary>Leaving the screen saves the level chosen and the settings; so does ending the program on it.</summary>
    public void SaveOnExit() => saveDatas();

    public void goToMoreGames()
    {
        saveDatas();
        Run.LoadScene("MoreGames");
    }

    public void GoToControls()
    {
        saveDatas();
        Run.LoadScene(ControlsScene.Name);
    }

    public void backToMenu()
    {
        // Saved before the menu opens, since its Awake reads the level to show from the store.
        saveDatas();
        Run.LoadScene("MainMenu");
    }
}
