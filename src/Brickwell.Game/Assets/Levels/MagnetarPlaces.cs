using System.Numerics;

namespace Brickwell.Game;

/// <summary>Where a level's magnetar may stand: over the wall, between the side walls and from the top wall down to the guardians' floor, on a grid of quarter units.</summary>
public static class MagnetarPlaces
{
    public const float Step = 0.25f;

    public static bool Inside(Vector2 at) =>
        float.IsFinite(at.X) && float.IsFinite(at.Y)
        && Math.Abs(at.X) <= FieldLayout.WallInnerX - 0.5f && at.Y <= FieldLayout.WallTopY - 0.5f && at.Y >= FieldLayout.GuardianFloorY + 0.5f;

    /// <summary>The grid place nearest a point.</summary>
    public static Vector2 Snap(Vector2 at) => new(MathF.Round(at.X / Step) * Step, MathF.Round(at.Y / Step) * Step);
}
