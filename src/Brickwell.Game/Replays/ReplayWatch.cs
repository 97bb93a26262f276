using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// WATCH on the high-score table: the game's replay played in the window under a "REPLAY" label, from
/// where the game began (the earlier games of its visit are caught up without drawing). A key, a press of
/// the mouse button or a click, or the end of the replay, brings the table back with everything the player
/// had as it was; the mouse moved over the window does not (a nudge is no wish to leave).
/// </summary>
public sealed class ReplayWatch
{
    public const string LabelName = "replayLabel";
    /// <summary>Under the label while watching: the way back, which a mouse moved no longer is.</summary>
    public const string Hint = "CLICK OR PRESS A KEY FOR THE TABLE";

    private readonly ReplayInRun replay;
    private readonly int startStep;
    private readonly Action<GameRun> ended;
    private static readonly Key[] leavingKeys = Enum.GetValues<Key>().Where(k => k is not (Key.F11 or Key.AskName)).ToArray();
    private bool wasDown;

    /// <param name="name">The name the game was kept under: letters typed are not in a replay, so the name card shows it as given.</param>
    public ReplayWatch(GameRun run, StepClock clock, Replay recorded, int startStep, string name, Action<GameRun> ended)
    {
        this.startStep = startStep;
        this.ended = ended;
        replay = new ReplayInRun(run, clock, recorded) { BeforeFeed = Step, Opened = () => NameEntryController.Offered = name };
    }

    /// <summary>Steps still to be caught up before the game is shown.</summary>
    public int CatchingUp => Math.Max(0, startStep - replay.Played);
    public int StartStep => startStep;
    public int Played => replay.Played;

    private void Step(GameRun run)
    {
        // While it catches up the input is the replay's own; after, the player's ends the watch.
        bool shown = replay.Played >= startStep;
        bool pressed = run.Input.PointerDown && !wasDown;
        wasDown = run.Input.PointerDown;
        if (shown && (pressed || Leaves(run.Input) || replay.Finished))
        {
            End(run);
            return;
        }
        if (shown) ShowLabel(run.World, Hint);
    }

    /// <summary>A key or a typed letter (but F11, the window's own, and the host's question) or a click: the player asks for the table back.</summary>
    private static bool Leaves(TouchInput input)
    {
        if (input.Click != null || input.Typed.Length > 0) return true;
        foreach (var key in leavingKeys)
            if (input.GetKeyDown(key)) return true;
        return false;
    }

    /// <summary>The "REPLAY" label over a replay in the window (WATCH, and the program's --replay), with a hint under it; once a screen.</summary>
    public static void ShowLabel(World world, string? hint = null)
    {
        if (world.Find(LabelName) != null) return;
        var root = new GameObject(LabelName);
        Widgets.Label(root, "replayText", "REPLAY", new Vector2(0f, -6.9f), 0.5f, Palette.NeonPink, order: 400);
        if (hint != null) Widgets.Label(root, "replayTextHint", hint, new Vector2(0f, -7.45f), 0.22f, Palette.Text.WithAlpha(0.8f), order: 400);
        world.Add(root);
    }

    public void End(GameRun run)
    {
        replay.PutBack();
        AttractMode.SpendInput(run);
        ended(run);
    }
}
