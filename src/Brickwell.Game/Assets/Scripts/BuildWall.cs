#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Lays a level's wall from its table (every cell in one frame, each code written to the occupancy
/// matrix) and clears it, on class-level requests served in its next pass.
/// </summary>
public class BuildWall : WallTemplates
{
    public static bool build = false;
    public static bool delete = false;
    public static int level = 0;

    public int maxLevel;

    public static void buildWall(int nivel)
    {
        level = nivel;
        build = true;
    }

    public static void deleteWall() => delete = true;

    public override void Awake() => maxLevel = SetProgress.GetInt(Prefs, "MaxLevel", 0);

    public override void Update()
    {
        if (build)
        {
            colocaLadrillos(level);
            build = false;
        }
        if (delete)
        {
            borraLadrillos();
            delete = false;
        }
    }

    public void colocaLadrillos(int fase)
    {
        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
            {
                int code = getType(fase, c, r);
                spawnBrick(code, FieldLayout.ColumnX[c], FieldLayout.RowY[r], c, r);
                GameDirector.matrix1[c, r] = code;
            }
    }

    /// <summary>Destroys every brick, then every guardian, then the valves of each direction, then what the guardians dropped.</summary>
    public void borraLadrillos()
    {
        foreach (string wallTag in WallTags)
            foreach (var obj in FindGameObjectsWithTag(wallTag))
                Destroy(obj);
    }

    /// <summary>What leaves with the wall: bombs still falling and their bursts must not carry over to the next level.</summary>
    public static readonly string[] WallTags = { "brick", "guardian", "valve N", "valve S", "valve E", "valve W", "bomb", "burst" };

    public int getType(int fase, int i, int j) => LevelTables.WallCode(fase, i, j);

    public void spawnBrick(int tipo, float posX, float posY, int x, int y)
    {
        var at = new Vector2(posX, posY);
        if (tipo is >= 71 and <= 73)
        {
            var guardian = Instantiate(GuardianTemplate(tipo), at);
            guardian.Require<GuardianController>().setXY(x, y);
            return;
        }
        // The joker brick only on levels the player has not passed yet; a gold brick stands in elsewhere.
        Template template = BrickTemplate(tipo, jokerBrick: GameDirector.level >= maxLevel);
        if (template == null) return;
        var brick = Instantiate(template, at);
        brick.Require<BrickAux>().setXY(x, y);
        if (tipo == 30) LayOverlay(at, 1f);
    }
}
