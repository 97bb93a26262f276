#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The options screen's miniature of a level's first magnetar, placed where the preview's wall has it.</summary>
[RunsInPause]
public class BuildMiniOthers : Behaviour
{
    public static bool placeMagnet = false;
    public static float magX = 0f;
    public static float magY = 0f;
    public static int level = 0;

    public Template magnetar;
    public float scale;

    public override void Awake() => scale = 0.55f;

    /// <summary>Only the first magnetar of the level is previewed.</summary>
    public static void placeMagnetar(int nivel)
    {
        int row = LevelTables.MagnetarRow(nivel);
        if (row < 0) return;
        level = row;
        var at = LevelTables.MagnetarAt(row, 0);
        magX = at.X * 2.25f / 3.85f;
        magY = at.Y * 7.55f / 4.43f + 1.5f;
        placeMagnet = true;
    }

    public override void Update()
    {
        if (!placeMagnet) return;
        spawnMagstar(magX, magY);
        placeMagnet = false;
    }

    public void spawnMagstar(float posX, float posY)
    {
        if (magnetar == null) return;
        var star = Instantiate(magnetar, new Vector2(posX, posY));
        star.Transform.LocalScale *= scale;
    }
}
