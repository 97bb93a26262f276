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
        this.Name = name;
        this.Tag = tag;
        Transform = new Transform(this);
    }

    public string Name;
    public string Tag { get; }
    public Transform Transform { get; }
    public GameRun? Run { get; internal set; }
    public bool IsInScene => Run != null && !destroyed;
    public bool IsDestroyed => destroyed;

    /// <summary>Shown objects run their passes, draw and touch; hidden ones do none of that.</summary>
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    public void SetActive(bool value) => ActiveSelf = value;

    public SpriteRenderer? Sprite { get; private set; }
    public TextLabel? Label { get; private set; }
    public TriggerArea? Trigger { get; private set; }
    public SoundPlayer? Sound { get; private set; }
    public ClickArea? Button { get; private set; }

    public T Add<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("component already attached");
        component.GameObject = this;
        components.Add(component);
        switch (component)
        {
            case Behaviour b: behaviours.Add(b); break;
            case SpriteRenderer s: Sprite ??= s; break;
            case TextLabel l: Label ??= l; break;
            case TriggerArea t: Trigger ??= t; break;
            case SoundPlayer p: Sound ??= p; break;
            case ClickArea c: Button ??= c; break;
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
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Part of the play: it has a behaviour that holds still in a pause (one not marked <see cref="RunsInPauseAttribute"/>).</summary>
    public bool HoldsStillInPause
    {
        get
        {
            foreach (var b in behaviours)
                if (!b.RunsInPause) return true;
            return false;
        }
    }

    /// <summary>Back as <paramref name="built"/>, the same template's untouched build, is (see <see cref="Template"/>).</summary>
    internal void Renew(GameObject built)
    {
        (started, destroyed, Name, ActiveSelf) = (false, false, built.Name, built.ActiveSelf);
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) =
            (built.Transform.LocalPosition, built.Transform.LocalRotation, built.Transform.LocalScale);
        for (int i = 0; i < components.Count; i++)
        {
            var from = built.components[i];
            if (components[i] is Behaviour b) b.Enabled = ((Behaviour)from).Enabled;
            components[i].Renew(from);
        }
    }

    /// <summary>Makes a child object under this one at a local position.</summary>
    public GameObject AddChild(string childName, Vector2 localPosition, string childTag = "Untagged")
    {
        var child = new GameObject(childName, childTag);
        child.Transform.SetParent(Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => $"{Name} [{Tag}] at {Transform.Position}";
}
