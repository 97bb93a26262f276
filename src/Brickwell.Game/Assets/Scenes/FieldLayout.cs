namespace Brickwell.Game;

/// <summary>Where the fixed parts of the playfield stand, in world units.</summary>
public static class FieldLayout
{
    public const float HalfWidth = Brickwell.Engine.FieldMapping.Width / 2f;
    public const float HalfHeight = Brickwell.Engine.FieldMapping.Height / 2f;
    /// <summary>Inner faces of the side walls, just outside the outer brick columns.</summary>
    public const float WallInnerX = 3.84f;
    /// <summary>Inner face of the top wall, just above the top brick row (6.44).</summary>
    public const float WallTopY = 6.66f;
    /// <summary>The line guardians turn back at, below the lowest brick row.</summary>
    public const float GuardianFloorY = -1.6f;
    /// <summary>Balls that reach this line are lost.</summary>
    public const float BottomEdgeY = -6.3f;
    public const float ScoreY = 8.3f;
    public const float SpareBallsY = 7.35f;
}
