using System.Numerics;

namespace Brickwell.Game;

/// <summary>
/// Keeps a ball's centre on the field's side of the walls' inner faces. The walls turn a ball only while
/// it overlaps them, so a ball whose centre slid past a face, or that a turn points into a wall it
/// touches, would leave the field at the next push outwards.
/// </summary>
public static class InsideWalls
{
    /// <summary>Puts a centre past a side or top wall's inner face back on it, heading inwards; false if it was inside.</summary>
    public static bool PutBack(ref Vector2 at, ref Vector2 velocity)
    {
        var was = at;
        if (at.X < -FieldLayout.WallInnerX)
        {
            at.X = -FieldLayout.WallInnerX;
            velocity.X = MathF.Abs(velocity.X);
        }
        else if (at.X > FieldLayout.WallInnerX)
        {
            at.X = FieldLayout.WallInnerX;
            velocity.X = -MathF.Abs(velocity.X);
        }
        if (at.Y > FieldLayout.WallTopY)
        {
            at.Y = FieldLayout.WallTopY;
            velocity.Y = -MathF.Abs(velocity.Y);
        }
        return at != was;
    }

    /// <summary>The velocity turned away from every wall that a ball of the given radius touches at `at`.</summary>
    public static Vector2 AwayFromTouched(Vector2 at, float radius, Vector2 velocity)
    {
        if (at.X >= FieldLayout.WallInnerX - radius) velocity.X = -MathF.Abs(velocity.X);
        if (at.X <= -FieldLayout.WallInnerX + radius) velocity.X = MathF.Abs(velocity.X);
        if (at.Y >= FieldLayout.WallTopY - radius) velocity.Y = -MathF.Abs(velocity.Y);
        return velocity;
    }
}
