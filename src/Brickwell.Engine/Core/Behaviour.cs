namespace Brickwell.Engine;

/// <summary>
/// Game code attached to an object. Lifecycle, in this order:
/// Awake runs inside Instantiate, before it returns (the object's creation code);
/// Start runs once, at the beginning of the object's first step (its first-frame code);
/// then, every step: trigger contacts (OnTriggerEnter / Stay / Exit), Update, LateUpdate;
/// OnDestroy when the object is torn down at the end of a step.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled = true;

    /// <summary>This behaviour goes on while the game is paused (its class is marked <see cref="RunsInPauseAttribute"/>).</summary>
    public bool RunsInPause { get; }

    protected Behaviour() => RunsInPause = RunsInPauseAttribute.IsOn(GetType());

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter(TriggerArea other) { }
    public virtual void OnTriggerStay(TriggerArea other) { }
    public virtual void OnTriggerExit(TriggerArea other) { }
    public virtual void OnDestroy() { }

    // Shorthands that read like the rules.
    protected FrameTime Time => Run.Time;
    protected TouchInput Input => Run.Input;
    protected IPreferenceStore Prefs => Run.Prefs;
    protected RandomSource Random => Run.Random;
    protected ILog Log => Run.Log;
    protected IWallClock Clock => Run.Clock;
    protected IWallClock PlayClock => Run.PlayClock;

    protected GameObject Instantiate(Template template, System.Numerics.Vector2 position) => Run.World.Instantiate(template, position);
    protected void Destroy(GameObject target) => Run.World.Destroy(target);
    protected void Destroy(GameObject target, float delaySeconds) => Run.World.Destroy(target, delaySeconds);
    protected void DestroyAtEndOfStep(GameObject target) => Run.World.DestroyAtEndOfStep(target);
    protected GameObject[] FindGameObjectsWithTag(string tagName) => Run.World.FindGameObjectsWithTag(tagName);
}
