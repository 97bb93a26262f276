using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// "GameZ": the game screen carried by the second director, for play-testing it: the same field, paddle,
/// scoreboard, music, panels and power-ups, with <see cref="GameDirectorZ"/> and the link that hands it
/// the rest of the game's requests. No rating prompt, no interstitials, no diagnostics.
/// </summary>
public static class GameSceneZ
{
    public const string Name = "GameZ";

    public static void Build(GameRun run, Template ball)
    {
        var world = run.World;
        var paddle = GameScene.BuildField(world);
        var game = new GameDirectorZ { ball = ball };
        var director = GameScene.DirectorObject("GameDirectorZ", game);
        director.Add(new BuildWallZ());
        director.Add(new GameDirectorZLink());
        GameScene.BuildMusicAndPanels(world, game);
        PowerScene.Build(world, paddle, director);
        world.Add(director);
    }
}
