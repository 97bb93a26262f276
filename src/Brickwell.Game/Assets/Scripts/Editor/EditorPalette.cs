namespace Brickwell.Game;

/// <summary>Every cell code a level may hold, in the editor's groups, and the pipe pieces; 0 is the eraser.</summary>
public static class EditorPalette
{
    public sealed record Group(string Name, int[] Codes);

    /// <summary>Rows of the palette; a row holds one or two groups.</summary>
    public static readonly Group[][] WallRows =
    {
        new[] { new Group("PLAIN", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }) },
        new[] { new Group("HARD", new[] { 10, 11, 12 }), new Group("HIDDEN", new[] { 13, 14, 63 }) },
        new[] { new Group("STONE, STEEL", new[] { 30, 46 }), new Group("VALVES", new[] { 31, 32, 33, 34 }) },
        new[] { new Group("MOVING", new[] { 40, 41, 42, 43, 44, 45, 48, 49 }) },
        new[] { new Group("SPECIALS", new[] { 15, 16, 17, 18, 19, 47, 50, 60, 62 }) },
        new[] { new Group("GUARDIANS", new[] { 71, 72, 73 }), new Group("ERASER", new[] { 0 }) },
    };

    public static IEnumerable<int> WallCodes => WallRows.SelectMany(row => row).SelectMany(group => group.Codes);

    /// <summary>The pieces: straight, cross, the four bends and the four tees.</summary>
    public static readonly int[] PipePieces = { 1, 2, 3, 5, 6, 7, 8, 50, 51, 52, 53 };

    /// <summary>A mouth's code by the way a ball leaves it (1 down, 2 left, 3 up, 4 right, as tens) and its network.</summary>
    public static int Mouth(int way, int network) => way * 10 + network;

    public const int Networks = 9;
}
