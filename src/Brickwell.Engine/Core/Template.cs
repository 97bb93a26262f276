namespace Brickwell.Engine;

/// <summary>
/// A prefab: a function that builds a fresh detached object (tag, transform, trigger area, sprite,
/// sound player, behaviours with their scene values). Instantiate puts each build into the scene.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Build()
    {
        var made = build();
        made.name = Name;
        return made;
    }

    public override string ToString() => Name;
}
