using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The options screen's comfort switches, "reduce flashing" and "clear colours": each button shows its
/// state and turns it over. A switch is stored as soon as it turns (and stored again after a reset of
/// the progress, which empties the store), so it holds from the next screen on.
/// </summary>
[RunsInPause]
public class ComfortOptionsControl : Behaviour
{
    public const string ReduceFlashingText = "REDUCE FLASHING";
    public const string ClearColoursText = "CLEAR COLOURS";

    // OptionsScene wires them as it builds their buttons, which need the control first.
    public TextLabel ReduceFlashingLabel = null!, ClearColoursLabel = null!;
    public int ReduceFlashing, ClearColours;

    public override void Awake()
    {
        ReduceFlashing = Comfort.ReduceFlashing(Prefs) ? 1 : 0;
        ClearColours = Comfort.ClearColours(Prefs) ? 1 : 0;
        Show();
    }

    public override void Update()
    {
        Store(Comfort.ReduceFlashingKey, ReduceFlashing);
        Store(Comfort.ClearColoursKey, ClearColours);
        Show();
    }

    public void SetReduceFlashing() => ReduceFlashing = 1 - ReduceFlashing;
    public void SetClearColours() => ClearColours = 1 - ClearColours;

    private void Store(string key, int value)
    {
        if (!Prefs.HasKey(key) && value == 0) return;
        if (Prefs.GetInt(key, 0) != value) Prefs.SetInt(key, value);
    }

    private void Show()
    {
        if (ReduceFlashingLabel != null) ReduceFlashingLabel.Text = ReduceFlashingText + (ReduceFlashing == 1 ? ": ON" : ": OFF");
        if (ClearColoursLabel != null) ClearColoursLabel.Text = ClearColoursText + (ClearColours == 1 ? ": ON" : ": OFF");
    }
}
