#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A marker behaviour some ball templates carry; it has no state and does nothing.</summary>
public class BallControl : Behaviour
{
}
