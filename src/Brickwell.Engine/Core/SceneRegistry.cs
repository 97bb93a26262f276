namespace Brickwell.Engine;

/// <summary>Screens by name; each builder creates the scene's objects and wires their references.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<GameRun>> builders = new(StringComparer.Ordinal);

    public SceneRegistry Add(string name, Action<GameRun> builder)
    {
        builders[name] = builder;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;

    internal Action<GameRun> Get(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no scene named \"{name}\"");
}
