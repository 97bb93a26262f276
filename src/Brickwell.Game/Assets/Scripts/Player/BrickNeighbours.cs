using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Whether the cell next to a brick is closed, by a brick or valve standing there now or by the wall
/// the outer cells lean against. Bricks of one column share exactly one x and of one row exactly one
/// y (the builder accumulates the grid in single precision), so the shared coordinate is compared
/// exactly and the other within a hundredth.
/// </summary>
public static class BrickNeighbours
{
    private const float Tolerance = 0.01f;

    private static readonly string[] tags = { "brick", "valve N", "valve S", "valve E", "valve W" };

    public static bool Above(World world, float brickX, float brickY) =>
        MathF.Abs(brickY - FieldLayout.TopRowY) <= Tolerance || InColumn(world, brickX, brickY + FieldLayout.RowStep);

    public static bool Below(World world, float brickX, float brickY) => InColumn(world, brickX, brickY - FieldLayout.RowStep);

    public static bool Left(World world, float brickX, float brickY) =>
        MathF.Abs(brickX - FieldLayout.LeftColumnX) <= Tolerance || InRow(world, brickX - FieldLayout.ColumnStep, brickY);

    public static bool Right(World world, float brickX, float brickY) =>
        MathF.Abs(brickX - FieldLayout.RightColumnX) <= Tolerance || InRow(world, brickX + FieldLayout.ColumnStep, brickY);

    public static Neighbours Around(World world, float brickX, float brickY) =>
        new(Above(world, brickX, brickY), Below(world, brickX, brickY), Left(world, brickX, brickY), Right(world, brickX, brickY));

    private static bool InColumn(World world, float x, float y)
    {
        foreach (string tag in tags)
            foreach (var obj in world.Tagged(tag))
            {
                var p = obj.Transform.Position;
                if (p.X == x && MathF.Abs(p.Y - y) <= Tolerance) return true;
            }
        return false;
    }

    private static bool InRow(World world, float x, float y)
    {
        foreach (string tag in tags)
            foreach (var obj in world.Tagged(tag))
            {
                var p = obj.Transform.Position;
                if (p.Y == y && MathF.Abs(p.X - x) <= Tolerance) return true;
            }
        return false;
    }
}
