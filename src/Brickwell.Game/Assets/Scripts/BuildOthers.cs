using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Places the magnetars of the levels that have them.</summary>
public class BuildOthers : Behaviour
{
    public static bool placeMagnet = false;
    /// <summary>The row of the magnetar tables to use (not the level number).</summary>
    public static int indice = 0;

    public Template magnetar;

    public static void placeMagnetar(int nivel)
    {
        int found = LevelTables.magnetarRow(nivel);
        if (found < 0) return;
        indice = found;
        placeMagnet = true;
    }
}
