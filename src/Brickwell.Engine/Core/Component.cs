namespace Brickwell.Engine;

/// <summary>Anything attached to a game object: behaviours, renderers, trigger areas, sound players.</summary>
public abstract class Component
{
    // GameObject.Add sets it, and a component is only used once it is added.
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string tag => gameObject.tag;

    /// <summary>The program run this object lives in: time, input, preferences, clock, random source, log.</summary>
    public GameRun Run => gameObject.Run ?? throw new InvalidOperationException($"{GetType().Name} of {gameObject.name} is used outside a scene");

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T Require<T>() where T : class => gameObject.Require<T>();
}
