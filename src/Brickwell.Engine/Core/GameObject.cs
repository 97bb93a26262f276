using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// A scene object: a name, a tag, a transform and its components. Templates build detached objects;
/// World.Instantiate puts them into the scene.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    internal readonly List<Behaviour> behaviours = new();
    internal bool started;
    internal bool destroyed;
    internal int creationIndex;
    /// <summary>The recycled template this object came from, if any: its teardown hands it back to the world.</summary>
    internal Template? recycledFrom;

    public GameObject(string name, string tag = "Untagged")
    {
        this.name = name;
        this.tag = tag;
        transform = new Transform(this);
    }

    public string name;
    public string tag { get; }
    public Transform transform { get; }
    public GameRun? Run { get; internal set; }
    public bool IsInScene => Run != null && !destroyed;
    public bool IsDestroyed => destroyed;

    /// <summary>Shown objects run their passes, draw and touch; hidden ones do none of that.</summary>
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy => activeSelf && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);

    public void SetActive(bool value) => activeSelf = value;

    public SpriteRenderer? sprite { get; private set; }
    public TextLabel? label { get; private set; }
    public TriggerArea? trigger { get; private set; }
    public SoundPlayer? sound { get; private set; }
    public ClickArea? button { get; private set; }

    public T Add<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("component already attached");
        component.gameObject = this;
        components.Add(component);
        switch (component)
        {
            case Behaviour b: behaviours.Add(b); break;
            case SpriteRenderer s: sprite ??= s; break;
            case TextLabel l: label ??= l; break;
            case TriggerArea t: trigger ??= t; break;
            case SoundPlayer p: sound ??= p; break;
            case ClickArea c: button ??= c; break;
        }
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>A component the object is built with: its absence is a fault in the object's making, said at once.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Part of the play: it has a behaviour that holds still in a pause (one not marked <see cref="RunsInPauseAttribute"/>).</summary>
    public bool holdsStillInPause
    {
        get
        {
            foreach (var b in behaviours)
                if (!b.runsInPause) return true;
            return false;
        }
    }

    /// <summary>Back as <paramref name="built"/>, the same template's untouched build, is (see <see cref="Template"/>).</summary>
    internal void Renew(GameObject built)
    {
        (started, destroyed, name, activeSelf) = (false, false, built.name, built.activeSelf);
        (transform.localPosition, transform.localRotation, transform.localScale) =
            (built.transform.localPosition, built.transform.localRotation, built.transform.localScale);
        for (int i = 0; i < components.Count; i++)
        {
            var from = built.components[i];
            if (components[i] is Behaviour b) b.enabled = ((Behaviour)from).enabled;
            components[i].Renew(from);
        }
    }

    /// <summary>Makes a child object under this one at a local position.</summary>
    public GameObject AddChild(string childName, Vector2 localPosition, string childTag = "Untagged")
    {
        var child = new GameObject(childName, childTag);
        child.transform.SetParent(transform);
        child.transform.localPosition = localPosition;
        return child;
    }

    public override string ToString() => $"{name} [{tag}] at {transform.position}";
}
