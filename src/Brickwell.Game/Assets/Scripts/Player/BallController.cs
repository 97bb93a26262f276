#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The behaviour of every ball: it waits on the paddle until launched, flies with the power effects'
/// speed factor and gravity, and rebounds from walls, paddle, bricks, guardians, valves and the barrier
/// off the face it struck. The class-level values are shared by all balls: the paddle lock, the launch
/// angle, the end-of-gravity request and the diagnostics of the ball that ran last.
/// </summary>
public class BallController : Behaviour
{
    public static bool stopPaddle = false;
    public static float angleLaunch = 90f;
    public static bool endGrav = false;
    public static float VELX = 0f;
    public static float VELY = 0f;
    public static float PATHX2 = 0f;
    public static int NUMCOLLIDERS = 0;

    // The serve always leaves at 1 rad above the horizontal, up and to the right.
    private const float ServeCos = 0.5403023f;
    private const float ServeSin = 0.84147096f;
    // A ball whose centre is this low has passed the paddle's top and goes on down.
    private const float PaddleTopLine = -4.48f;
    /// <summary>The height at which a ball waits on the paddle for its serve.</summary>
    public const float WaitY = -4.15f;

    public float ballSpeed;
    public float velX;
    public float velY;
    public float desviationAngle = 0.2f;
    public AudioClip wallSound;
    public AudioClip paddleSound;
    public AudioClip brickSound;
    public SoundPlayer fxPlayer;
    public BrickAux scriptAux;
    public bool inCollision;
    public bool colInCurse;
    public float semiBrick;
    public float semiGuardian = 0.61f;
    public float lastX;
    public float lastY;
    public int ballControl;
    public readonly List<TriggerArea> collidersInContact = new();
    public int numColiders;
    public readonly BallPath ballPath = new();
    public float oldVX;
    public float oldVY;
    public bool magnetic;
    public bool onPaddle;
    public float distCenterPad;
    public int sound;
    public GameObject fireBall;
    public Template stella;
    public Template bola;
    public readonly PipeTravel Tube;
    /// <summary>How often this ball was turned out of a loop (diagnostics and the survey tool).</summary>
    public int PathTurns;
    // The step in which the mark of the latest rebound (colInCurse) was set: only the contacts of that
    // same step share its rebound.
    private long markStep = -1;

    public BallController() => Tube = new PipeTravel(this);

    public static void endGravity() => endGrav = true;

    // The class-level values a ball publishes and obeys are those of its own class: a second ball
    // behaviour keeps its own under the same names.
    internal virtual ref bool OwnStopPaddle => ref stopPaddle;
    internal virtual ref float OwnAngleLaunch => ref angleLaunch;
    internal virtual ref bool OwnEndGrav => ref endGrav;

    protected virtual void Publish()
    {
        PATHX2 = ballPath.X(2);
        VELX = velX;
        VELY = velY;
    }

    /// <summary>Inside a pipe, or only just out of one: no mouth takes the ball in.</summary>
    public bool inTube => Tube.inTube;

    // ---- set-up ----

    public override void Start()
    {
        fxPlayer = GameObject.Sound;
        ballControl = Prefs.GetInt("BallControl", 0);
        sound = Prefs.GetInt("Sound", 1);
        fxPlayer.Volume = sound;
        desviaR();
        // A copy is born touching whatever its parent touched; its turn must not take it in.
        KeepOff();
        oldVX = velX;
        oldVY = velY;
        (ballSpeed, semiBrick) = SpeedRow(Prefs.GetInt("BallSpeed", 2));
        resetBallPath();
        // A ball that appears for the serve carries the serve's velocity from the start: the touch that
        // serves it may end before its first pass, and it would hang still where it appeared.
        if (GameDirector.startingBall) ServeVelocity();
    }

    /// <summary>Nominal speed and side-hit threshold by the "BallSpeed" setting: the faster, the thinner the side band.</summary>
    public static (float speed, float semiBrick) SpeedRow(int setting) => setting switch
    {
        1 => (4.5f, 0.329f),
        3 => (6.65f, 0.257f),
        _ => (5.55f, 0.294f),
    };

    // ---- per-frame pass ----

    public override void Update()
    {
        Vector2 at = Transform.Position;
        lastX = at.X;
        lastY = at.Y;
        Publish();

        if (GameDirector.startingBall)
        {
            // Held for the serve (a new ball, or one a folding card holds again), it waits on the paddle.
            FollowPaddle();
            Transform.Position = Transform.Position with { Y = WaitY };
            ServeVelocity();
        }
        else if (onPaddle || magnetic)
        {
            FollowPaddle();
            OwnAngleLaunch = PaddleController.angleLaunch;
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended) MagneticHold.Launch(this);
        }
        // Inside a pipe the ball waits where it went in, whatever gravity or a magnetar would do to it.
        else if (!Tube.Travelling)
        {
            float step = PowerController.ballSpeed * Time.DeltaTime;
            Transform.Position = at + new Vector2(velX * step, velY * step);
            velY += PowerController.gravity;
        }

        if (OwnEndGrav)
        {
            OwnEndGrav = false;
            normSpeed();
        }
        fireStella();
        if (PowerController.dobleBall)
        {
            Vector2 here = Transform.Position;
            spawnBall(here.X, here.Y);
            desviaL();
        }
        if (magnetic && !PowerController.magnet) MagneticHold.Expire(this);
        bool wasInPipe = Tube.Travelling;
        Tube.Count();
        // A pipe exit counts as a contact for the loop test: pipes and straight flights alone can carry a
        // ball round a circuit that touches no wall or block.
        if (wasInPipe && !Tube.Travelling)
        {
            Vector2 exit = Transform.Position;
            enquehuePosition(exit.X, exit.Y);
            correctPath();
        }
        inCollision = false;
    }

    /// <summary>
    /// A step never ends with the centre past a wall's inner face, nor inside stone or steel or a joint
    /// between them (put back on its side and turned, with one knock). After every pass, so a moving block
    /// that slid onto the ball in its own pass counts too.
    /// </summary>
    public override void LateUpdate()
    {
        if (GameDirector.startingBall || onPaddle || magnetic) return;
        KeepInside(new Vector2(lastX, lastY));
    }

    /// <summary>Puts a ball that came from `from` back inside the walls and out of the blocks; a block it was in knocks, if asked.</summary>
    internal void KeepInside(Vector2 from, bool knock = true)
    {
        Vector2 at = Transform.Position, v = new(velX, velY);
        bool pastWall = InsideWalls.PutBack(ref at, ref v);
        bool inBlock = UnbreakableBlocks.PutBack(Run.World, from, ref at, ref v);
        if (!pastWall && !inBlock) return;
        Transform.Position = at;
        velX = v.X;
        velY = v.Y;
        if (inBlock && knock && !PowerController.fire) Play(brickSound);
    }

    /// <summary>A turn never leaves the ball heading into a wall or a block it touches, nor a rebound into a block.</summary>
    protected void KeepOff(bool walls = true)
    {
        Vector2 at = Transform.Position;
        float radius = GameObject.Trigger.Size.X / 2f;
        var v = new Vector2(velX, velY);
        if (walls) v = InsideWalls.AwayFromTouched(at, radius, v);
        v = UnbreakableBlocks.AwayFromTouched(Run.World, at, radius, v);
        velX = v.X;
        velY = v.Y;
    }

    private void ServeVelocity()
    {
        velX = ballSpeed * ServeCos;
        velY = ballSpeed * ServeSin;
    }

    /// <summary>On the paddle at its offset, but never past a wall's inner face: the paddle's ends reach into the walls.</summary>
    private void FollowPaddle()
    {
        float reach = FieldLayout.WallInnerX - GameObject.Trigger.Size.X / 2f;
        Transform.Position = new Vector2(Math.Clamp(PaddleController.posX + distCenterPad, -reach, reach), Transform.Position.Y);
    }

    // ---- contacts ----

    public override void OnTriggerEnter(TriggerArea other)
    {
        switch (other.Tag)
        {
            case "barrier":
                velY = MathF.Abs(velY);
                inCollision = colInCurse = false;
                break;
            case "paddle":
                HitPaddle(other);
                break;
            case "pipe":
                if (!inTube) Tube.Enter(other.GetComponent<TubeController>());
                break;
            case "brick":
                HitBrick(other);
                break;
            case "guardian":
                if (!inCollision) HitGuardian(other);
                break;
            case "valve N":
                if (!inCollision && velY < 0f) TurnBack(ref velY, 1f);
                break;
            case "valve S":
                if (!inCollision && velY > 0f) TurnBack(ref velY, -1f);
                break;
            case "valve E":
                if (!inCollision && velX < 0f) TurnBack(ref velX, 1f);
                break;
            case "valve W":
                if (!inCollision && velX > 0f) TurnBack(ref velX, -1f);
                break;
            case "WallL":
                velX = MathF.Abs(velX);
                AfterWall();
                break;
            case "WallR":
                OffRightWall();
                AfterWall();
                break;
            case "WallU":
                velY = -MathF.Abs(velY);
                AfterWall();
                break;
        }
    }

    /// <summary>
    /// The walls act when the contact begins. A ball that the paddle or a brick right beside a wall sends
    /// back into the wall while it still overlaps it would otherwise fly out of the field, so the wall
    /// keeps turning it inwards for as long as they touch.
    /// </summary>
    public override void OnTriggerStay(TriggerArea other)
    {
        switch (other.Tag)
        {
            case "WallL":
                velX = MathF.Abs(velX);
                break;
            case "WallR":
                velX = -MathF.Abs(velX);
                break;
            case "WallU":
                velY = -MathF.Abs(velY);
                break;
        }
    }

    public override void OnTriggerExit(TriggerArea other)
    {
        // A hard brick's stage that handed on to the next is no longer among the contacts.
        if (other.Tag != "brick" || !collidersInContact.Remove(other)) return;
        numColiders = collidersInContact.Count;
        inCollision = false;
        colInCurse = false;
    }

    /// <summary>A one-way valve sends back a ball coming against its direction.</summary>
    private void TurnBack(ref float component, float sign)
    {
        component = sign * MathF.Abs(component);
        correctPath();
    }

    /// <summary>The right wall also pushes a near-horizontal ball 0.2 rad further from the horizontal, so it cannot skim along the wall.</summary>
    private void OffRightWall()
    {
        float theta = MathF.Atan2(velY, velX);
        if (theta > -0.2f && theta <= 0f) theta -= 0.2f;
        else if (theta > 0f && theta < 0.2f) theta += 0.2f;
        float m = SpeedNow();
        velY = m * MathF.Sin(theta);
        velX = -MathF.Abs(m * MathF.Cos(theta));
    }

    private void AfterWall()
    {
        Vector2 at = Transform.Position;
        enquehuePosition(at.X, at.Y);
        inCollision = colInCurse = false;
        correctPath();
        Play(wallSound);
    }

    private void HitPaddle(TriggerArea paddle)
    {
        Vector2 at = Transform.Position;
        if (!(at.Y > PaddleTopLine)) return;
        resetBallPath();
        bool catching = PowerController.magnet && !magnetic;
        if (!catching)
        {
            var v = PaddleRebound.Velocity(ballControl, new Vector2(velX, velY), at.X - paddle.Transform.Position.X, PaddleController.velX);
            velX = v.X;
            velY = v.Y;
        }
        Play(paddleSound);
        if (catching) MagneticHold.CatchBall(this);
        inCollision = colInCurse = false;
    }

    protected virtual void HitBrick(TriggerArea brick)
    {
        inCollision = true;
        scriptAux = brick.GetComponent<BrickAux>();
        if (HandsOnStage(brick)) return;
        bool unbreakable = scriptAux.getUnbreakable();
        bool hard = scriptAux.getHard();
        BrickTouched(unbreakable);
        if (!collidersInContact.Contains(brick)) collidersInContact.Add(brick);
        numColiders = collidersInContact.Count;
        NUMCOLLIDERS = numColiders;
        // A fire ball burns through whatever can break.
        if (PowerController.fire && !unbreakable && !hard) return;
        // The mark of a rebound set in an earlier step (by a guardian, a breaking brick or another block)
        // belongs to another face: stone and steel still send the ball back.
        bool earlierMark = colInCurse && markStep != Time.FrameCount;
        if (unbreakable && (earlierMark || (numColiders == 1 && !colInCurse)))
            OffBlock(brick);
        else if (numColiders == 1)
        {
            var at = brick.Transform.Position;
            Bounce(BrickRebound.SingleBrick(velX, Transform.Position.X, at.X, semiBrick, BrickNeighbours.Around(Run.World, at.X, at.Y)));
            if (hard) Transform.Position = new Vector2(lastX, lastY);
        }
        else
        {
            Bounce(BrickRebound.Group(numColiders, numColiders == 2 ? CheckCollidersPositionsPlus() : 0));
        }
    }

    /// <summary>What every brick contact does first: a block goes in the loop record, a breakable brick counts as progress; the knock.</summary>
    protected void BrickTouched(bool unbreakable)
    {
        if (!unbreakable) ballPath.Progress();
        if (unbreakable)
        {
            Vector2 at = Transform.Position;
            enquehuePosition(at.X, at.Y);
            correctPath();
        }
        if (!PowerController.fire) Play(brickSound);
    }

    /// <summary>
    /// A hard brick's next stage stands exactly where the stage it replaces stood: for the ball it is the
    /// same brick, so it takes the old stage's place among the contacts rather than adding one.
    /// </summary>
    private bool HandsOnStage(TriggerArea brick)
    {
        Vector2 at = brick.Transform.Position;
        int stage = collidersInContact.FindIndex(c => c != brick && c.Transform.Position == at);
        if (stage < 0) return false;
        collidersInContact[stage] = brick;
        return true;
    }

    /// <summary>Stone and steel: the lone-brick rule, kept to a face the ball can have struck, sending it away from the block.</summary>
    private void OffBlock(TriggerArea block)
    {
        Vector2 at = block.Transform.Position, ball = Transform.Position;
        var kind = BrickRebound.SingleBrick(velX, ball.X, at.X, semiBrick, BrickNeighbours.Around(Run.World, at.X, at.Y));
        kind = BrickRebound.FaceStruck(kind, ball, at, block.Size / 2f);
        var v = BrickRebound.AwayFrom(kind, new Vector2(velX, velY), ball, at);
        velX = v.X;
        velY = v.Y;
        KeepOff(walls: false);
        Mark();
    }

    private void HitGuardian(TriggerArea guardian)
    {
        inCollision = true;
        ballPath.Progress();
        if (!PowerController.fire) Play(brickSound);
        float gx = guardian.Transform.Position.X, x = Transform.Position.X;
        bool sideHit = velX > 0f ? x <= gx - semiGuardian : x >= gx + semiGuardian;
        Bounce(sideHit ? Game.Bounce.Side : Game.Bounce.Vertical);
        inCollision = false;
    }

    // One rebound per group of brick contacts: the first brick decides, later ones find colInCurse set.
    private void Bounce(Bounce kind)
    {
        if (colInCurse || kind == Game.Bounce.None) return;
        var v = BrickRebound.Apply(kind, new Vector2(velX, velY));
        velX = v.X;
        velY = v.Y;
        // A new contact's reversal can point back into a block the ball still touches.
        KeepOff(walls: false);
        Mark();
    }

    private void Mark()
    {
        colInCurse = true;
        markStep = Time.FrameCount;
    }

    public bool therebrickU(float brickX, float brickY) => BrickNeighbours.Above(Run.World, brickX, brickY);
    public bool therebrickD(float brickX, float brickY) => BrickNeighbours.Below(Run.World, brickX, brickY);
    public bool therebrickL(float brickX, float brickY) => BrickNeighbours.Left(Run.World, brickX, brickY);
    public bool therebrickR(float brickX, float brickY) => BrickNeighbours.Right(Run.World, brickX, brickY);

    /// <summary>How the touched bricks stand to each other: 1 one above the other, 2 side by side, 3 diagonal, 0 no pair.</summary>
    public int CheckCollidersPositionsPlus()
    {
        // The list holds brick contacts only.
        int k = 0;
        for (int i = 0; i < collidersInContact.Count; i++)
            for (int j = i + 1; j < collidersInContact.Count; j++)
                k = BrickRebound.Arrangement(collidersInContact[i].Transform.Position, collidersInContact[j].Transform.Position);
        return k;
    }

    private void Play(AudioClip clip) => fxPlayer.PlayOneShot(clip);

    // ---- specials ----

    public void setTubVel(float tVX, float tVY) => Tube.setTubVel(tVX, tVY);
    public void tubeOut(int tipoEntrada) => Tube.tubeOut(tipoEntrada);
    public void spawnBall(float posX, float posY) => Multiball.SpawnBall(this, posX, posY);

    /// <summary>While the fire effect runs the ball burns and leaves a puff a frame, except inside a pipe.</summary>
    public void fireStella()
    {
        bool burning = PowerController.fire && !inTube;
        if (burning) spawnStella();
        fireBall.SetActive(burning);
    }

    public void spawnStella() => Instantiate(stella, Transform.Position);

    // ---- velocity ----

    public float getVelX() => velX;
    public float getVelY() => velY;
    public void setVelX(float vX) => velX = vX;
    public void setVelY(float vY) => velY = vY;

    /// <summary>Keeps the direction and restores the nominal speed; a ball at rest is sent to the right.</summary>
    public void normSpeed()
    {
        float theta = MathF.Atan2(velY, velX);
        velX = ballSpeed * MathF.Cos(theta);
        velY = ballSpeed * MathF.Sin(theta);
    }

    public void desviaR() => Turn(desviationAngle);
    public void desviaL() => Turn(-desviationAngle);

    private void Turn(float angle)
    {
        float theta = MathF.Atan2(velY, velX) + angle;
        float m = SpeedNow();
        velX = m * MathF.Cos(theta);
        velY = m * MathF.Sin(theta);
    }

    private float SpeedNow() => MathF.Sqrt(velX * velX + velY * velY);

    // ---- path history ----

    public void resetBallPath() => ballPath.Reset();
    public void enquehuePosition(float positionX, float positionY) => ballPath.Enqueue(positionX, positionY);
    public bool therePathCycle() => ballPath.HasCycle();

    /// <summary>A ball caught in a loop is turned out of it, each time by a new angle, never into a wall or block it touches.</summary>
    public void correctPath()
    {
        if (ballPath.TurnDue() is not { } angle) return;
        Turn(angle);
        PathTurns++;
        KeepOff();
    }
}
