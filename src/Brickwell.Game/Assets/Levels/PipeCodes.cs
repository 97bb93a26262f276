namespace Brickwell.Game;

/// <summary>The sides of a pipe cell that a piece joins.</summary>
[Flags]
public enum PipeSides
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
}

/// <summary>
/// What a pipe code stands for: the piece's template, the sides it joins, and for a mouth (11-19, 21-29,
/// 31-39, 41-49) its network and the way a ball leaves it. A mouth joins its network on the side opposite
/// its opening.
/// </summary>
public static class PipeCodes
{
    /// <summary>Exit directions as the ball reads them.</summary>
    public const int Up = 1, Down = 2, Right = 3, Left = 4;

    public static bool IsMouth(int code) => code is >= 11 and <= 49 && code % 10 != 0;

    /// <summary>The codes a pipe page may hold: empty, the pieces and the mouths.</summary>
    public static bool IsAllowed(int code) => code is >= 0 and <= 8 or >= 50 and <= 53 || IsMouth(code);

    /// <summary>The network of a mouth, the units digit of its code.</summary>
    public static int Network(int code) => code % 10;

    /// <summary>The way a ball leaves a mouth, or 0 for any other code.</summary>
    public static int Orientation(int code) => !IsMouth(code) ? 0 : (code / 10) switch
    {
        1 => Down,
        2 => Left,
        3 => Up,
        _ => Right,
    };

    /// <summary>The builder's template field for a code, or null where nothing is laid.</summary>
    public static string? TemplateField(int code) => code switch
    {
        >= 1 and <= 8 => $"pipe_0{code}",
        >= 50 and <= 53 => $"pipe_{code}",
        _ when IsMouth(code) => $"pipe_{code / 10}0",
        _ => null,
    };

    public static PipeSides Joins(int code) => code switch
    {
        1 => PipeSides.Left | PipeSides.Right,
        2 => PipeSides.Up | PipeSides.Down,
        3 or 4 => PipeSides.Up | PipeSides.Down | PipeSides.Left | PipeSides.Right,
        5 => PipeSides.Up | PipeSides.Right,
        6 => PipeSides.Right | PipeSides.Down,
        7 => PipeSides.Left | PipeSides.Down,
        8 => PipeSides.Up | PipeSides.Left,
        50 => PipeSides.Left | PipeSides.Right | PipeSides.Up,
        51 => PipeSides.Up | PipeSides.Down | PipeSides.Right,
        52 => PipeSides.Left | PipeSides.Right | PipeSides.Down,
        53 => PipeSides.Up | PipeSides.Down | PipeSides.Left,
        _ => MouthJoin(Orientation(code)),
    };

    private static PipeSides MouthJoin(int orientation) => orientation switch
    {
        Up => PipeSides.Down,
        Down => PipeSides.Up,
        Right => PipeSides.Left,
        Left => PipeSides.Right,
        _ => PipeSides.None,
    };
}
