using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>
/// Every behaviour on the screens that hold no play (the main menu but its demo, options, controls, help, more games, high scores,
/// level sets, the editor) is a menu's and goes on in a pause: a new control without the mark would stop
/// answering on the day such a screen is shown over a paused game.
/// </summary>
public class MenuPauseMarkTests
{
    public static TheoryData<string> Screens => new()
    {
        "MainMenu", "MenuOptions", ControlsScene.Name, "MenuHelp", "MoreGames", HighScoresScene.Name,
        LevelSetsControl.SceneName, LevelEditorControl.SceneName,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_behaviour_of_a_menu_screen_runs_in_a_pause(string screen)
    {
        var h = new GameHarness();
        h.Host.Open(screen);
        h.RunFrames(2);
        var unmarked = h.World.Objects
            .SelectMany(o => o.Behaviours)
            .Select(b => b.GetType())
            .Where(t => !t.IsDefined(typeof(RunsInPauseAttribute), inherit: true))
            .Select(t => t.Name)
            .Distinct()
            .ToArray();
        Assert.Empty(unmarked);
    }
}
