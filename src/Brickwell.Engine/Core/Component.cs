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

    /// <summary>
    /// Puts this component of a recycled object (see <see cref="Template"/>) back as its template builds it:
    /// every field takes the value of <paramref name="built"/>, the same component of the template's own
    /// untouched build. Only the components of recycled templates need it; a behaviour's
    /// <see cref="Behaviour.enabled"/> is put back by the engine.
    /// </summary>
    protected internal virtual void Renew(Component built) =>
        throw new NotSupportedException($"{GetType().Name} does not renew itself, so its object cannot be recycled");
}
