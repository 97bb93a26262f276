namespace Brickwell.Engine;

/// <summary>The fixed step: scaled time for motion (0 while paused), unscaled time and a frame counter.</summary>
public sealed class FrameTime
{
    public const float Step = 1f / 60f;

    public float timeScale = 1f;
    public float deltaTime => Step * timeScale;
    public float unscaledDeltaTime => Step;
    /// <summary>Scaled seconds since the run began.</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public long frameCount { get; private set; }

    internal void Advance()
    {
        frameCount++;
        time += deltaTime;
        unscaledTime += Step;
    }
}
