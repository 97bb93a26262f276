using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The barrier below the paddle; it blinks while <see cref="blink"/> is set, before it goes.</summary>
public class BarrierController : Behaviour
{
    public static bool blink = false;
}
