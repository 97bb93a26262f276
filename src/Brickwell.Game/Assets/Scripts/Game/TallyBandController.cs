using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The band under the scoreboard, between the spare balls and the pause button: the score and the jokers
/// left, all the time. The scoreboard above shows the score only in turn with the level and its messages,
/// and the jokers only while one is being spent.
/// </summary>
[RunsInPause]
public class TallyBandController : Behaviour
{
    public required TextLabel TallyLabel;

    private (int score, int jokers)? shown;

    public override void Awake() => Show();

    public override void Update() => Show();

    private void Show()
    {
        var now = (GameDirector.score, GameDirector.jokers);
        // Made again only when a figure changes, so play at rest makes no garbage.
        if (shown == now || TallyLabel == null) return;
        shown = now;
        TallyLabel.Text = TallyText(now.score, now.jokers);
    }

    public static string TallyText(int score, int jokers) =>
        "SCORE " + score.ToString(CultureInfo.InvariantCulture) + "\nJOKERS " + jokers.ToString(CultureInfo.InvariantCulture);
}
