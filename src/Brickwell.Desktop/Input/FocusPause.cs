using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// Losing the window's focus pauses a game in play, as the pause key would: it presses that key for the
/// next step, so the pause is part of the step's recorded input and a replay pauses where the game did.
/// </summary>
public sealed class FocusPause
{
    private bool wasFocused;

    /// <summary>True when the next step should get a press of the pause key.</summary>
    public bool Update(bool focused, GameRun run)
    {
        bool lost = wasFocused && !focused;
        wasFocused = focused;
        return lost && GameInPlay(run);
    }

    private static bool GameInPlay(GameRun run)
    {
        // The second director's screen (--director-z) counts too; its link shows its game over in GameDirector's flag.
        bool? betweenLevels = run.World.Find("GameDirector")?.GetComponent<GameDirector>()?.interLevel
            ?? run.World.Find("GameDirectorZ")?.GetComponent<GameDirectorZ>()?.interLevel;
        // Already paused, game over or between levels: there is no game in play to pause.
        return betweenLevels == false && run.Time.TimeScale != 0f && !GameDirector.inGOver;
    }
}
