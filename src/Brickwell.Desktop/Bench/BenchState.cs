namespace Brickwell.Desktop;

/// <summary>What the render benchmark keeps on the screen.</summary>
public enum BenchState { Play, Waiting, Paused }

public static class BenchStates
{
    /// <exception cref="UsageError">A name that is not one of the states.</exception>
    public static BenchState Parse(string name) => name switch
    {
        "play" => BenchState.Play,
        "waiting" => BenchState.Waiting,
        "paused" => BenchState.Paused,
        _ => throw new UsageError($"--bench-state takes play, waiting or paused, not \"{name}\""),
    };
}
