using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// Development (--autoplay): the game's own autopilot plays the game screen in the window, in place of the
/// mouse and keys, so the power effects can be watched without playing.
/// </summary>
public sealed class AutoplayInput(ulong seed)
{
    private AutopilotPlayer pilot;
    private GameDirector director;
    private Touch? touch;
    private int frame;

    public void Feed(GameRun run)
    {
        var onScreen = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        if (onScreen != director)
        {
            director = onScreen;
            pilot = onScreen == null ? null : new AutopilotPlayer(run.World, onScreen, seed);
            touch = null;
            frame = 0;
        }
        if (pilot?.Next(frame++) is { } move)
        {
            var at = FieldMapping.WorldToScreen(new System.Numerics.Vector2(move.X, PilotMove.TouchY), run.Screen);
            touch = new Touch(move.Lift ? TouchPhase.Ended : TouchPhase.Moved, at);
        }
        run.Input.Set(touch, 0f, ReadOnlySpan<Key>.Empty, ReadOnlySpan<Key>.Empty);
        // A lifted finger is gone after its step; a moved one rests where it is.
        if (touch is { } t) touch = t.phase == TouchPhase.Ended ? null : t with { phase = TouchPhase.Stationary };
    }
}
