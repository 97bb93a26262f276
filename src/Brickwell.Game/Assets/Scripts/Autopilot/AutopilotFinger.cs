using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The autopilot as a finger on the screen: on the game screen it goes where <see cref="AutopilotPlayer"/>
/// says, step by step (a new game screen gets a new player); elsewhere it touches nothing. The attract
/// mode's demo and the desktop's benchmark and --autoplay all play with it.
/// </summary>
public sealed class AutopilotFinger(ulong seed = 1)
{
    private AutopilotPlayer? player;
    private World? playerWorld;
    private Touch? touch;
    private int frame;

    /// <summary>The touch for the run's next step.</summary>
    public Touch? Next(GameRun run)
    {
        var director = run.World.Find("GameDirector")?.GetComponent<GameDirector>();
        if (director == null) touch = null;
        else
        {
            if (playerWorld != run.World || player == null)
            {
                player = new AutopilotPlayer(run.World, director, seed);
                playerWorld = run.World;
            }
            if (player.Next(frame) is { } move)
            {
                var at = FieldMapping.WorldToScreen(new Vector2(move.X, PilotMove.TouchY), run.Screen);
                touch = new Touch(move.Lift ? TouchPhase.Ended : TouchPhase.Moved, at);
            }
        }
        frame++;
        var now = touch;
        if (touch is { } t) touch = t.Phase == TouchPhase.Ended ? null : t with { Phase = TouchPhase.Stationary };
        return now;
    }
}
