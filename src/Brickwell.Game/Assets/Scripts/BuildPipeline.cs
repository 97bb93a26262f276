#nullable disable
namespace Brickwell.Game;

/// <summary>
/// Lays and clears the pipe networks of the levels that have them. Every mouth gets its network, the
/// way a ball leaves it and a number; the numbers only grow, so they are unique while the screen lasts.
/// </summary>
public class BuildPipeline : PipePieces
{
    public static bool build = false;
    /// <summary>The page of the pipe table to lay (not the level number).</summary>
    public static int level = 0;
    public static bool delete = false;

    /// <summary>The number the next mouth receives.</summary>
    public int num = 1;

    public static void buildPipeline(int nivel)
    {
        int found = LevelTables.PipePage(nivel);
        if (found < 0) return;
        level = found;
        build = true;
    }

    public static void deletePipeline() => delete = true;

    public override void Update()
    {
        if (build)
        {
            placePipes(level);
            build = false;
        }
        if (delete)
        {
            eraseTubes();
            delete = false;
        }
    }

    public void placePipes(int fase)
    {
        for (int r = 0; r < FieldLayout.PipeCells; r++)
            for (int c = 0; c < FieldLayout.PipeCells; c++)
                spawnPipe(getType(fase, c, r), FieldLayout.PipeColumnX[c], FieldLayout.PipeRowY[r]);
    }

    public void eraseTubes() => EraseTagged();

    public int getType(int fase, int i, int j) => LevelTables.PipeCode(fase, i, j);

    public void spawnPipe(int tipo, float posX, float posY)
    {
        var mouth = SpawnPiece(tipo, posX, posY);
        if (mouth == null) return;
        mouth.setOrientation(PipeCodes.Orientation(tipo));
        mouth.setTipo(PipeCodes.Network(tipo));
        mouth.setNumber(num);
        num += 1;
    }
}
