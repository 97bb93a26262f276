using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Turns capsule release requests of broken bricks into falling capsules.</summary>
public class PowerGenerator : Behaviour
{
    public static float pwX = 0f;
    public static float pwY = 0f;
    public static bool launch = false;
    public static bool launchJ = false;
    public static bool launchF = false;
    public static bool launchV = false;
    /// <summary>An extra-life capsule has been released on this level.</summary>
    public static bool launchXB = false;
    /// <summary>Capsule numbers of random releases, one entry drawn uniformly.</summary>
    public static int[] probMat = BuildProbabilityTable();

    public static void launchPowup(float ladX, float ladY) => request(ref launch, ladX, ladY);
    public static void launchJoker(float ladX, float ladY) => request(ref launchJ, ladX, ladY);
    public static void launchFire(float ladX, float ladY) => request(ref launchF, ladX, ladY);
    public static void launchVision(float ladX, float ladY) => request(ref launchV, ladX, ladY);
    public static void resetXBall() => launchXB = false;

    private static void request(ref bool flag, float x, float y)
    {
        pwX = x;
        pwY = y;
        flag = true;
    }

    private static int[] BuildProbabilityTable()
    {
        // (capsule number, count) runs in table order.
        (int number, int count)[] runs =
        {
            (1, 30), (2, 30), (3, 30), (4, 30), (5, 30), (6, 30), (7, 30), (9, 17),
            (3, 1), (4, 1), (3, 1), (4, 1), (1, 4), (3, 13), (5, 6), (10, 16),
            (8, 2), (5, 12), (1, 8), (11, 8),
        };
        var table = new List<int>(300);
        foreach (var (number, count) in runs) table.AddRange(Enumerable.Repeat(number, count));
        return table.ToArray();
    }
}
