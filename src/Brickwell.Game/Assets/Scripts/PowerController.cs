#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The power effect director: holds the state of every power effect for the ball, paddle and bricks,
/// and takes requests from caught capsules, bombs and the game flow through class-level flags.
/// </summary>
public class PowerController : Behaviour
{
    // Scene values.
    public Template poster_01, poster_02, poster_03, poster_JOKER, poster_BALL;
    public GameObject barrera;
    public GameObject Paddle;
    public AudioClip burnBall, barrierSound, endSound;

    public SoundPlayer fxPlayer;
    public int sound;

    // Multiply counts director passes; the timed effects count seconds (the SecondsCount fields below).
    public int dobleCont;
    public readonly int dobleEndCont = 2;
    public readonly int invisEndCont = 15;
    public readonly int barrEndCont = 30;
    public readonly int fireEndCont = 30;
    public readonly int shootEndCont = 7;
    public readonly int speedEndCont = 15;
    public readonly int gravityEndCont = 15;
    public readonly int magnetEndCont = 25;
    public readonly float loSpeed = 0.6f;
    public readonly float hiSpeed = 1.4f;

    /// <summary>The barrier count at which the director last started a barrier sound.</summary>
    private int barrierSoundAt = -1;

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
    public static bool destroyPad = false;
    public static bool restorePad = false;
    public static bool cancel = false;
    public static bool speedUp = false;
    public static bool speedDown = false;
    public static bool gravityAction = false;

    public static int posterType = 0;
    public static float bonusX = 0f;

    // Counted seconds of play, one count per timed effect: a pause keeps what is left of each.
    public static SecondsCount visionSeconds;
    public static SecondsCount barrierSeconds;
    public static SecondsCount fireSeconds;
    public static SecondsCount laserSeconds;
    public static SecondsCount speedSeconds;
    public static SecondsCount gravitySeconds;
    public static SecondsCount magnetSeconds;

    public static bool magnetDial = false;
    public static bool startGrav = false;

    private static int NowSeconds => GameRun.Current?.PlayClock.Seconds ?? 0;

    public static void multiply() => launchDobleBall = true;

    public static void invisibility()
    {
        launchInvisibility = true;
        visionSeconds.Mark(NowSeconds);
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
        speedSeconds.Mark(NowSeconds);
    }

    public static void reduceBallSpeed()
    {
        speedUp = false;
        speedDown = true;
        speedSeconds.Mark(NowSeconds);
    }

    public static void negativeGravity() => startGravity(G);
    public static void positiveGravity() => startGravity(-G);

    private static void startGravity(float pull)
    {
        gravityAction = true;
        gravity = pull;
        startGrav = true;
        gravitySeconds.Mark(NowSeconds);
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

    public static bool getMagnetize() => magnet;
    public static bool getMultiply() => dobleBall;
    public static bool getVisibility() => invisible;
    public static bool getFire() => fire;
    public static bool isPaddleDestroyed() => isDestoyed;
    public static float getSpeed() => ballSpeed;
    public static float getGravity() => gravity;
    public static void setSpeed(float vel) => ballSpeed = vel;

    // ---- the director ----

    /// <summary>The timed effects in the order a pass counts them; a cancel walks them in the same order.</summary>
    private readonly TimedEffect[] timed;

    /// <summary>
    /// The effects a capsule asks to start, in the order a pass starts them: a barrier before a fire ball,
    /// so a fire ball caught with a barrier starts silently, the barrier keeping the sound player.
    /// </summary>
    private readonly TimedEffect[] requested;

    public PowerController()
    {
        var invisibility = new TimedEffect(() => ref invisible, () => ref visionSeconds, invisEndCont)
        {
            // Its first second is marked when the capsule is caught.
            Requested = () => ref launchInvisibility,
        };
        var barrier = new TimedEffect(() => ref barr, () => ref barrierSeconds, barrEndCont)
        {
            Requested = () => ref launchBarrier,
            Started = startBarrier,
            Counted = soundBarrier,
            Ended = removeBarrier,
            // A standing barrier is not taken away at once: it goes into its ending, if not there already.
            Cancelled = () => barrierSeconds.Count = Math.Max(barrierSeconds.Count, barrEndCont - 2),
        };
        var fireBall = new TimedEffect(() => ref fire, () => ref fireSeconds, fireEndCont)
        {
            Requested = () => ref launchFire,
            Started = startFire,
        };
        var laser = new TimedEffect(() => ref shoot, () => ref laserSeconds, shootEndCont)
        {
            Requested = () => ref launchShoot,
            Started = now => laserSeconds.Mark(now),
            Ended = () => LaserGeneratorController.discharge = false,
            Cancelled = () =>
            {
                shoot = false;
                laserSeconds.Count = 0;
                LaserGeneratorController.discharge = false;
                destroyBeam();
            },
        };
        // The magnet, speed and gravity are switched on by their capsules and keep their count.
        var magnetism = new TimedEffect(() => ref magnet, () => ref magnetSeconds, magnetEndCont)
        {
            Counting = () => magnetDial = false,
            Ended = () => magnetSeconds.Count = 0,
        };
        var fastBalls = new TimedEffect(() => ref speedUp, () => ref speedSeconds, speedEndCont)
        {
            Counting = () => ballSpeed = hiSpeed,
            Ended = normalSpeed,
        };
        var slowBalls = new TimedEffect(() => ref speedDown, () => ref speedSeconds, speedEndCont)
        {
            Counting = () => ballSpeed = loSpeed,
            Ended = normalSpeed,
        };
        var pull = new TimedEffect(() => ref gravityAction, () => ref gravitySeconds, gravityEndCont)
        {
            Counting = () => startGrav = false,
            Ended = () =>
            {
                noGravity();
                BallController.endGravity();
            },
            // Cancelled, it leaves the balls at the speed it gave them.
            Cancelled = () =>
            {
                gravityAction = false;
                noGravity();
            },
        };
        timed = [fireBall, invisibility, magnetism, barrier, laser, fastBalls, slowBalls, pull];
        requested = [invisibility, barrier, fireBall, laser];
    }

    public override void Awake()
    {
        fxPlayer = GameObject.Sound;
        sound = Prefs.GetInt("Sound", 1);
        fxPlayer.Volume = sound;
    }

    public override void Update() => pwupDirector();

    /// <summary>Starts what was asked for, times what runs, and serves the paddle and cancel requests, in that order.</summary>
    public void pwupDirector()
    {
        int now = PlayClock.Seconds;
        if (Request.Take(ref launchDobleBall))
        {
            dobleBall = true;
            dobleCont = 0;
        }
        if (Request.Take(ref launchPoster)) spawnPoster(posterType, bonusX);
        foreach (var effect in requested) effect.Start(now);

        // Multiply lasts from the pass that starts it to the next.
        if (dobleBall && ++dobleCont >= dobleEndCont)
        {
            dobleCont = 0;
            dobleBall = false;
        }
        foreach (var effect in timed) effect.Pass(now);

        if (Request.Take(ref destroyPad))
        {
            Paddle?.SetActive(false);
            GameDirector.startingBall = false;
        }
        if (Request.Take(ref restorePad)) Paddle?.SetActive(true);
        if (Request.Take(ref cancel)) cancelAll();
    }

    /// <summary>A barrier caught while one stands starts it again from nothing; its hum waits for the first counted second.</summary>
    private void startBarrier(int now)
    {
        barrierSeconds.Mark(now);
        BarrierController.blink = false;
        PaddleLightedController.lighted = true;
        barrera?.SetActive(true);
        fxPlayer.Volume = sound;
        fxPlayer.Clip = barrierSound;
        fxPlayer.Loop = true;
        barrierSoundAt = -1;
    }

    /// <summary>The fire ball's start sound would cut the barrier's hum off, so under a barrier it starts silently.</summary>
    private void startFire(int now)
    {
        if (!barr)
        {
            fxPlayer.Clip = burnBall;
            fxPlayer.Loop = false;
            fxPlayer.Volume = sound;
            fxPlayer.Play();
        }
        fireSeconds.Mark(now);
    }

    /// <summary>
    /// The hum from the first counted second, the end sound and the blinking for the last two. Each sound
    /// starts once, when its count is reached: started again on every pass it would only ever sound its
    /// first frame.
    /// </summary>
    private void soundBarrier(int count)
    {
        if (count == 1)
        {
            startBarrierSound(count);
            PipeLightController.SetLightOn();
        }
        if (count == barrEndCont - 2)
        {
            fxPlayer.Clip = endSound;
            startBarrierSound(count);
            BarrierController.blink = true;
        }
    }

    private void startBarrierSound(int count)
    {
        if (barrierSoundAt == count) return;
        barrierSoundAt = count;
        fxPlayer.Play();
    }

    private void removeBarrier()
    {
        barrera?.SetActive(false);
        fxPlayer.Loop = false;
        fxPlayer.Stop();
        BarrierController.blink = false;
        PaddleLightedController.lighted = false;
        PipeLightController.SetLightOff();
    }

    private static void normalSpeed()
    {
        speedSeconds.Count = 0;
        ballSpeed = 1f;
    }

    private static void noGravity()
    {
        gravitySeconds.Count = 0;
        gravity = 0f;
    }

    /// <summary>Ends every timed effect at once but the barrier, which goes into its ending; multiply is left alone.</summary>
    private void cancelAll()
    {
        foreach (var effect in timed) effect.Cancel();
        PaddleController.resetSize();
    }

    /// <summary>A rising poster at (x, −4); one that would stand too far right is moved in to 1.1.</summary>
    public void spawnPoster(int tipo, float posX)
    {
        Template poster = tipo switch
        {
            1 => poster_01,
            2 => poster_02,
            3 => poster_03,
            4 => poster_JOKER,
            5 => poster_BALL,
            _ => null,
        };
        if (poster == null) return;
        Instantiate(poster, new System.Numerics.Vector2(posX > 2.6f ? 1.1f : posX, -4f));
    }

    public void destroyBeam()
    {
        foreach (var beam in FindGameObjectsWithTag("beam")) Destroy(beam);
    }
}
