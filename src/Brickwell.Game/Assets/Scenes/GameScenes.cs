using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's screens by name.</summary>
public static class GameScenes
{
    public const string First = "MainMenu";

    /// <param name="ball">The ball template of the game screens; the ordinary ball unless a test or a development option names another.</param>
    /// <param name="saved">The player's kept games (the high-score table, the game to continue); none in replays, tests and tools.</param>
    public static SceneRegistry Registry(Template? ball = null, Func<SavedGames?>? saved = null) => new SceneRegistry()
        .Add("MainMenu", WithVolumes(run => MainMenuScene.Build(run, saved?.Invoke())))
        .Add(HighScoresScene.Name, WithVolumes(run => HighScoresScene.Build(run, saved?.Invoke())))
        .Add("Game", WithVolumes(run => GameScene.Build(run, ball ?? PlayerTemplates.Ball)))
        .Add("MenuOptions", WithVolumes(run => OptionsScene.Build(run, saved?.Invoke())))
        .Add(ControlsScene.Name, WithVolumes(ControlsScene.Build))
        .Add("MenuHelp", WithVolumes(HelpScene.Build))
        .Add("MoreGames", WithVolumes(MoreGamesScene.Build))
        .Add(LevelEditorControl.SceneName, WithVolumes(LevelEditorScene.Build))
        .Add(LevelSetsControl.SceneName, WithVolumes(LevelSetsScene.Build))
        .Add(GameSceneZ.Name, WithVolumes(run => GameSceneZ.Build(run, ball ?? PlayerTemplates.Ball)));

    /// <summary>A screen opens with the stored volumes (the options screen stores them as the player leaves it).</summary>
    private static Action<GameRun> WithVolumes(Action<GameRun> build) => run =>
    {
        Volumes.Apply(run);
        build(run);
    };

    /// <summary>Starts a game as the main menu does, on the game screen at once (the program's --level).</summary>
    public static void StartGame(GameRun run)
    {
        MainPanelControl.PrepareGame();
        run.OpenScene("Game");
    }
}
