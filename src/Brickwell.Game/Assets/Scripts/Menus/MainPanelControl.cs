#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The main menu's buttons: play, level sets, the level editor, options, help and exit; it shows the high score and the level to start at.</summary>
[RunsInPause]
public class MainPanelControl : Behaviour
{
    public TextLabel hiscoreText, levelText;
    public SavedGames Saved;

    public override void Awake()
    {
        if (hiscoreText != null) hiscoreText.Text = SetProgress.GetInt(Prefs, "HiScore", 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelText != null) levelText.Text = "LEVEL " + OptionsPanelControl.PadLevel(SetProgress.Level(Prefs, "Level"));
    }

    /// <summary>Starts a game at the stored level: the switch comes after this frame, so the flags below are in place when the game screen starts.</summary>
    public void launchGame()
    {
        Run.LoadScene("Game");
        PrepareGame();
    }

    /// <summary>The start flags of a new game at the stored level, the normal ball speed and the level message.</summary>
    public static void PrepareGame()
    {
        GameDirector.startingBall = true;
        GameDirector.cleaningWell = false;
        GameDirector.startingWell = true;
        PowerController.ballSpeed = 1f;
        ScoreboardController.printLevel();
    }

    /// <summary>Goes back into the game left in progress, as it was left.</summary>
    public void ContinueGame() => Saved?.Continue(Run);

    public void LaunchHighScores() => Run.LoadScene(HighScoresScene.Name);
    public void launchOptions() => Run.LoadScene("MenuOptions");
    public void LaunchLevelSets() => Run.LoadScene(LevelSetsControl.SceneName);
    public void LaunchEditor() => Run.LoadScene(LevelEditorControl.SceneName);
    public void launchHelp() => Run.LoadScene("MenuHelp");
    /// <summary>Ends the program, once the level set being made has no unsaved changes or the player lets them go.</summary>
    public void exitGame() => UnsavedSetQuestion.Before(Run, Run.Quit);
}
