namespace Brickwell.Engine;

/// <summary>
/// A prefab: a function that builds a fresh detached object (tag, transform, trigger area, sprite,
/// sound player, behaviours with their scene values). Instantiate puts each build into the scene.
/// A recycled template (short-lived pieces thrown by the hundred: smoke, snow) has its torn-down objects
/// kept by the world and put back as built (<see cref="Component.Renew"/>) instead of building anew, so a
/// burst allocates nothing; what a recycled object does is what a new one would do.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;
    /// <summary>A recycled template's own build, never in a scene: what its recycled objects are put back to.</summary>
    private GameObject? asBuilt;

    public Template(string name, Func<GameObject> build, bool recycled = false)
    {
        Name = name;
        this.build = build;
        Recycled = recycled;
    }

    public string Name { get; }
    public bool Recycled { get; }

    public GameObject Build()
    {
        var made = build();
        made.Name = Name;
        return made;
    }

    /// <summary>Puts an object this template built, torn down since, back as <see cref="Build"/> makes one.</summary>
    internal void Renew(GameObject obj) => obj.Renew(asBuilt ??= Recyclable(Build()));

    /// <exception cref="InvalidOperationException">The build holds what the world keeps track of beyond its passes and its drawing.</exception>
    private GameObject Recyclable(GameObject built)
    {
        if (built.Transform.children.Count > 0 || built.Trigger != null || built.Sound != null || built.Button != null)
            throw new InvalidOperationException($"template {Name}: only objects without children, trigger areas, sounds or buttons are recycled");
        return built;
    }

    public override string ToString() => Name;
}
