using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's screens by name.</summary>
public static class GameScenes
{
    /// <summary>The screen the program opens on (the menus come later).</summary>
    public const string First = "Game";

    public static SceneRegistry Registry() => new SceneRegistry()
        .Add("Game", GameScene.Build);
}
