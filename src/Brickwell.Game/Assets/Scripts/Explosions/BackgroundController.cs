using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The background wells that flicker when bricks explode.</summary>
public class BackgroundController : Behaviour
{
    /// <summary>Request: the wells flicker.</summary>
    public static bool exploting = false;
    /// <summary>Request: the wells stop flickering.</summary>
    public static bool normalize = false;

    public static void exploWell() => exploting = true;
    public static void turnOffWell() => normalize = true;
}
