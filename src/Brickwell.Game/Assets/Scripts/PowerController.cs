using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The power effect director: holds the state of every power effect for the ball, paddle and bricks,
/// and takes requests from caught capsules, bombs and the game flow through class-level flags.
/// </summary>
public class PowerController : Behaviour
{
    // Effect state read by the other behaviours.
    public static float ballSpeed = 1f;
    public static float gravity = 0f;
    public static float G = 0.08f;
    public static bool dobleBall = false;
    public static bool fire = false;
    public static bool magnet = false;
    public static bool invisible = false;
    public static bool barr = false;
    public static bool shoot = false;
    public static bool isDestoyed = false;

    // Requests, served in the director's next pass.
    public static bool launchDobleBall = false;
    public static bool launchInvisibility = false;
    public static bool launchBarrier = false;
    public static bool launchFire = false;
    public static bool launchShoot = false;
    public static bool launchPoster = false;
    public static bool fxPause = false;
    public static bool fxResume = false;
    public static bool destroyPad = false;
    public static bool restorePad = false;
    public static bool cancel = false;
    public static bool speedUp = false;
    public static bool speedDown = false;
    public static bool gravityAction = false;

    public static int posterType = 0;
    public static float bonusX = 0f;

    // Wall-clock seconds fields, one pair per timed effect.
    public static int visionTime, lastVisionTime;
    public static int barrierTime, lastBarrierTime;
    public static int fireTime, lastFireTime;
    public static int laserTime, lastLaserTime;
    public static int speedTime, lastSpeedTime;
    public static int gravityTime, lastGravityTime;
    public static int magnetTime, lastMagnetTime;

    public static bool magnetDial = false;
    public static bool startGrav = false;

    private static int NowSeconds => GameRun.Current?.Clock.Seconds ?? 0;

    public static void multiply() => launchDobleBall = true;

    public static void invisibility()
    {
        launchInvisibility = true;
        visionTime = lastVisionTime = NowSeconds;
    }

    public static void barrier() => launchBarrier = true;
    public static void fireBall() => launchFire = true;
    public static void laser() => launchShoot = true;

    public static void magnetize()
    {
        magnetDial = true;
        magnet = true;
    }

    public static void increaseBallSpeed()
    {
        speedUp = true;
        speedDown = false;
        speedTime = lastSpeedTime = NowSeconds;
    }

    public static void reduceBallSpeed()
    {
        speedUp = false;
        speedDown = true;
        speedTime = lastSpeedTime = NowSeconds;
    }

    public static void negativeGravity() => startGravity(G);
    public static void positiveGravity() => startGravity(-G);

    private static void startGravity(float pull)
    {
        gravityAction = true;
        gravity = pull;
        startGrav = true;
        gravityTime = lastGravityTime = NowSeconds;
    }

    public static void launchPosterBonus(float posX, int pType) => requestPoster(pType, posX);
    public static void launchPosterJokers(float posX) => requestPoster(4, posX);
    public static void launchPosterLive(float posX) => requestPoster(5, posX);

    private static void requestPoster(int type, float posX)
    {
        posterType = type;
        bonusX = posX;
        launchPoster = true;
    }

    public static void destroyPaddle()
    {
        isDestoyed = true;
        destroyPad = true;
    }

    public static void restorePaddle()
    {
        restorePad = true;
        isDestoyed = false;
    }

    public static void cancelEffects() => cancel = true;
    public static void pauseFX() => fxPause = true;
    public static void resumeFX() => fxResume = true;

    public static bool getMagnetize() => magnet;
    public static bool getMultiply() => dobleBall;
    public static bool getVisibility() => invisible;
    public static bool getFire() => fire;
    public static bool isPaddleDestroyed() => isDestoyed;
    public static float getSpeed() => ballSpeed;
    public static float getGravity() => gravity;
    public static void setSpeed(float vel) => ballSpeed = vel;
}
