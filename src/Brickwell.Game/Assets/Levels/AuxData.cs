#nullable disable
namespace Brickwell.Game;

/// <summary>
/// Which levels have pipes or magnetars, and where the magnetars stand. A level's position in `pipe` is its
/// page of pipes, its position in `magstar` its row of `numMags` and `magpos`; 200, one past the last level,
/// pads the lists.
/// </summary>
public static class AuxData
{
    public static readonly int[] pipe = { 19, 24, 34, 49, 61, 90, 144, 171, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200 };

    public static readonly int[] magstar = { 66, 85, 118, 159, 181, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200 };

    public static readonly int[] numMags = { 1, 1, 1, 2, 3, 1, 1, 1, 1 };

    /// <summary>[row, magnetar, 0 = x / 1 = y], in world units.</summary>
    public static readonly float[,,] magpos =
    {
        { { 0f, 1f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 1f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 1f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 1f }, { 0f, 1f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 1f }, { 0.5f, 0.5f }, { -0.5f, 0.5f }, { 0f, 0f } },
        { { 0f, 0f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 0f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 0f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
        { { 0f, 0f }, { 0f, 0f }, { 0f, 0f }, { 0f, 0f } },
    };
}
