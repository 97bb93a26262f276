#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Marks the barrier's bright glow; it has no behaviour of its own.</summary>
public class PwbarrierBrightController : Behaviour
{
}
