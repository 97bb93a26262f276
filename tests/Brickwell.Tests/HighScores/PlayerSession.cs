using System.Numerics;
using System.Reflection;
using System.Text;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.HighScores;

/// <summary>
/// A session on the desktop's terms, with the player's kept games in a folder of its own: a clock read
/// once a step, the host's hooks before and after every step, clicks on named buttons, and the steps a
/// replay catches up run as the window runs them.
/// </summary>
public sealed class PlayerSession
{
    public readonly GameRun Run;
    public readonly BestGameRecorder Best;
    public readonly SavedGames Saved;
    public readonly MemoryLog Log = new();
    private readonly StepClock clock = new(30);
    private readonly AutopilotFinger finger = new(3);
    private int steps;

    /// <param name="capsule">The capsule every broken brick releases, as the tester's option sets it for the whole session.</param>
    /// <param name="audio">Where the sounds go (none heard by default); the session shuts it while a replay catches up.</param>
    public PlayerSession(string folder, ulong seed = 7, int level = 0, IPreferenceStore prefs = null, DateTime? now = null, int capsule = 0, IAudioOutput audio = null)
    {
        GameClassState.Reset();
        PowerGenerator.OnlyCapsule = capsule;
        if (prefs == null)
        {
            prefs = new InMemoryPreferenceStore();
            prefs.SetInt("Level", level);
            prefs.SetInt("MaxLevel", level);
        }
        SavedGames saved = null;
        Run = new GameRun(GameScenes.Registry(saved: () => saved), new RunServices { Seed = seed, Prefs = prefs, Clock = clock, Log = Log, Audio = new AudioGate(audio ?? new SilentAudio()) });
        Best = new BestGameRecorder(Run, new BestReplayFile(Path.Combine(folder, BestReplayFile.FileName), Log));
        Saved = saved = new SavedGames(Run, clock, Best, new SavedGameFiles(SafeFiles.Disk, folder), Log, () => now ?? new DateTime(2026, 12, 31), keepScores: capsule == 0);
        Run.OpenScene("MainMenu");
    }

    /// <summary>One step with this input (the clock's seconds move on every 45 steps); a replay to catch up is caught up whole after it.</summary>
    public void Step(Touch? touch, Vector2? click = null, string typed = "", params Key[] pressed) => Step(touch, 0f, false, click, typed, pressed);

    /// <summary>One step of the mouse over the field: moved by the axis, its button down or not.</summary>
    public void Mouse(Vector2 at, float axis, bool down) => Step(new Touch(down ? TouchPhase.Began : TouchPhase.Moved, at), axis, down, null, "", []);

    private void Step(Touch? touch, float axis, bool down, Vector2? click, string typed, Key[] pressed)
    {
        if (++steps % 45 == 0) clock.Seconds = (clock.Seconds + 1) % 60;
        Run.Input.Set(touch, axis, pressed, pressed, click);
        Run.Input.SetPointer(touch?.Position, down);
        Run.Input.SetTyped(typed);
        Saved.BeforeStep();
        Run.Step();
        Best.AfterStep();
        Saved.AfterStep();
        CatchUp();
    }

    /// <summary>One step with a recorded step's input and clock.</summary>
    public void Step(ReplayStep recorded)
    {
        recorded.ApplyTo(Run.Input);
        clock.Seconds = recorded.ClockSeconds;
        Saved.BeforeStep();
        Run.Step();
        Best.AfterStep();
        Saved.AfterStep();
        CatchUp();
    }

    /// <summary>The window runs a replay's catching up without the player's input.</summary>
    public int CatchUp()
    {
        int n = 0;
        for (; Saved.CatchingUp > 0; n++)
        {
            Run.Step();
            Best.AfterStep();
            Saved.AfterStep();
        }
        return n;
    }

    public void Press(params Key[] keys) => Step(null, null, "", keys);
    public void Type(string text) => Step(null, null, text);

    public void Click(string button)
    {
        var at = FieldMapping.WorldToScreen(Run.World.Find(button).Transform.Position, Run.Screen);
        Step(new Touch(TouchPhase.Ended, at), at);
    }

    public void Idle(int count)
    {
        for (int i = 0; i < count; i++) Step(null);
    }

    public void Play(int count, Func<bool> until = null)
    {
        for (int i = 0; i < count && until?.Invoke() != true; i++) Step(finger.Next(Run));
    }

    public bool Asking => Run.World.Find("NameEntry")?.GetComponent<NameEntryController>().Asking == true;

    /// <summary>Plays a brick or more with the autopilot, then lets every ball go by until the game is over.</summary>
    public void PlayToGameOver()
    {
        Play(3000, () => GameDirector.score > 0);
        var left = FieldMapping.WorldToScreen(new Vector2(-3.9f, PilotMove.TouchY), Run.Screen);
        for (int i = 0; !GameDirector.inGOver && i < 30000; i++)
            Step(new Touch((i % 120) switch { 0 => TouchPhase.Began, 119 => TouchPhase.Ended, _ => TouchPhase.Moved }, left));
        if (!GameDirector.inGOver) throw new InvalidOperationException("no game over");
    }

    /// <summary>Gives a name on the card once it has settled.</summary>
    public void GiveName(string name)
    {
        Type(name);
        Idle(NameEntryController.SettleFrames);
        Press(Key.Enter);
    }
}

/// <summary>Everything a run holds that a replay must give back: objects, their components' plain fields, every class-level value.</summary>
public static class RunState
{
    private static readonly FieldInfo componentsField = typeof(GameObject).GetField("components", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static string Of(GameRun run)
    {
        var s = new StringBuilder();
        s.Append(run.Random.State).Append(' ').Append(run.Time.TimeScale).Append(' ').Append(run.SceneName).Append('\n');
        foreach (var o in run.World.Objects)
        {
            var t = o.Transform;
            s.Append(o.Name).Append(' ').Append(t.Position).Append(' ').Append(t.Rotation).Append(' ').Append(t.LocalScale).Append(' ').Append(o.ActiveSelf);
            foreach (var c in (List<Component>)componentsField.GetValue(o)!) Fields(s, c);
            s.Append('\n');
        }
        // The name card's mailbox to the host holds what the host gave and has yet to take, not the game's state.
        foreach (var type in ClassLevelState.StateTypes(typeof(GameClassState).Assembly).Where(t => t != typeof(NameEntryController)))
            foreach (var f in ClassLevelState.WritableStatics(type))
                if (Plain(f.FieldType)) s.Append(type.Name).Append('.').Append(f.Name).Append('=').Append(Text(f.GetValue(null))).Append(';');
        return s.ToString();
    }

    // Frame counts and run times are the run's own clock, which a session that has run longer reads higher.
    private static bool Plain(Type t) => t.IsPrimitive && t != typeof(long) && t != typeof(double) || t.IsEnum || t == typeof(string) || t == typeof(Vector2)
        || t.IsArray && t.GetElementType()!.IsPrimitive;

    private static void Fields(StringBuilder s, object c)
    {
        for (var type = c.GetType(); type != null && type != typeof(object); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                // A trigger area's id counts the areas the run ever made; it only orders them, as their making did.
                if (Plain(f.FieldType) && f.Name != "id") s.Append(' ').Append(f.Name).Append('=').Append(Text(f.GetValue(c)));
    }

    private static string Text(object v) => v is Array a ? string.Join(",", a.Cast<object>()) : v?.ToString() ?? "null";

    /// <summary>The first line where two states differ, for a failure message.</summary>
    public static string Difference(string a, string b)
    {
        var la = a.Split('\n');
        var lb = b.Split('\n');
        for (int i = 0; i < Math.Max(la.Length, lb.Length); i++)
        {
            string x = i < la.Length ? la[i] : "(none)", y = i < lb.Length ? lb[i] : "(none)";
            if (x != y) return $"line {i}:\n  {x}\n  {y}";
        }
        return "same";
    }
}
