#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The options screen's miniature of a level's pipes: the game's pieces on a smaller grid, shrunk, with
/// no game role (the mouths get no network, way out or number).
/// </summary>
[RunsInPause]
public class BuildMiniPipeline : PipePieces
{
    public static bool build = false;
    public static bool delete = false;
    public static int level = 0;

    public static readonly float[] ColumnX = FieldLayout.Accumulate(-1.889f, 0.6324f, FieldLayout.PipeCells);
    public static readonly float[] RowY = FieldLayout.Accumulate(5.844f, -0.6324f, FieldLayout.PipeCells);

    public float scale = 0.6324f;

    public static void buildMiniPipeline(int nivel)
    {
        int found = LevelTables.PipePage(nivel);
        if (found < 0) return;
        level = found;
        build = true;
    }

    public static void deleteMiniPipeline() => delete = true;

    public override void Update()
    {
        if (build)
        {
            placePipes(level);
            build = false;
        }
        if (delete)
        {
            borraTuberias();
            delete = false;
        }
    }

    public void placePipes(int fase)
    {
        for (int r = 0; r < FieldLayout.PipeCells; r++)
            for (int c = 0; c < FieldLayout.PipeCells; c++)
                spawnPipe(getType(fase, c, r), ColumnX[c], RowY[r]);
    }

    /// <summary>Every mouth, then every plain piece; the previewed magnetar carries the pieces' tag and goes with them.</summary>
    public void borraTuberias() => EraseTagged();

    public int getType(int fase, int i, int j) => LevelTables.PipeCode(fase, i, j);

    public void spawnPipe(int tipo, float posX, float posY)
    {
        var template = PieceTemplate(tipo);
        if (template == null) return;
        var piece = Instantiate(template, new Vector2(posX, posY));
        piece.Transform.LocalScale *= scale;
    }
}
