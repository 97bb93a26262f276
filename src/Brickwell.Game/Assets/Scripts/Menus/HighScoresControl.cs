using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The high-score screen's buttons: WATCH a game of the table, or go back to the main menu.</summary>
[RunsInPause]
public sealed class HighScoresControl : Behaviour
{
    /// <summary>None in tools and tests, which keep no games: nothing to watch then.</summary>
    public SavedGames? Saved;

    public void Watch(HighScoreEntry entry) => Saved?.Watch(Run, entry);
    public void BackToMenu() => Run.LoadScene("MainMenu");
}
