#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// One stage of a guardian: it drifts diagonally, rebounds from the walls and from bricks, bombs the
/// paddle when it passes underneath, and loses hit points to balls, beams and explosions. A beaten stage
/// hands its cell on to its successor; the last one explodes, scores and clears its cell.
/// </summary>
public class GuardianController : Behaviour
{
    /// <summary>Column step of the miniature wall of the level preview.</summary>
    public const float MiniColumnStep = 0.4f;

    public Template sucesor;
    public Template bomb;
    public Template smoke;
    public int resistence = 3;
    public int bonus;
    public int smokeFrec;
    public int type = 1;
    public bool last;
    public bool mini;
    public int crdX;
    public int crdY;
    public float velX = 0.75f;
    public float velY = 0.5f;
    public float limDown = -0.75f;
    public float semiBrick = 0.348f;
    public float lastX;
    public float lastY;

    public bool canAttack = true;
    public bool attackInProgress;
    public bool recharging;
    public int attackCont;
    public int rechargeCont;
    public float deltaFire = 0.5f;
    public int interval = 50;
    public int endAttackCont = 100;
    public int rechargeTime = 1000;
    public int smokeCont;

    // What hurts a guardian and is touching it now. A stage's successor appears where it stood, so it
    // would take a second hit from the very ball, beam or explosion that beat its predecessor: those
    // contacts are handed on and spared once.
    private readonly List<GameObject> touching = new();
    private readonly List<GameObject> spared = new();
    private bool firstPass = true;
    // A guardian meeting two bricks at their joint gets a contact from each in one step; a second flip
    // of the same way would undo the first and let it sink into the wall. So each way turns at most
    // once a step, judged by the velocity the step began with; a brick in a corner turns both ways.
    private bool turnedX, turnedY;
    private float stepVelX;

    public void setXY(int coorX, int coorY)
    {
        crdX = coorX;
        crdY = coorY;
    }

    public void setMini() => mini = true;

    public void goUp() => velY = MathF.Abs(velY);
    public void goDown() => velY = -MathF.Abs(velY);
    public void goRight() => velX = MathF.Abs(velX);
    public void goLeft() => velX = -MathF.Abs(velX);

    public override void Start()
    {
        if (Random.Range(1, 10) >= 6) velX = -velX;
        if (Random.Range(1, 10) >= 6) velY = -velY;
        if (mini)
        {
            limDown = 0f;
            semiBrick = 0.2f;
            velX /= 2f;
            velY /= 2f;
        }
        lastX = Transform.Position.X;
        lastY = Transform.Position.Y;
    }

    public override void Update()
    {
        if (firstPass)
        {
            // Only what overlapped the new stage in its first contacts was spared; anything later counts.
            firstPass = false;
            spared.Clear();
        }
        turnedX = turnedY = false;
        var at = Transform.Position;
        lastX = at.X;
        lastY = at.Y;
        Transform.Position = at + new Vector2(velX, velY) * Time.DeltaTime;
        if (Transform.Position.Y < limDown && velY < 0f) velY = -velY;
        attackControl();
        if (smokeFrec != 0)
        {
            smokeCont += 1;
            if (smokeCont % smokeFrec == 0) spawnSmoke(lastX, lastY);
        }
    }

    // ---- contacts ----

    public override void OnTriggerEnter(TriggerArea other)
    {
        switch (other.Tag)
        {
            case "ball": Hurt(other, 1); break;
            case "beam":
                // The beam goes when the step ends, so anything else it reached in this step is hit too.
                DestroyAtEndOfStep(other.GameObject);
                Hurt(other, 2);
                break;
            case "explosion": Hurt(other, 4); break;
            case "WallL": velX = MathF.Abs(velX); break;
            case "WallR": velX = -MathF.Abs(velX); break;
            case "WallU": velY = -MathF.Abs(velY); break;
            case "WallD": velY = MathF.Abs(velY); break;
            case "brick": ReboundFrom(other.Transform.Position); break;
        }
    }

    public override void OnTriggerExit(TriggerArea other) => touching.Remove(other.GameObject);

    private void Hurt(TriggerArea other, int points)
    {
        if (spared.Remove(other.GameObject))
        {
            touching.Add(other.GameObject);
            return;
        }
        touching.Add(other.GameObject);
        resistence -= points;
        if (resistence > 0) return;
        var at = Transform.Position;
        if (last)
        {
            spawnExplosion(at.X, at.Y);
            GameDirector.eraseBrickFromMatrix(crdX, crdY);
            GameDirector.increaseScore(bonus);
        }
        else
        {
            spawnSucesor(at.X, at.Y, crdX, crdY);
        }
        Destroy(GameObject);
    }

    /// <summary>A hit on a brick's top or bottom, or beside a neighbour it shares a face with, turns it vertically.</summary>
    private void ReboundFrom(Vector2 brick)
    {
        if (!turnedX && !turnedY) stepVelX = velX;
        float g = Transform.Position.X;
        bool vertical = stepVelX > 0f
            ? g > brick.X - semiBrick || therebrickL(brick.X, brick.Y)
            : g < brick.X + semiBrick || therebrickR(brick.X, brick.Y);
        if (vertical && !turnedY)
        {
            velY = -velY;
            turnedY = true;
        }
        else if (!vertical && !turnedX)
        {
            velX = -velX;
            turnedX = true;
        }
        Transform.Position = new Vector2(lastX, lastY);
    }

    public bool therebrickL(float brickX, float brickY) => BrickAt(brickX - Step, brickY);
    public bool therebrickR(float brickX, float brickY) => BrickAt(brickX + Step, brickY);

    private float Step => mini ? MiniColumnStep : FieldLayout.ColumnStep;

    /// <summary>Bricks of a row share exactly one y; their x comes from sums of the step, so it is compared within a hundredth.</summary>
    private bool BrickAt(float x, float y)
    {
        foreach (var brick in Run.World.Tagged("brick"))
        {
            var p = brick.Transform.Position;
            if (p.Y == y && MathF.Abs(p.X - x) <= 0.01f) return true;
        }
        return false;
    }

    // ---- the attack cycle, counted in frames ----

    public void attackControl()
    {
        attackDecision();
        fireControl();
        rechargeControl();
    }

    public void attackDecision()
    {
        if (!canAttack || MathF.Abs(PaddleController.posX - Transform.Position.X) > deltaFire) return;
        attackInProgress = true;
        canAttack = false;
        attackCont = 0;
    }

    public void fireControl()
    {
        if (!attackInProgress) return;
        if ((attackCont == 0 || attackCont % interval == 0) && !mini) spawnBomb(Transform.Position.X, Transform.Position.Y);
        if (attackCont > endAttackCont)
        {
            recharging = true;
            attackInProgress = false;
            canAttack = false;
            rechargeCont = 0;
            attackCont = 0;
        }
        attackCont += 1;
    }

    public void rechargeControl()
    {
        if (!recharging) return;
        rechargeCont += 1;
        if (rechargeCont <= rechargeTime) return;
        rechargeCont = 0;
        canAttack = true;
        recharging = false;
    }

    // ---- what a stage creates ----

    public void spawnSucesor(float posX, float posY, int matX, int matY)
    {
        var next = Instantiate(sucesor, new Vector2(posX, posY));
        var stage = next.GetComponent<GuardianController>();
        if (stage == null) return;
        stage.setXY(matX, matY);
        stage.spared.AddRange(touching);
    }

    public void spawnExplosion(float posX, float posY) => Instantiate(sucesor, new Vector2(posX, posY));

    public void spawnBomb(float posX, float posY) =>
        Instantiate(bomb, new Vector2(posX, posY)).Require<BombController>().setType(type);

    public void spawnSmoke(float posX, float posY) => Instantiate(smoke, new Vector2(posX, posY));
}
