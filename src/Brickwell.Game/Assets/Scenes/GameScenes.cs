using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's screens by name.</summary>
public static class GameScenes
{
    public const string First = "MainMenu";

    /// <param name="ball">The ball template of the game screens; the ordinary ball unless a test or a development option names another.</param>
    public static SceneRegistry Registry(Template ball = null) => new SceneRegistry()
        .Add("MainMenu", MainMenuScene.Build)
        .Add("Game", run => GameScene.Build(run, ball ?? PlayerTemplates.Ball))
        .Add("MenuOptions", OptionsScene.Build)
        .Add("MenuHelp", HelpScene.Build)
        .Add("MoreGames", MoreGamesScene.Build)
        .Add(LevelEditorControl.SceneName, LevelEditorScene.Build)
        .Add(LevelSetsControl.SceneName, LevelSetsScene.Build)
        .Add(GameSceneZ.Name, run => GameSceneZ.Build(run, ball ?? PlayerTemplates.Ball));

    /// <summary>Starts a game as the main menu does, on the game screen at once (the program's --level).</summary>
    public static void StartGame(GameRun run)
    {
        MainPanelControl.prepareGame();
        run.OpenScene("Game");
    }
}
