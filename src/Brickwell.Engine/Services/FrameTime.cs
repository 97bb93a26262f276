namespace Brickwell.Engine;

/// <summary>
/// The fixed step: scaled time for motion and a count of the steps played. A time scale set during a
/// step takes effect with the next one (after its buttons), so every object of a step sees the same
/// scale: a pause asked for halfway through a step does not leave half the play moved.
/// </summary>
public sealed class FrameTime
{
    public const float Step = 1f / 60f;

    /// <summary>The time scale asked for: 1 in play, 0 while the game is paused.</summary>
    public float TimeScale = 1f;
    private float stepScale = 1f;

    public float DeltaTime => Step * stepScale;
    /// <summary>This step is paused: only the behaviours marked <see cref="RunsInPauseAttribute"/> run.</summary>
    public bool IsPaused => stepScale == 0f;
    /// <summary>Scaled seconds since the run began: the play's own time, which stands still in a pause.</summary>
    public double Time { get; private set; }
    /// <summary>Steps played: a paused step does not count, so the play's own frame counts hold in a pause.</summary>
    public long FrameCount { get; private set; }

    internal void BeginStep() => stepScale = TimeScale;

    internal void Advance()
    {
        if (!IsPaused) FrameCount++;
        Time += DeltaTime;
    }
}
