using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// A program run without a window: fixed step, fake wall clock, seeded random source, in-memory
/// preferences and scripted input. Tests and tools drive it; nothing sleeps or reads the real time.
/// </summary>
public sealed class HeadlessHost
{
    private Touch? touch;
    private float axis;
    private readonly List<Key> held = new();
    private readonly List<Key> pressed = new();

    public HeadlessHost(SceneRegistry scenes, RunServices? services = null)
    {
        services ??= new RunServices { Audio = new RecordingAudio() };
        Run = new GameRun(scenes, services);
        Clock = services.Clock as FakeWallClock;
        Log = services.Log as MemoryLog;
        Audio = services.Audio as RecordingAudio;
        Links = services.Links as RecordingLinks;
    }

    public GameRun Run { get; }
    public World World => Run.World;
    public FakeWallClock? Clock { get; }
    public MemoryLog? Log { get; }
    public RecordingAudio? Audio { get; }
    public RecordingLinks? Links { get; }
    public IPreferenceStore Prefs => Run.Prefs;

    public HeadlessHost Open(string scene)
    {
        Run.OpenScene(scene);
        return this;
    }

    public Vector2 ToScreen(Vector2 world) => FieldMapping.WorldToScreen(world, Run.Screen);

    public void TouchBegin(float worldX, float worldY) => touch = new Touch(TouchPhase.Began, ToScreen(new Vector2(worldX, worldY)));
    public void TouchMove(float worldX, float worldY) => touch = new Touch(TouchPhase.Moved, ToScreen(new Vector2(worldX, worldY)));

    /// <summary>Lifts the finger where it is (or at a given place); the touch is gone after the next step.</summary>
    public void TouchEnd(float? worldX = null, float? worldY = null)
    {
        Vector2 at = touch?.Position ?? ToScreen(Vector2.Zero);
        if (worldX.HasValue) at = ToScreen(new Vector2(worldX.Value, worldY ?? -7f));
        touch = new Touch(TouchPhase.Ended, at);
    }

    /// <summary>A tap: begins, then ends on the following step.</summary>
    public void Tap(float worldX = 0f, float worldY = -7f)
    {
        TouchBegin(worldX, worldY);
        RunFrames(1);
        TouchEnd();
    }

    private Vector2? click;
    private Vector2? pointer;
    private bool pointerDown;
    private string typed = "";

    /// <summary>Moves the mouse over the field (buttons light under it); null takes it away.</summary>
    public void PointAt(float? worldX, float worldY = 0f) => pointer = worldX.HasValue ? ToScreen(new Vector2(worldX.Value, worldY)) : null;

    /// <summary>Holds the mouse button down at a named object's middle (a held button is pressed), until <see cref="MouseUp"/>.</summary>
    public void MouseDown(string objectName)
    {
        var at = Find(objectName).Transform.Position;
        MouseDown(at.X, at.Y);
    }

    /// <summary>Holds the mouse button down at a world position, until <see cref="MouseUp"/>.</summary>
    public void MouseDown(float worldX, float worldY)
    {
        PointAt(worldX, worldY);
        pointerDown = true;
    }

    public void MouseUp() => pointerDown = false;

    private GameObject Find(string objectName) => World.Find(objectName) ?? throw new InvalidOperationException($"no object named {objectName}");

    /// <summary>Clicks at a world position during the next step: as on the desktop, the button's release also ends a touch there.</summary>
    public void Click(float worldX, float worldY)
    {
        click = ToScreen(new Vector2(worldX, worldY));
        touch = new Touch(TouchPhase.Ended, click.Value);
    }

    /// <summary>Clicks the middle of a named object's button.</summary>
    public void Click(string objectName)
    {
        var target = Find(objectName);
        Click(target.Transform.Position.X, target.Transform.Position.Y);
    }

    public void PointerAxis(float value) => axis = value;
    public void HoldKey(Key key) { if (!held.Contains(key)) held.Add(key); }
    public void ReleaseKey(Key key) => held.Remove(key);
    public void PressKey(Key key) => pressed.Add(key);
    /// <summary>A keyboard key pressed during the next step, by its code (the controls page reads it).</summary>
    public void PressKeyCode(int code) => keyCode = code;
    private int keyCode;
    /// <summary>Letters typed during the next step.</summary>
    public void Type(string text) => typed = text;

    public void AdvanceClock(int seconds) => (Clock ?? throw new InvalidOperationException("this host's run has no fake clock to advance")).Advance(seconds);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until the condition holds; fails with the reason after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string why)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"not reached after {maxFrames} frames: {why}");
    }

    public void Step()
    {
        Run.Input.Set(touch, axis, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(held), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pressed), click);
        click = null;
        Run.Input.SetKeyCode(keyCode);
        keyCode = 0;
        Run.Input.SetPointer(pointer, pointerDown);
        Run.Input.SetTyped(typed);
        typed = "";
        Run.Step();
        pressed.Clear();
        axis = 0f;
        if (touch is { } t)
            touch = t.Phase == TouchPhase.Ended ? null : t with { Phase = TouchPhase.Stationary };
    }
}
