namespace Brickwell.Engine;

/// <summary>Anything attached to a game object: behaviours, renderers, trigger areas, sound players.</summary>
public abstract class Component
{
    // GameObject.Add sets it, and a component is only used once it is added.
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Tag => GameObject.Tag;

    /// <summary>The program run this object lives in: time, input, preferences, clock, random source, log.</summary>
    public GameRun Run => GameObject.Run ?? throw new InvalidOperationException($"{GetType().Name} of {GameObject.Name} is used outside a scene");

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T Require<T>() where T : class => GameObject.Require<T>();

    /// <summary>
    /// Puts this component of a recycled object (see <see cref="Template"/>) back as its template builds it:
    /// every field takes the value of <paramref name="built"/>, the same component of the template's own
    /// untouched build. Only the components of recycled templates need it; a behaviour's
    /// <see cref="Behaviour.Enabled"/> is put back by the engine.
    /// </summary>
    protected internal virtual void Renew(Component built) =>
        throw new NotSupportedException($"{GetType().Name} does not renew itself, so its object cannot be recycled");
}
