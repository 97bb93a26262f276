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

    public required TextLabel ResultsText, NewHighText;
    /// <summary>The high score the current game began with.</summary>
    public required Func<int> HiscoreAtStart;

    private (int score, int hiscore, int before)? shown;

    public override void Awake() => Show();

    public override void Update() => Show();

    private void Show()
    {
        int score = GameDirector.score, hiscore = GameDirector.hiscore, before = HiscoreAtStart();
        // The texts are made again only when a figure changes, so a card at rest makes no garbage.
        if (shown == (score, hiscore, before)) return;
        shown = (score, hiscore, before);
        if (ResultsText != null) ResultsText.Text = ResultsLine(score, hiscore);
        if (NewHighText != null) NewHighText.Text = score > 0 && score > before ? NewHighScoreText : "";
    }

    public static string ResultsLine(int score, int hiscore) =>
        "SCORE " + score.ToString(CultureInfo.InvariantCulture) + "    HI SCORE " + hiscore.ToString(CultureInfo.InvariantCulture);
}
