#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Places the magnetars of the levels that have them. Nothing here removes them: the magnetar's template
/// carries the tag "tube", so they leave with the pipes.
/// </summary>
public class BuildOthers : Behaviour
{
    public static bool placeMagnet = false;
    /// <summary>The row of the magnetar tables to use (not the level number).</summary>
    public static int indice = 0;

    public Template magnetar;

    public static void placeMagnetar(int nivel)
    {
        int found = LevelTables.MagnetarRow(nivel);
        if (found < 0) return;
        indice = found;
        placeMagnet = true;
    }

    public override void Update()
    {
        if (!placeMagnet) return;
        for (int i = 0; i < LevelTables.MagnetarCount(indice); i++)
        {
            var at = LevelTables.MagnetarAt(indice, i);
            spawnMagstar(at.X, at.Y);
        }
        placeMagnet = false;
    }

    public void spawnMagstar(float posX, float posY) => Instantiate(magnetar, new Vector2(posX, posY));
}
