#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Turns capsule release requests of broken bricks into falling capsules: a random capsule is drawn
/// from a fixed table, and a few numbers give way to others when their effect could not be had.
/// </summary>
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
    /// <summary>Play-testing: when 1 to 12, every capsule released is this number (0: off).</summary>
    public static int OnlyCapsule = 0;

    public Template pwUp_Double, pwUp_Size, pwUp_Barrier, pwUp_Bonus, pwUp_Fire, pwUp_Laser;
    public Template pwUp_Magnet, pwUp_XBall, pwUp_Speed, pwUp_Vision, pwUp_Gravity, pwUp_Joker;

    public static void launchPowup(float ladX, float ladY) => Request(ref launch, ladX, ladY);
    public static void launchJoker(float ladX, float ladY) => Request(ref launchJ, ladX, ladY);
    public static void launchFire(float ladX, float ladY) => Request(ref launchF, ladX, ladY);
    public static void launchVision(float ladX, float ladY) => Request(ref launchV, ladX, ladY);
    public static void resetXBall() => launchXB = false;

    public int countBalls() => Run.World.CountWithTag("ball");

    /// <summary>Requests made before this pass share the position recorded last; one capsule per kind.</summary>
    public override void Update()
    {
        if (Game.Request.Take(ref launch)) spawnPowup(probMat[Random.Range(0, probMat.Length)], pwX, pwY);
        if (Game.Request.Take(ref launchJ)) spawnPowup(12, pwX, pwY);
        if (Game.Request.Take(ref launchF)) spawnPowup(5, pwX, pwY);
        if (Game.Request.Take(ref launchV)) spawnPowup(10, pwX, pwY);
    }

    /// <summary>
    /// More balls give way to a barrier once nine are in play; an extra life gives way to a fire ball at
    /// nine lives or after one extra life on this level.
    /// </summary>
    public void spawnPowup(int tipo, float posX, float posY)
    {
        if (OnlyCapsule is >= 1 and <= 12) tipo = OnlyCapsule;
        Template capsule = tipo switch
        {
            1 => countBalls() <= 8 ? pwUp_Double : pwUp_Barrier,
            2 => pwUp_Size,
            3 => pwUp_Barrier,
            4 => pwUp_Bonus,
            5 => pwUp_Fire,
            6 => pwUp_Laser,
            7 => pwUp_Magnet,
            8 => ExtraLife(),
            9 => pwUp_Speed,
            10 => pwUp_Vision,
            11 => pwUp_Gravity,
            12 => pwUp_Joker,
            _ => null,
        };
        if (capsule != null) Instantiate(capsule, new System.Numerics.Vector2(posX, posY));
    }

    private Template ExtraLife()
    {
        if (GameDirector.lives > 8 || launchXB) return pwUp_Fire;
        launchXB = true;
        return pwUp_XBall;
    }

    private static void Request(ref bool flag, float x, float y)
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
