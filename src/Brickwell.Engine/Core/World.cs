using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// The live objects of the current scene: creation, destruction (at once or after a delay), lookup by
/// tag through an index, and the per-step lifecycle in the order GameRun.Step documents.
/// </summary>
public sealed class World
{
    private readonly GameRun run;
    private readonly List<GameObject> live = new();
    private readonly List<GameObject> pendingStart = new();
    private readonly List<GameObject> toTearDown = new();
    private readonly List<(GameObject obj, double due)> delayed = new();
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    /// <summary>Torn-down objects of recycled templates, ready to be put back as built.</summary>
    private readonly Dictionary<Template, Stack<GameObject>> spare = new();
    private readonly List<GameObject> drawList = new();
    private int[] order = new int[64];
    private int creationCounter;
    internal readonly ContactSystem contacts = new();

    internal World(GameRun run) => this.run = run;

    /// <summary>Test switch: run the per-frame passes in a shuffled order, to prove the rules don't depend on it.</summary>
    public Random? ShuffleUpdates;

    /// <summary>Test switch: off, every object is built anew, to prove that recycling changes nothing.</summary>
    public bool Recycles = true;

    public int Count => live.Count;
    public IReadOnlyList<GameObject> Objects => live;
    public int TriggerAreaCount => contacts.AreaCount;

    public GameObject Instantiate(Template template, Vector2 position, float rotation = 0f) =>
        Instantiate(template, position, rotation, null);

    /// <summary>Builds the template, places it, lets <paramref name="beforeAwake"/> adjust it, then runs its creation code.</summary>
    public GameObject Instantiate(Template template, Vector2 position, float rotation, Action<GameObject>? beforeAwake)
    {
        var made = Recycled(template) ?? template.Build();
        if (template.Recycled) made.recycledFrom = template;
        made.Transform.LocalPosition = position;
        made.Transform.LocalRotation = rotation;
        beforeAwake?.Invoke(made);
        Add(made);
        return made;
    }

    private GameObject? Recycled(Template template)
    {
        if (!template.Recycled || !spare.TryGetValue(template, out var kept) || !kept.TryPop(out var obj)) return null;
        template.Renew(obj);
        return obj;
    }

    /// <summary>
    /// Keeps a torn-down object of a recycled template for its next instantiation. One that never started
    /// may still be waiting in the starts, and one given a parent or children is no longer as built: those go.
    /// </summary>
    private void Keep(GameObject obj)
    {
        if (!Recycles || obj.recycledFrom is not { } template || !obj.started || obj.Transform.Parent != null || obj.Transform.children.Count > 0) return;
        if (!spare.TryGetValue(template, out var kept)) spare[template] = kept = new Stack<GameObject>();
        kept.Push(obj);
    }

    /// <summary>Puts an object built by a scene builder (not from a template) into the scene.</summary>
    public GameObject Add(GameObject root)
    {
        Register(root);
        AwakeTree(root);
        return root;
    }

    private void Register(GameObject obj)
    {
        obj.Run = run;
        obj.creationIndex = creationCounter++;
        live.Add(obj);
        pendingStart.Add(obj);
        if (!byTag.TryGetValue(obj.Tag, out var list)) byTag[obj.Tag] = list = new List<GameObject>();
        list.Add(obj);
        if (obj.Trigger != null) contacts.Register(obj.Trigger);
        foreach (var child in obj.Transform.children) Register(child.GameObject);
    }

    private static void AwakeTree(GameObject obj)
    {
        // The behaviours there were when it began (an Awake may add more, which do not wake), without a copy.
        var list = obj.behaviours;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (obj.destroyed) return;
            list[i].Awake();
        }
        if (obj.Transform.children.Count > 0)
            foreach (var child in obj.Transform.children.ToArray()) AwakeTree(child.GameObject);
    }

    /// <summary>Destroys an object and its children now: it leaves the tag index at once and is torn down at the end of the step.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj == null || obj.destroyed || obj.Run != run) return;
        obj.destroyed = true;
        if (byTag.TryGetValue(obj.Tag, out var list)) list.Remove(obj);
        toTearDown.Add(obj);
        foreach (var child in obj.Transform.children) Destroy(child.GameObject);
    }

    /// <summary>
    /// Destroys an object when this step ends: until then it keeps its contacts, so everything it touched
    /// in this step still meets it (a beam that reaches two bricks at once breaks both).
    /// </summary>
    public void DestroyAtEndOfStep(GameObject obj)
    {
        if (obj == null || obj.destroyed || obj.Run != run) return;
        delayed.Add((obj, double.MinValue));
    }

    /// <summary>Destroys an object once the given seconds of scaled game time have passed.</summary>
    public void Destroy(GameObject obj, float delaySeconds)
    {
        if (obj == null || obj.destroyed) return;
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        delayed.Add((obj, run.Time.Time + delaySeconds));
    }

    /// <summary>A fresh array of the live objects with this tag (safe to destroy while iterating).</summary>
    public GameObject[] FindGameObjectsWithTag(string tag) =>
        byTag.TryGetValue(tag, out var list) ? list.ToArray() : Array.Empty<GameObject>();

    /// <summary>The live objects with this tag, without copying; do not create or destroy while iterating.</summary>
    public IReadOnlyList<GameObject> Tagged(string tag) =>
        byTag.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();

    public int CountWithTag(string tag) => byTag.TryGetValue(tag, out var list) ? list.Count : 0;

    public GameObject? Find(string name)
    {
        foreach (var o in live)
            if (!o.destroyed && o.Name == name) return o;
        return null;
    }

    /// <summary>An object the screen is built with: its absence is a fault in the screen's making, said at once rather than played around.</summary>
    public GameObject Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"the {run.SceneName} screen has no object named \"{name}\"");

    private bool paused;
    /// <summary>The sounds of the play that a pause stopped, to go on when it ends.</summary>
    private readonly List<SoundPlayer> heldSounds = new();

    /// <summary>Whether this step is paused: going into a pause stops the play's sounds, coming out lets them go on.</summary>
    internal void HoldStill(bool pausedNow)
    {
        if (pausedNow == paused) return;
        paused = pausedNow;
        if (paused)
        {
            foreach (var o in live)
                if (o.Sound is { IsPlaying: true, IsPaused: false } player && !o.destroyed && o.HoldsStillInPause)
                {
                    player.Pause();
                    heldSounds.Add(player);
                }
            return;
        }
        foreach (var player in heldSounds)
            if (player.GameObject.IsInScene) player.UnPause();
        heldSounds.Clear();
    }

    internal void RunStarts()
    {
        // Objects created by a Start join the next step's starts; in a pause the play's wait for it to end.
        int count = pendingStart.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var obj = pendingStart[i];
            if (obj.destroyed || obj.started) continue;
            if (paused && obj.HoldsStillInPause)
            {
                pendingStart[kept++] = obj;
                continue;
            }
            obj.started = true;
            var list = obj.behaviours;
            for (int j = 0; j < list.Count && !obj.destroyed; j++)
                if (list[j].Enabled) list[j].Start();
        }
        // Kept ones stay first, in their order; those added by a Start follow.
        pendingStart.RemoveRange(kept, count - kept);
    }

    internal void RunUpdates(bool late)
    {
        int count = live.Count;
        if (order.Length < count) order = new int[count * 2];
        for (int i = 0; i < count; i++) order[i] = i;
        if (ShuffleUpdates != null)
            for (int i = count - 1; i > 0; i--)
            {
                int k = ShuffleUpdates.Next(i + 1);
                (order[i], order[k]) = (order[k], order[i]);
            }
        for (int i = 0; i < count; i++)
        {
            var obj = live[order[i]];
            if (obj.destroyed || !obj.started || !obj.ActiveInHierarchy) continue;
            var list = obj.behaviours;
            for (int j = 0; j < list.Count && !obj.destroyed; j++)
            {
                if (!list[j].Enabled || (paused && !list[j].RunsInPause)) continue;
                if (late) list[j].LateUpdate(); else list[j].Update();
            }
        }
    }

    internal void RunDestruction()
    {
        if (delayed.Count > 0)
        {
            double now = run.Time.Time + run.Time.DeltaTime; // the end of this step
            for (int i = delayed.Count - 1; i >= 0; i--)
            {
                if (delayed[i].due > now && !delayed[i].obj.destroyed) continue;
                var obj = delayed[i].obj;
                delayed.RemoveAt(i);
                Destroy(obj);
            }
        }
        if (toTearDown.Count == 0) return;
        // Teardown may destroy further objects (OnDestroy), so work the list until it is empty.
        for (int i = 0; i < toTearDown.Count; i++)
        {
            var obj = toTearDown[i];
            if (obj.Trigger != null) contacts.Unregister(obj.Trigger);
            foreach (var b in obj.behaviours) b.OnDestroy();
        }
        foreach (var obj in toTearDown)
        {
            if (obj.Transform.Parent != null && !obj.Transform.Parent.GameObject.destroyed) obj.Transform.SetParent(null);
            obj.Run = null;
            Keep(obj);
        }
        live.RemoveAll(o => o.destroyed);
        toTearDown.Clear();
    }

    internal void Clear()
    {
        foreach (var o in live) { o.destroyed = true; o.Run = null; }
        // A new screen starts small: room grown for a burst of thousands of objects is given back.
        Empty(live);
        Empty(pendingStart);
        Empty(toTearDown);
        Empty(delayed);
        heldSounds.Clear();
        spare.Clear();
        Empty(drawList);
        byTag.Clear();
        byTag.TrimExcess();
        order = new int[64];
        contacts.Clear();
    }

    private static void Empty<T>(List<T> list)
    {
        list.Clear();
        list.TrimExcess();
    }

    /// <summary>Shown sprites and labels, sorted by drawing order (stable by creation), for a renderer.</summary>
    public IReadOnlyList<GameObject> DrawList()
    {
        drawList.Clear();
        foreach (var o in live)
        {
            if (o.destroyed || !o.ActiveInHierarchy) continue;
            if ((o.Sprite != null && o.Sprite.Enabled && o.Sprite.Sprite != null) || (o.Label != null && o.Label.Enabled)) drawList.Add(o);
        }
        drawList.Sort(static (a, b) =>
        {
            int c = DrawOrder(a).CompareTo(DrawOrder(b));
            return c != 0 ? c : a.creationIndex.CompareTo(b.creationIndex);
        });
        return drawList;
    }

    private static int DrawOrder(GameObject o) => o.Sprite is { Sprite: not null } s ? s.SortingOrder : o.Label?.SortingOrder ?? 0;
}
