using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's screens by name.</summary>
public static class GameScenes
{
    public const string First = "MainMenu";

    /// <param name="ball">The ball template of the game screens; the ordinary ball unless a test or a development option names another.</param>
    /// <param name="saved">The player's kept games (the high-score table, the game to continue); none in replays, tests and tools.</param>
    public static SceneRegistry Registry(Template ball = null, Func<SavedGames> saved = null) => new SceneRegistry()
        .Add("MainMenu", run => MainMenuScene.Build(run, saved?.Invoke()))
        .Add(HighScoresScene.Name, run => HighScoresScene.Build(run, saved?.Invoke()))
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
