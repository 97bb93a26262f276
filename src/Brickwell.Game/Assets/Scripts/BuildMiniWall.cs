#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The options screen's miniature of a level's wall: the game's table and codes on a smaller grid, every
/// object shrunk, with no game role (no occupancy matrix, no cells on the bricks). Each complete wall
/// tells the options screen that a held fast button may step again.
/// </summary>
[RunsInPause]
public class BuildMiniWall : WallTemplates
{
    public static bool build = false;
    public static bool delete = false;
    public static int level = 0;
    public static bool brickSpawn = false;
    public static float brickX = 0f;
    public static float brickY = 0f;
    public static int brickType = 0;

    public static readonly float[] ColumnX = FieldLayout.Accumulate(-2f, 0.4f, FieldLayout.Columns);
    public static readonly float[] RowY = FieldLayout.Accumulate(6.24f, -0.25f, FieldLayout.Rows);

    public float scale = 0.57f;
    public float scaleGuardian = 0.55f;
    /// <summary>The last plain brick (codes 1 to 3) laid, drawn behind the other objects.</summary>
    public SpriteRenderer brickSprite;

    public static void buildMiniWall(int nivel)
    {
        level = nivel;
        build = true;
    }

    public static void deleteMiniWall() => delete = true;

    public static void ponLadrillo(int tipo, float bX, float bY)
    {
        brickType = tipo;
        brickX = bX;
        brickY = bY;
        brickSpawn = true;
    }

    public override void Awake() => level = SetProgress.Level(Prefs, "Level");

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
        if (brickSpawn)
        {
            spawnBrick(brickType, brickX, brickY);
            brickSpawn = false;
        }
    }

    public void colocaLadrillos(int fase)
    {
        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                spawnBrick(getType(fase, c, r), ColumnX[c], RowY[r]);
        OptionsPanelControl.goon = true;
    }

    public void borraLadrillos()
    {
        foreach (string wallTag in BuildWall.WallTags)
            foreach (var obj in FindGameObjectsWithTag(wallTag))
                Destroy(obj);
    }

    public int getType(int fase, int i, int j) => LevelTables.WallCode(fase, i, j);

    public void spawnBrick(int tipo, float posX, float posY)
    {
        var at = new Vector2(posX, posY);
        if (tipo is >= 71 and <= 73)
        {
            var guardian = Instantiate(GuardianTemplate(tipo), at);
            guardian.Transform.LocalScale *= scaleGuardian;
            guardian.GetComponent<GuardianController>()?.setMini();
            return;
        }
        // The preview shows the joker brick wherever the table has one, whatever the player's progress.
        Template template = BrickTemplate(tipo, jokerBrick: true);
        if (template == null) return;
        var brick = Instantiate(template, at);
        brick.Transform.LocalScale *= scale;
        if (tipo is 1 or 2 or 3 && brick.Sprite != null)
        {
            brickSprite = brick.Sprite;
            brickSprite.SortingOrder = -5;
        }
        if (tipo == 30) LayOverlay(at, scale);
    }
}
