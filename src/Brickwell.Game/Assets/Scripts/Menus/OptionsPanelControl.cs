using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The options screen: the settings, the level to start at (among the levels reached) with a miniature
/// of it, the jokers and the high score, and the reset of all progress behind a confirmation. Settings
/// reach the store only when the player leaves by one of the screen's buttons, or on a reset.
/// </summary>
[RunsInPause]
public class OptionsPanelControl : Behaviour, ISavesOnExit
{
    /// <summary>A complete wall preview has been laid; a held fast-forward may step once more.</summary>
    public static bool goon = false;

    public TextLabel levelText, ballcontrolText, musicText, soundText, voiceText, ballspeedText, jokersText, hiscoreText, maxLevelText;
    public GameObject resetCover;

    public int levelSelected;
    public int maxLevel;
    public int sound, music, voice;
    public int ballcontrol;
    public int ballspeed;
    public int numJokers, hiscore;
    public bool FFwd, FRew;
    public bool contON, displayLevel, eraseLevel;
    public bool actualize;
    public int contActualize;

    public OptionsPanelControl() => displayLevel = true;

    /// <summary>A level in three digits up to 99 ("007", "057"); 100 and above as they are.</summary>
    public static string padLevel(int n)
    {
        string text = n.ToString(CultureInfo.InvariantCulture);
        return n < 10 ? "00" + text : n < 100 ? "0" + text : text;
    }

    public override void Awake()
    {
        levelSelected = SetProgress.level(Prefs, "Level");
        // A level stored to start at was reached, whatever the highest level says (a joker used to store
        // the one it skipped to alone): one press of < must not lose it for good.
        maxLevel = Math.Max(SetProgress.level(Prefs, "MaxLevel"), levelSelected);
        sound = Prefs.GetInt("Sound", 1);
        music = Prefs.GetInt("Music", 1);
        voice = Prefs.GetInt("Voice", 1);
        ballcontrol = Prefs.GetInt("BallControl", 0);
        ballspeed = Prefs.GetInt("BallSpeed", 2);
        numJokers = SetProgress.getInt(Prefs, "NumJokers", 3);
        hiscore = SetProgress.getInt(Prefs, "HiScore", 0);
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
        set(levelText, padLevel(levelSelected));
        set(maxLevelText, padLevel(maxLevel));
        set(jokersText, "0" + numJokers.ToString(CultureInfo.InvariantCulture));
        set(hiscoreText, hiscore.ToString(CultureInfo.InvariantCulture));
        set(ballcontrolText, ballcontrol switch { 0 => "Classic", 1 => "Crashlon", _ => null });
        set(ballspeedText, ballspeed switch { 1 => "Rookie", 2 => "Standard", 3 => "Expert", _ => null });
        set(musicText, onOff(music));
        set(soundText, onOff(sound));
    }

    private static string onOff(int value) => value switch { 1 => "On", 0 => "Off", _ => null };

    /// <summary>An unknown value leaves the label as it was.</summary>
    private static void set(TextLabel label, string text)
    {
        if (label != null && text != null) label.text = text;
    }

    public void setSound() => sound = toggle(sound);
    public void setMusic() => music = toggle(music);
    public void setVoice() => voice = toggle(voice);
    public void setBallControl() => ballcontrol = toggle(ballcontrol);

    private static int toggle(int value) => value switch { 0 => 1, 1 => 0, _ => value };

    public void setBallSpeed() => ballspeed = ballspeed switch { 1 => 2, 2 => 3, 3 => 1, _ => ballspeed };

    public void rewLevel()
    {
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

    private PanelResetController resetPanel => resetCover?.GetComponent<PanelResetController>();

    public void resetGame()
    {
        resetPanel?.displayAreYouSure();
        resetPanel?.deployPanel();
    }

    public void resetGameNO() => resetPanel?.foldPanel();

    public void resetGameYES()
    {
        resetPanel?.displayDone();
        resetPanel?.foldPanel();
        BuildMiniWall.deleteMiniWall();
        BuildMiniPipeline.deleteMiniPipeline();
        // The answer about adverts is the player's choice, not progress: it outlives the reset.
        int? consent = Prefs.HasKey(ConsentService.Key) ? Prefs.GetInt(ConsentService.Key) : null;
        Prefs.DeleteAll();
        if (consent is { } answer) Prefs.SetInt(ConsentService.Key, answer);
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
        var settings = config();
        foreach (var (key, value) in settings[..3]) Prefs.SetInt(key, value);
        SetProgress.setInt(Prefs, "Level", levelSelected);
        SetProgress.setInt(Prefs, "MaxLevel", maxLevel);
        foreach (var (key, value) in settings[3..]) Prefs.SetInt(key, value);
    }

    /// <summary>The five settings; only the reset writes them alone.</summary>
    public void saveConfig()
    {
        foreach (var (key, value) in config()) Prefs.SetInt(key, value);
    }

    private (string key, int value)[] config() =>
        [("Sound", sound), ("Music", music), ("Voice", voice), ("BallControl", ballcontrol), ("BallSpeed", ballspeed)];

    /// <summary>Leaving the screen saves the level chosen and the settings; so does ending the program on it.</summary>
    public void saveOnExit() => saveDatas();

    public void goToMoreGames()
    {
        saveDatas();
        Run.LoadScene("MoreGames");
    }

    public void backToMenu()
    {
        saveDatas();
        Run.LoadScene("MainMenu");
    }
}
