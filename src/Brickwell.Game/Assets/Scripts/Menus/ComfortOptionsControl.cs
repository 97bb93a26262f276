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
    public TextLabel reduceFlashingLabel = null!, clearColoursLabel = null!;
    public int reduceFlashing, clearColours;

    public override void Awake()
    {
        reduceFlashing = Comfort.ReduceFlashing(Prefs) ? 1 : 0;
        clearColours = Comfort.ClearColours(Prefs) ? 1 : 0;
        show();
    }

    public override void Update()
    {
        store(Comfort.ReduceFlashingKey, reduceFlashing);
        store(Comfort.ClearColoursKey, clearColours);
        show();
    }

    public void setReduceFlashing() => reduceFlashing = 1 - reduceFlashing;
    public void setClearColours() => clearColours = 1 - clearColours;

    private void store(string key, int value)
    {
        if (!Prefs.HasKey(key) && value == 0) return;
        if (Prefs.GetInt(key, 0) != value) Prefs.SetInt(key, value);
    }

    private void show()
    {
        if (reduceFlashingLabel != null) reduceFlashingLabel.text = ReduceFlashingText + (reduceFlashing == 1 ? ": ON" : ": OFF");
        if (clearColoursLabel != null) clearColoursLabel.text = ClearColoursText + (clearColours == 1 ? ": ON" : ": OFF");
    }
}
