using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Lays a level's wall from its table (every cell in one frame, each code written to the occupancy
/// matrix) and clears it, on class-level requests served in its next pass.
/// </summary>
public class BuildWall : Behaviour
{
    public static bool build = false;
    public static bool delete = false;
    public static int level = 0;

    public Template brick_01, brick_02, brick_03, brick_04, brick_05, brick_06, brick_07, brick_08, brick_09, brick_10;
    public Template brick_11, brick_12, brick_13, brick_14, brick_15, brick_16, brick_17, brick_18, brick_19;
    public Template brick_30, unbrick_31, unbrick_32, unbrick_33, unbrick_34;
    public Template brick_31, brick_32, brick_33, brick_34;
    public Template brick_40, brick_41, brick_42, brick_43, brick_44, brick_45, brick_46, brick_47, brick_48, brick_49;
    public Template brick_50, brick_60, brick_61, brick_62, brick_63;
    public Template guardian_A, guardian_B, guardian_C;

    public int maxLevel;

    public static void buildWall(int nivel)
    {
        level = nivel;
        build = true;
    }

    public static void deleteWall() => delete = true;

    public override void Awake() => maxLevel = Prefs.GetInt("MaxLevel", 0);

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

    public int getType(int fase, int i, int j) => LevelTables.getType(fase, i, j);

    public void spawnBrick(int tipo, float posX, float posY, int x, int y)
    {
        var at = new Vector2(posX, posY);
        if (tipo is >= 71 and <= 73)
        {
            var guardian = Instantiate(tipo == 71 ? guardian_A : tipo == 72 ? guardian_B : guardian_C, at);
            guardian.GetComponent<GuardianController>()?.setXY(x, y);
            return;
        }
        Template template = BrickTemplate(tipo);
        if (template == null) return;
        var brick = Instantiate(template, at);
        brick.GetComponent<BrickAux>()?.setXY(x, y);
        if (tipo == 30) layOverlay(at);
    }

    /// <summary>One of four drawings over a stone, mirrored at random, so stone walls do not repeat.</summary>
    private void layOverlay(Vector2 at)
    {
        int k = Random.Range(0, 4);
        int fx = Random.Range(0, 2);
        int fy = Random.Range(0, 2);
        var overlay = Instantiate(k switch { 0 => unbrick_31, 1 => unbrick_32, 2 => unbrick_33, _ => unbrick_34 }, at);
        var scale = overlay.transform.localScale;
        if (fx == 1) scale.X = -scale.X;
        if (fy == 1) scale.Y = -scale.Y;
        overlay.transform.localScale = scale;
    }

    private Template BrickTemplate(int code) => code switch
    {
        1 => brick_01, 2 => brick_02, 3 => brick_03, 4 => brick_04, 5 => brick_05, 6 => brick_06,
        7 => brick_07, 8 => brick_08, 9 => brick_09, 10 => brick_10, 11 => brick_11, 12 => brick_12,
        13 => brick_13, 14 => brick_14, 15 => brick_15, 16 => brick_16, 17 => brick_17, 18 => brick_18,
        19 => brick_19, 30 => brick_30, 31 => brick_31, 32 => brick_32, 33 => brick_33, 34 => brick_34,
        40 => brick_40, 41 => brick_41, 42 => brick_42, 43 => brick_43, 44 => brick_44, 45 => brick_45,
        46 => brick_46, 47 => brick_47, 48 => brick_48, 49 => brick_49,
        // The joker brick only on levels the player has not passed yet; a gold brick stands in elsewhere.
        50 => GameDirector.level < maxLevel ? brick_16 : brick_50,
        60 => brick_60, 61 => brick_61, 62 => brick_62, 63 => brick_63,
        _ => null,
    };

}
