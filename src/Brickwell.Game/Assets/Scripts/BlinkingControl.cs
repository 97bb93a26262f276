#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A blinker that can start out of step: with syncro set it starts at angle 0, so blinkers made together
/// with one speed pulse as one; otherwise at a random whole number of radians from 0 to 179.
/// </summary>
[RunsInPause]
public class BlinkingControl : BlinkControl
{
    public bool syncro = true;

    protected override float StartAngle() => syncro ? 0f : Random.Range(0, 180);
}
