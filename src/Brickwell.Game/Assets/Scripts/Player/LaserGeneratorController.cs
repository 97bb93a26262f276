using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The paddle's laser guns; they fire while <see cref="discharge"/> is set.</summary>
public class LaserGeneratorController : Behaviour
{
    public static bool discharge = false;
}
