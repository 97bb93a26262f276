using System.Diagnostics.CodeAnalysis;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// A restless player for the soak. On every screen, and whenever a panel or card is up on the game
/// screen, it waits a moment and presses one of the shown buttons (or a key), weighted so that most of
/// the time goes to playing; held buttons are held a while. In play it is the game's autopilot in a style
/// drawn for each level (steady, leaving the capsules, or careless now and then, which loses balls and
/// games), it pauses now and then, and on a level it cannot finish it pauses to spend a joker or leave.
/// Now and then it leaves the main menu alone until the demo begins, and comes back to it later. Until
/// the soak has seen a level completed it makes for a game and plays it steadily, so that even a short
/// soak has the figure its memory is judged against.
/// </summary>
public sealed class SoakFinger(int seed)
{
    private enum Style { Steady, LeavesCapsules, Careless }

    /// <summary>A level still unfinished after this long is given up: joker or main menu.</summary>
    public const int StuckFrames = 8 * 60 * 60;

    private static readonly Key[] keys = { Key.Tab, Key.Down, Key.Up, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Escape, Key.P };

    private readonly Random random = new(seed);
    private readonly List<ClickArea> shown = new();
    private AutopilotPlayer? pilot;
    private GameDirector? pilotDirector;
    private int pilotLevel = -1;
    private Style style;
    private string? scene;
    private int frame, pilotFrame, levelFrames;
    private int actAt = -1, heldUntil = -1, carelessUntil = -1, demoEndsAt = -1;
    private float carelessX;
    private Key? heldKey;
    private bool stuck;

    public int Presses { get; private set; }

    /// <summary>The levels it gave up on after <see cref="StuckFrames"/>, once per visit: where to look for a level that cannot be finished.</summary>
    public List<(int Level, bool Crashlon)> GivenUp { get; } = new();

    /// <summary>Makes for the main menu: pauses soon and prefers the buttons that lead there.</summary>
    public bool HeadForTheMenu { get; set; }

    /// <summary>Makes for a game and finishes its level: prefers PLAY, BACK and RESUME, presses no stray keys, and plays steadily.</summary>
    public bool HeadForPlay { get; set; }

    /// <summary>Sets the host's input for its next step.</summary>
    public void Next(HeadlessHost host)
    {
        frame++;
        var run = host.Run;
        if (run.SceneName != scene)
        {
            scene = run.SceneName;
            LetGo(host);
            actAt = -1;
            // Holding nothing of the screen that went, so the soak's memory figures are the game's own.
            pilotDirector = null;
            pilot = null;
        }
        if (heldUntil >= 0)
        {
            if (frame >= heldUntil) LetGo(host);
            return;
        }
        if (AttractMode.Playing)
        {
            // The demo plays itself; the player comes back after a while, with a key or a click.
            if (demoEndsAt < 0) demoEndsAt = frame + random.Next(60, AttractMode.MaxSteps + 600);
            if (frame < demoEndsAt) return;
            demoEndsAt = -1;
            if (random.Next(2) == 0) host.PressKey(keys[random.Next(keys.Length)]);
            else host.Click(0f, 0f);
            return;
        }
        Collect(run.World);
        var director = scene == "Game" ? GameDirectorOf(run) : null;
        if (director == null || shown.Exists(b => b.Order >= Widgets.CardOrder))
        {
            if (director != null) shown.RemoveAll(b => b.Order < Widgets.CardOrder);
            // Now and then the player leaves the main menu alone long enough for the demo to begin.
            if (actAt < 0) actAt = frame + (scene == GameScenes.First && !HeadForPlay && random.Next(6) == 0
                ? random.Next(AttractModeController.IdleSteps - 600, AttractModeController.IdleSteps + 1200)
                : random.Next(20, 150));
            if (frame >= actAt && shown.Count > 0)
            {
                actAt = -1;
                Press(host);
            }
            return;
        }
        actAt = -1;
        Play(host, director);
    }

    private GameDirector? GameDirectorOf(GameRun run)
    {
        if (pilotDirector is { GameObject.IsInScene: true } && pilotDirector.GameObject.Run == run) return pilotDirector;
        return run.World.Find("GameDirector")?.GetComponent<GameDirector>();
    }

    private void Play(HeadlessHost host, GameDirector director)
    {
        if (pilot == null || director != pilotDirector || GameDirector.level != pilotLevel) NewLevel(host, director);
        levelFrames++;
        pilotFrame++;
        if (levelFrames > StuckFrames || (HeadForTheMenu && random.Next(300) == 0))
        {
            if (!stuck && levelFrames > StuckFrames) GivenUp.Add((GameDirector.level, host.Prefs.GetInt("BallControl", 0) == 1));
            stuck = true;
            levelFrames = StuckFrames - 60 * 60;
            host.PressKey(Key.Escape);
            return;
        }
        if (random.Next(60 * 150) == 0)
        {
            switch (random.Next(3))
            {
                case 0: host.PressKey(Key.Escape); break;
                case 1: host.PressKey(Key.P); break;
                default:
                    if (host.World.Find("button II") is { } pause) host.Click(pause.Transform.Position.X, pause.Transform.Position.Y);
                    break;
            }
            Presses++;
            return;
        }
        var move = pilot.Next(pilotFrame);
        if (style == Style.Careless && carelessUntil < 0 && random.Next(60 * 8) == 0)
        {
            carelessUntil = frame + random.Next(40, 160);
            carelessX = (float)(random.NextDouble() * 7.0 - 3.5);
            if (random.Next(3) == 0) host.HoldKey((heldKey = random.Next(2) == 0 ? Key.Left : Key.Right).Value);
        }
        if (carelessUntil >= 0)
        {
            if (frame < carelessUntil)
            {
                if (heldKey == null) host.TouchMove(carelessX, PilotMove.TouchY);
                return;
            }
            carelessUntil = -1;
            LetGo(host);
        }
        if (move is { } m)
        {
            if (m.Lift) host.TouchEnd();
            else host.TouchMove(m.X, PilotMove.TouchY);
        }
    }

    [MemberNotNull(nameof(pilot))]
    private void NewLevel(HeadlessHost host, GameDirector director)
    {
        LetGo(host);
        pilotDirector = director;
        pilotLevel = GameDirector.level;
        levelFrames = 0;
        stuck = false;
        int draw = random.Next(10);
        style = draw < 6 || HeadForPlay ? Style.Steady : draw < 8 ? Style.LeavesCapsules : Style.Careless;
        pilot = new AutopilotPlayer(host.World, director, (ulong)random.Next()) { CatchCapsules = style != Style.LeavesCapsules };
    }

    /// <summary>One of the shown buttons by weight, or now and then a key.</summary>
    private void Press(HeadlessHost host)
    {
        Presses++;
        if (!HeadForPlay && random.Next(8) == 0)
        {
            host.PressKey(keys[random.Next(keys.Length)]);
            return;
        }
        double total = 0;
        foreach (var b in shown) total += Weight(b);
        double pick = random.NextDouble() * total;
        var chosen = shown[^1];
        foreach (var b in shown)
            if ((pick -= Weight(b)) < 0) { chosen = b; break; }
        var at = chosen.Transform.Position;
        if (chosen.IsHeldButton)
        {
            host.MouseDown(at.X, at.Y);
            heldUntil = frame + random.Next(5, 120);
        }
        else host.Click(at.X, at.Y);
    }

    /// <summary>Most presses lead back to play; quitting and wiping the progress are rare.</summary>
    private double Weight(ClickArea b) => b.GameObject.Name switch
    {
        "button MAIN MENU" or "button BACK" when HeadForTheMenu => 20,
        "button PLAY" when HeadForTheMenu => 0.1,
        "button PLAY" or "button BACK" or "button RESUME" when HeadForPlay => 20,
        "button PLAY" => 6,
        "button EXIT" => 0.03,
        "button RESET" => 0.3,
        "button BACK" => 1.5,
        "button RESUME" => stuck ? 0.3 : 3,
        "button JOKER" => stuck ? 6 : 0.4,
        "button MAIN MENU" => stuck ? 2 : 0.6,
        "button PLAY AGAIN" => 3,
        _ when !b.GameObject.Name.StartsWith("button ", StringComparison.Ordinal) => 0.3, // a card's shade
        _ => 1,
    };

    private void LetGo(HeadlessHost host)
    {
        if (heldUntil >= 0) host.MouseUp();
        heldUntil = -1;
        if (heldKey is { } key) host.ReleaseKey(key);
        heldKey = null;
        carelessUntil = -1;
    }

    /// <summary>The buttons a player can reach now: shown, enabled, and not under a card.</summary>
    private void Collect(World world)
    {
        shown.Clear();
        int floor = int.MinValue;
        foreach (var o in world.Objects)
        {
            var b = o.Button;
            if (b == null || !b.Enabled || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            shown.Add(b);
            if (b.Modal) floor = Math.Max(floor, b.Order);
        }
        shown.RemoveAll(b => b.Order < floor);
    }
}
