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

    /// <summary>
    /// Starts a game as the main menu does: the director's start flags, the normal ball speed and the
    /// level message, then the game screen.
    /// </summary>
    public static void StartGame(GameRun run)
    {
        GameDirector.startingBall = true;
        GameDirector.cleaningWell = false;
        GameDirector.startingWell = true;
        PowerController.ballSpeed = 1f;
        ScoreboardController.printLevel();
        run.OpenScene("Game");
    }
}
