using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// The benchmark's player: the game's autopilot finger serves and steers (or, for a still screen, the
/// ball is left waiting or the game paused once); lives are topped up so the play goes on.
/// </summary>
public sealed class PilotFinger
{
    private readonly BenchState state;
    private readonly AutopilotFinger finger = new();
    private int frame;
    private int restingFrames;
    private const int GoOnAfterFrames = 60;

    public PilotFinger(BenchState state) => this.state = state;

    /// <summary>Sets the run's input for its next step.</summary>
    public void Feed(GameRun run)
    {
        var pressed = ReadOnlySpan<Key>.Empty;  // the pause key, held for one step
        var director = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        Touch? touch = null;
        if (state == BenchState.Play)
        {
            if (director != null)
            {
                if (GameDirector.lives < 2) GameDirector.lives = 2;
                // A completed level is gone on from with the panel's own button, a second after it came to
                // rest, as a player would with Enter.
                bool resting = director.levelCompleted && director.levelcompletedCover?.GetComponent<SlidingPanelController>() is { IsResting: true };
                restingFrames = resting ? restingFrames + 1 : 0;
                // Pressed again each second the panel stays, in case a press went to something else.
                if (restingFrames > 0 && restingFrames % GoOnAfterFrames == 0) pressed = [Key.Enter];
            }
            touch = finger.Next(run);
        }
        else if (director != null && state == BenchState.Paused && frame == 30)
        {
            pressed = [Key.Escape];
        }
        run.Input.Set(touch, 0f, pressed, pressed);
        frame++;
    }
}
