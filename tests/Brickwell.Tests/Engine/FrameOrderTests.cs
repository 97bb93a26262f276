/*
 * Fixes the order of events within one step of the world. Recorder writes a line for each callback
 * into a list, and the tests add objects, step the host and compare that list with the order
 * expected: Start, contacts, the Updates, the LateUpdates, then the removal of what was destroyed.
 * Other tests set TimeScale to zero to see what a pause stops, hide objects, delay a destruction
 * or switch the scene.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Tests.Engine;

/// <summary>The order of one step: creation code inside creation, first-frame code, contacts, passes, destruction.</summary>
public class FrameOrderTests
{
    /// <summary>
    /// Lines and Id must be set before Awake runs, since Awake already writes with them; the
    /// initialiser in Thing sees to that.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Lines;
        public string Id;
        public override void Awake() => Lines.Add($"{Id} awake");
        public override void Start() => Lines.Add($"{Id} start");
        public override void Update() => Lines.Add($"{Id} update");
        public override void LateUpdate() => Lines.Add($"{Id} late");
        public override void OnTriggerEnter(TriggerArea other) => Lines.Add($"{Id} enter {other.GameObject.Name}");
        public override void OnTriggerStay(TriggerArea other) => Lines.Add($"{Id} stay {other.GameObject.Name}");
        public override void OnTriggerExit(TriggerArea other) => Lines.Add($"{Id} exit {other.GameObject.Name}");
        public override void OnDestroy() => Lines.Add($"{Id} destroyed");
    }

    /// <summary>
    /// The scene is empty, so the only objects are those a test adds. The host knows nothing of the
    /// list; a test passes it on to its Recorders.
    /// </summary>
    private static (HeadlessHost host, List<string> log) EmptyScene()
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Empty", _ => { }));
        host.Open("Empty");
        return (host, new List<string>());
    }

    /// <summary>
    /// With the default radius two things overlap while their centres are less than 1 apart: at 0.5
    /// they are in contact, at 3 they are not. The tag is what the searches by "thing" go by.
    /// </summary>
    private static Template Thing(string name, List<string> log, float radius = 0.5f) => new(name, () =>
    {
        var o = new GameObject(name, "thing");
        o.Add(TriggerArea.Circle(radius));
        o.Add(new Recorder { Lines = log, Id = name });
        return o;
    });

    [Fact]
    public void Creation_code_runs_inside_instantiate_and_first_frame_code_before_the_first_pass()
    {
        var (host, log) = EmptyScene();
        host.World.Instantiate(Thing("a", log), new Vector2(-5, 0));
        // Awake has run before Instantiate returns, while Start waits for the step.
        Assert.Equal(new[] { "a awake" }, log);
        host.Step();
        Assert.Equal(new[] { "a awake", "a start", "a update", "a late" }, log);
    }

    [Fact]
    public void Contacts_are_delivered_before_the_passes_and_end_is_delivered_when_one_side_is_destroyed()
    {
        var (host, log) = EmptyScene();
        var a = host.World.Instantiate(Thing("a", log), Vector2.Zero);
        var b = host.World.Instantiate(Thing("b", log), new Vector2(0.5f, 0));
        host.Step();
        // Each phase is finished for both objects before the next begins, and both sides are told
        // of the contact, in the order in which they were added.
        Assert.Equal(new[] { "a awake", "b awake", "a start", "b start", "a enter b", "b enter a", "a update", "b update", "a late", "b late" }, log);

        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a stay b", "b stay a", "a update", "b update", "a late", "b late" }, log);

        log.Clear();
        host.World.Destroy(b);
        // Destroy hides b from searches at once, although its OnDestroy runs only in the next
        // step.
        Assert.DoesNotContain(b, host.World.FindGameObjectsWithTag("thing"));
        host.Step();
        // The destroyed side gets neither an exit nor a pass of its own; a hears of the end among
        // the contacts, before its Update.
        Assert.Equal(new[] { "a exit b", "a update", "a late", "b destroyed" }, log);
        Assert.Single(host.World.Objects);
        _ = a;
    }

    private sealed class Killer : Behaviour
    {
        public GameObject Victim;
        public override void Update() => Destroy(Victim);
    }

    [Fact]
    public void A_destruction_during_the_passes_ends_the_contact_within_the_same_step()
    {
        var (host, log) = EmptyScene();
        var a = host.World.Instantiate(Thing("a", log), Vector2.Zero);
        var b = host.World.Instantiate(Thing("b", log), new Vector2(0.5f, 0));
        host.Step();
        var killer = new GameObject("killer");
        killer.Add(new Killer { Victim = b });
        // The killer joins last, so its Update follows those of a and b. That is why b still has
        // an Update in this step but no LateUpdate, and why a's exit comes after the passes.
        host.World.Add(killer);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a stay b", "b stay a", "a update", "b update", "a late", "a exit b", "b destroyed" }, log);
        _ = a;
    }

    [Fact]
    public void Objects_moving_apart_or_hidden_end_their_contact()
    {
        var (host, log) = EmptyScene();
        var a = host.World.Instantiate(Thing("a", log), Vector2.Zero);
        var b = host.World.Instantiate(Thing("b", log), new Vector2(0.5f, 0));
        host.Step();
        log.Clear();
        // Three units apart is more than the two radii together, so the contact has to end in the
        // next step.
        b.Transform.Position = new Vector2(3, 0);
        host.Step();
        Assert.Contains("a exit b", log);

        b.Transform.Position = new Vector2(0.5f, 0);
        host.Step();
        log.Clear();
        b.SetActive(false);
        host.Step();
        // A hidden object still gets its own exit, unlike a destroyed one, but no passes.
        Assert.Equal(new[] { "a exit b", "b exit a", "a update", "a late" }, log);
        _ = a;
    }

    [Fact]
    public void Delayed_destruction_waits_for_scaled_game_time()
    {
        var (host, log) = EmptyScene();
        var a = host.World.Instantiate(Thing("a", log), Vector2.Zero);
        host.World.Destroy(a, 0.06f);
        // A frame lasts 1/60 s, so three frames make 0.05 s, short of the 0.06 s asked for.
        host.RunFrames(3);
        Assert.True(a.IsInScene);
        host.Run.Time.TimeScale = 0f;
        // These frames add nothing to the wait while the scale is 0. The one frame after them
        // brings it to about 0.067 s, past the delay.
        host.RunFrames(10);
        Assert.True(a.IsInScene);
        host.Run.Time.TimeScale = 1f;
        host.RunFrames(1);
        Assert.False(a.IsInScene);
        Assert.Contains("a destroyed", log);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var (host, _) = EmptyScene();
        var root = new GameObject("root", "thing");
        var child = root.AddChild("child", new Vector2(1, 0), "thing");
        // Adding the root brings its child into the world as well, hence the count of 2;
        // destroying the root alone must leave no object.
        host.World.Add(root);
        Assert.Equal(2, host.World.CountWithTag("thing"));
        host.World.Destroy(root);
        host.Step();
        Assert.False(child.IsInScene);
        Assert.Empty(host.World.Objects);
    }

    /// <summary>
    /// Moves one unit per second of scaled time. Passes is counted apart from the movement because
    /// an Update with a DeltaTime of 0 would also leave the position unchanged.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public int Passes;
        public override void Update()
        {
            Passes++;
            Transform.Translate(1f * Time.DeltaTime, 0f);
        }
    }

    /// <summary>
    /// The attribute is what keeps these passes going at TimeScale 0; Recorder and Mover do not
    /// have it and stand still.
    /// </summary>
    [RunsInPause]
    private sealed class PanelLike : Behaviour
    {
        public List<string> Lines;
        public override void Start() => Lines.Add("panel start");
        public override void Update() => Lines.Add("panel update");
        public override void LateUpdate() => Lines.Add("panel late");
    }

    /// <summary>Pauses from its own pass, as the pause key does: the rest of the step still plays.</summary>
    private sealed class Pauser : Behaviour
    {
        /// <summary>
        /// Set by the test to choose the step in whose passes the pause is asked for.
        /// </summary>
        public bool Now;
        public override void Update()
        {
            if (Now) Time.TimeScale = 0f;
        }
    }

    [Fact]
    public void A_paused_step_runs_only_what_is_marked_to_run_in_a_pause_and_the_play_goes_on_from_where_it_stood()
    {
        var (host, log) = EmptyScene();
        var panel = new GameObject("panel");
        panel.Add(new PanelLike { Lines = log });
        host.World.Add(panel);
        var a = host.World.Instantiate(Thing("a", log), Vector2.Zero);
        var b = host.World.Instantiate(Thing("b", log), new Vector2(3f, 0));
        host.Step();
        log.Clear();

        host.Run.Time.TimeScale = 0f;
        b.Transform.Position = new Vector2(0.5f, 0); // a contact to begin, not while paused
        // Instantiate runs Awake even in a pause, but c's Start is held back until the play goes
        // on.
        host.World.Instantiate(Thing("c", log), new Vector2(-3f, 0));
        host.RunFrames(2);
        Assert.Equal(new[] { "c awake", "panel update", "panel late", "panel update", "panel late" }, log);
        Assert.True(host.Run.Time.IsPaused);

        log.Clear();
        host.Run.Time.TimeScale = 1f;
        host.Step();
        // The first step after the pause makes up what was held back, c's Start and the contact of
        // a and b, before the passes. The panel leads the passes because it was added first.
        Assert.Equal(new[] { "c start", "a enter b", "b enter a", "panel update", "a update", "b update", "c update", "panel late", "a late", "b late", "c late" }, log);
        _ = a;
    }

    [Fact]
    public void Time_scale_zero_holds_the_play_still_and_its_time_and_a_pause_asked_for_in_a_pass_begins_with_the_next_step()
    {
        var (host, _) = EmptyScene();
        var o = new GameObject("mover");
        var mover = o.Add(new Mover());
        var pauser = o.Add(new Pauser());
        host.World.Add(o);
        host.RunFrames(60);
        // Sixty frames of 1/60 s at one unit per second give a position of 1 and one full second
        // on the clock.
        Assert.Equal(1f, o.Transform.Position.X, 3);
        Assert.Equal(1, host.Run.PlayClock.Seconds);

        pauser.Now = true;
        host.Step(); // the pause is asked for in this step's passes: the step plays on to its end
        Assert.Equal(61, mover.Passes);
        host.RunFrames(600);
        // The 600 paused frames change nothing: 61 passes stay 61, and 61/60 s still reads as 1
        // whole second. FrameCount stands still too.
        Assert.Equal((61, 1), (mover.Passes, host.Run.PlayClock.Seconds));
        Assert.Equal(61f / 60f, o.Transform.Position.X, 3);
        Assert.Equal(61, host.Run.Time.FrameCount);
    }

    [Fact]
    public void A_pause_holds_the_sounds_of_the_play_and_lets_them_go_on_with_it_but_not_those_of_what_runs_in_a_pause()
    {
        var (host, log) = EmptyScene();
        var clip = new AudioClip("hum", new float[10]);
        // Whether the sound is held in a pause depends on the behaviour beside it, here the only
        // difference between the two objects.
        GameObject Sounding(string name, Behaviour behaviour)
        {
            var obj = new GameObject(name);
            obj.Add(behaviour);
            var player = obj.Add(new SoundPlayer { Clip = clip, Loop = true });
            host.World.Add(obj);
            player.Play();
            return obj;
        }
        var play = Sounding("play", new Mover());
        var menu = Sounding("menu", new PanelLike { Lines = log });
        host.Step();
        host.Run.Time.TimeScale = 0f;
        host.RunFrames(3);
        Assert.Equal((true, false), (play.Sound.IsPaused, menu.Sound.IsPaused));
        host.Run.Time.TimeScale = 1f;
        host.Step();
        Assert.Equal((false, false), (play.Sound.IsPaused, menu.Sound.IsPaused));
        // Both players share one clip, so the events cannot tell them apart; the IsPaused checks
        // above do that. One pause and one resume show that the menu's sound was left alone.
        Assert.Equal(["play hum", "play hum", "pause hum", "resume hum"], host.Audio.Events);
    }

    [Fact]
    public void Hidden_objects_run_no_pass_until_shown()
    {
        var (host, log) = EmptyScene();
        var a = host.World.Instantiate(Thing("a", log), Vector2.Zero);
        // Hidden before its first step, a has no pass behind it, so a single "a update" in the
        // list would be a failure.
        a.SetActive(false);
        host.RunFrames(2);
        Assert.DoesNotContain("a update", log);
        a.SetActive(true);
        host.Step();
        Assert.Contains("a update", log);
    }

    [Fact]
    public void A_scene_switch_happens_after_the_step_that_asked_for_it()
    {
        var built = new List<string>();
        var scenes = new SceneRegistry()
            .Add("One", r => { built.Add("One"); r.World.Add(new GameObject("in one")); })
            .Add("Two", r => { built.Add("Two"); r.World.Add(new GameObject("in two")); });
        var host = new HeadlessHost(scenes).Open("One");
        host.Run.LoadScene("Two");
        // LoadScene only notes the request: the old scene and its objects stay until the step is
        // over.
        Assert.NotNull(host.World.Find("in one"));
        host.Step();
        Assert.Equal(new[] { "One", "Two" }, built);
        Assert.Null(host.World.Find("in one"));
        Assert.NotNull(host.World.Find("in two"));
        // An unknown name fails at the call itself, not later when the switch would take place.
        Assert.Throws<ArgumentException>(() => host.Run.LoadScene("Nowhere"));
    }
}
