using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The results on an end card (game over, level completed): the score and the high score side by side,
/// and "NEW HIGH SCORE" under them once this game has beaten the high score it began with. The
/// scoreboard shows the same figures only in turn; the card shows them together while it is up.
/// </summary>
[RunsInPause]
public class EndCardResultsControl : Behaviour
{
    public const string NewHighScoreText = "NEW HIGH SCORE";

    public required TextLabel resultsText, newHighText;
    /// <summary>The high score the current game began with.</summary>
    public required Func<int> hiscoreAtStart;

    private (int score, int hiscore, int before)? shown;

    public override void Awake() => show();

    public override void Update() => show();

    private void show()
    {
        int score = GameDirector.score, hiscore = GameDirector.hiscore, before = hiscoreAtStart();
        // The texts are made again only when a figure changes, so a card at rest makes no garbage.
        if (shown == (score, hiscore, before)) return;
        shown = (score, hiscore, before);
        if (resultsText != null) resultsText.text = ResultsLine(score, hiscore);
        if (newHighText != null) newHighText.text = score > 0 && score > before ? NewHighScoreText : "";
    }

    public static string ResultsLine(int score, int hiscore) =>
        "SCORE " + score.ToString(CultureInfo.InvariantCulture) + "    HI SCORE " + hiscore.ToString(CultureInfo.InvariantCulture);
}
