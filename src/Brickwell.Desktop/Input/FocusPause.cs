using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>Losing the window's focus pauses a game in play, as the pause key would.</summary>
public sealed class FocusPause
{
    private bool wasFocused;

    public void Update(bool focused, GameRun run)
    {
        if (wasFocused && !focused) PauseGameInPlay(run);
        wasFocused = focused;
    }

    private static void PauseGameInPlay(GameRun run)
    {
        var director = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        // Already paused, game over or between levels: there is no game in play to pause.
        if (director == null || run.Time.timeScale == 0f || GameDirector.inGOver || director.interLevel) return;
        director.pauseGame();
    }
}
