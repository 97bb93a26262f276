using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The pause card's joker button says what it will do: how many jokers are left, that a second press
/// skips the level once the first has asked, and, dimmed, that none is left. The rules' own prompt runs
/// in the scoreboard above; this puts it where the player is looking.
/// </summary>
[RunsInPause]
public class JokerButtonControl : Behaviour
{
    public const string ConfirmText = "PRESS AGAIN TO SKIP";
    public const string NoneLeftText = "NO JOKERS LEFT";
    public static readonly Color DimText = Color.Hex(0x8A93A8);

    public required Func<int> Jokers;
    public required Func<bool> Armed;

    // Awake finds it, before any pass reads it.
    private ButtonLook look = null!;
    private (int jokers, bool armed)? shown;

    public override void Awake() => look = Require<ButtonLook>();

    public override void Update()
    {
        var now = (Jokers(), Armed());
        if (shown == now || GameObject.Label == null) return;
        shown = now;
        GameObject.Label.Text = Caption(now.Item1, now.Item2);
        if (look != null) look.TextColor = now.Item1 > 0 ? Color.White : DimText;
    }

    public static string Caption(int jokers, bool armed) =>
        jokers <= 0 ? NoneLeftText : armed ? ConfirmText : "JOKER (" + jokers.ToString(CultureInfo.InvariantCulture) + " LEFT)";
}
