using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's screens by name.</summary>
public static class GameScenes
{
    public const string First = "MainMenu";

    public static SceneRegistry Registry() => new SceneRegistry()
        .Add("MainMenu", MainMenuScene.Build)
        .Add("Game", GameScene.Build)
        .Add("MenuOptions", OptionsScene.Build)
        .Add("MenuHelp", HelpScene.Build)
        .Add("MoreGames", MoreGamesScene.Build)
        .Add(GameSceneZ.Name, GameSceneZ.Build);

    /// <summary>Starts a game as the main menu does, on the game screen at once (the program's --level).</summary>
    public static void StartGame(GameRun run)
    {
        MainPanelControl.prepareGame();
        run.OpenScene("Game");
    }
}
