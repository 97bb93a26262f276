namespace Brickwell.Engine;

/// <summary>Anything attached to a game object: behaviours, renderers, trigger areas, sound players.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;
    public string tag => gameObject.tag;

    /// <summary>The program run this object lives in: time, input, preferences, clock, random source, log.</summary>
    public GameRun Run => gameObject.Run;

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
