using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// Where the fixed parts of the playfield stand, in world units: the wall's grid of cells, the walls'
/// inner lines and the lines below. The builder, the neighbour tests, the level rules and the shot
/// tracer all read the field from here.
/// </summary>
public static class FieldLayout
{
    public const float HalfWidth = Brickwell.Engine.FieldMapping.Width / 2f;
    public const float HalfHeight = Brickwell.Engine.FieldMapping.Height / 2f;

    /// <summary>The wall's grid: column 0 on the left, row 0 on top.</summary>
    public const int Columns = 11;
    public const int Rows = 17;
    public const float ColumnStep = 0.6969f;
    public const float RowStep = 0.427f;
    public const float LeftColumnX = -3.4911f;
    public const float TopRowY = 6.44f;

    /// <summary>Cell centres, accumulated in single precision so bricks of a column share exactly one x and of a row one y.</summary>
    public static readonly float[] ColumnX = Accumulate(LeftColumnX, ColumnStep, Columns);
    public static readonly float[] RowY = Accumulate(TopRowY, -RowStep, Rows);
    public static float RightColumnX => ColumnX[Columns - 1];

    public static Vector2 Cell(int column, int row) => new(ColumnX[column], RowY[row]);

    /// <summary>The pipe grid, 7 by 7 cells, coarser than the wall's and laid over it.</summary>
    public const int PipeCells = 7;
    public const float PipeStep = 1.099f;
    public static readonly float[] PipeColumnX = Accumulate(-3.3216f, PipeStep, PipeCells);
    public static readonly float[] PipeRowY = Accumulate(6.14f, -PipeStep, PipeCells);

    /// <summary>Inner faces of the side walls, just outside the outer brick columns.</summary>
    public const float WallInnerX = 3.84f;
    /// <summary>Inner face of the top wall, just above the top brick row.</summary>
    public const float WallTopY = 6.66f;
    /// <summary>The line guardians turn back at, below the lowest brick row.</summary>
    public const float GuardianFloorY = -1.6f;
    /// <summary>Balls that reach this line are lost.</summary>
    public const float BottomEdgeY = -6.3f;
    public const float ScoreY = 8.3f;
    public const float SpareBallsY = 7.35f;
    /// <summary>The effects' badges: a row of their own over the scoreboard, since the band below is full with the spare balls and the tally.</summary>
    public const float EffectBadgesY = 8.9f;

    /// <summary>Grid lines in single precision, each step added once, so the cells of a line share exactly one value.</summary>
    public static float[] Accumulate(float first, float step, int count)
    {
        var values = new float[count];
        float v = first;
        for (int i = 0; i < count; i++)
        {
            values[i] = v;
            v += step;
        }
        return values;
    }
}
