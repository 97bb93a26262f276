using System.Collections.Concurrent;

namespace Brickwell.Engine;

/// <summary>Where work that must not hold up a frame runs: the thread pool on the desktop, at once in tests.</summary>
public interface IBackgroundWork
{
    void Start(Action work);
}

public sealed class ThreadPoolWork : IBackgroundWork
{
    public void Start(Action work) => ThreadPool.QueueUserWorkItem(_ => work());
}

/// <summary>Runs the work at once on the caller's thread, so a headless run stays reproducible.</summary>
public sealed class InlineWork : IBackgroundWork
{
    public void Start(Action work) => work();
}

/// <summary>
/// Completions posted from any thread, run on the main thread at the start of the next step, in the
/// order they were posted. The game itself runs no threads: this is how outside services answer it.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action action) => pending.Enqueue(action);

    internal void RunPending()
    {
        // Only what was posted before this step began: a completion that posts again waits a step.
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var action); n--) action();
    }
}
