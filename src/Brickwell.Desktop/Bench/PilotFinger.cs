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

    public PilotFinger(BenchState state) => this.state = state;

    /// <summary>Sets the run's input for its next step.</summary>
    public void Feed(GameRun run)
    {
        var pressed = ReadOnlySpan<Key>.Empty;  // the pause key, held for one step
        bool inGame = run.World.Find("GameDirector") != null;
        Touch? touch = null;
        if (state == BenchState.Play)
        {
            if (inGame && GameDirector.lives < 2) GameDirector.lives = 2;
            touch = finger.Next(run);
        }
        else if (inGame && state == BenchState.Paused && frame == 30)
        {
            pressed = [Key.Escape];
        }
        run.Input.Set(touch, 0f, pressed, pressed);
        frame++;
    }
}
