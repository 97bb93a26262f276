#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The player's paddle. Its shared values (centre, displacement, aim) and its requests (grow, shrink,
/// reset, recentre, freeze) are class-level so the ball, guardians and power effects need no reference.
/// Each pass it follows or glides towards the finger, aims the pointer for a held ball, runs the size
/// and ice timers on the seconds of play, and publishes where it stands.
/// </summary>
public class PaddleController : Behaviour
{
    public static float posX = 0f;
    public static float posY = 0f;
    public static float velX = 0f;
    public static float angleLaunch = 90f;
    public static float dPointer = 0f;
    public static bool pointerActive = false;
    public static bool resetPointer = false;
    public static bool growUP = false;
    public static bool growDOWN = false;
    public static bool growingUp = false;
    public static bool growingDown = false;
    public static float limGrowUp = 0f;
    public static float limGrowDown = 0f;
    public static float maxSize = 0f;
    public static float minSize = 0f;
    public static bool contRunning = false;
    /// <summary>Counted seconds of play of the size timer.</summary>
    public static SecondsCount SizeCount;
    public static int endCont = 20;
    public static bool normalize = false;
    public static bool colocate = false;
    public static bool frozen = false;

    // Touches below this line move the paddle; higher ones are for the rest of the screen.
    private const float TouchBand = -4.5f;
    private const float MinAim = 20f;
    private const float MaxAim = 160f;
    // Degrees of aim per unit of the horizontal pointer-motion axis.
    private const float AimPerAxis = 7.5f;

    public GameObject edgeL;
    public GameObject edgeR;
    public GameObject ice;
    public GameObject pointer;

    public Color tmpColor;
    public float width;
    public float height;
    public float vel = 0.3f;
    public float dis = 0.6f;
    public float pX;
    public float fingerX;
    public float fingerY;
    public bool colocando;
    public float speedGrow = 0.005f;
    public float normalSize = 0.69f;
    public float limL = -3.88f;
    public float limR = 3.88f;
    public float dPos = 0.01f;
    public float lastX;
    /// <summary>Counted wall-clock seconds of the ice timer.</summary>
    public SecondsCount IceCount;
    public int endContIce = 5;
    public bool inFreeze;
    public float alfa = 1f;
    public float deltaColor = 0.05f;

    // ---- class-level requests ----

    public static void growUp()
    {
        if (growUP || growDOWN) return;
        SizeCount.Count = 0;
        growUP = true;
        growingUp = true;
        limGrowUp = maxSize;
    }

    public static void growDown()
    {
        if (growUP || growDOWN) return;
        SizeCount.Count = 0;
        growDOWN = true;
        growingDown = true;
        limGrowDown = minSize;
    }

    public static void resetSize() => normalize = true;
    public static void recolocate() => colocate = true;
    public static void freeze() => frozen = true;

    /// <summary>Hides the aiming pointer and turns it back to straight up for the next catch.</summary>
    public static void HidePointer()
    {
        pointerActive = false;
        resetPointer = true;
    }

    public static float getPosX() => posX;
    public static float getPosY() => posY;
    public static float getVelX() => velX;

    // ---- creation and set-up ----

    public override void Awake()
    {
        width = Run.Screen.Width;
        height = Run.Screen.Height;
    }

    public override void Start()
    {
        normalSize = 0.69f;
        colocando = false;
        maxSize = limGrowUp = 1.45f * normalSize;
        minSize = limGrowDown = 0.55f * normalSize;
        tmpColor = ice.Sprite.Color;
        posY = Transform.Position.Y;
    }

    // ---- per-frame pass ----

    public override void Update()
    {
        lastX = x;
        bool locked = BallController.stopPaddle;

        pointer.SetActive(pointerActive);
        if (resetPointer)
        {
            angleLaunch = 90f;
            resetPointer = false;
            dPointer = 0f;
            pointer.Transform.LocalRotation = 0f;
        }
        if (pointerActive && angleLaunch >= MinAim && angleLaunch <= MaxAim) Aim();

        if (Input.TouchCount > 0) FollowTouch(Input.GetTouch(0), locked);
        if (colocando) Glide();
        StopAtLimits();

        if (growingUp) grow();
        if (growingDown) Shrink();
        if (contRunning) CountSizeTime();
        if (normalize) BackToNormalSize();
        if (colocate)
        {
            colocate = false;
            x = 0f;
        }

        if (inFreeze) Melt();
        if (frozen)
        {
            frozen = false;
            ice.SetActive(true);
            inFreeze = true;
            IceCount.Count = 0;
        }

        KeepPointerProportions();
        posX = x;
        velX = x - lastX;
    }

    private float x
    {
        get => Transform.Position.X;
        set => Transform.Position = new Vector2(value, Transform.Position.Y);
    }

    private float ScaleX
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector2(value, Transform.LocalScale.Y);
    }

    /// <summary>
    /// A move that would take an end past its limit stops that end at the limit. (Taking the whole move
    /// back, as the paddle once did, left it short of the wall, even in the middle, after a fast swing of the mouse.)
    /// </summary>
    private void StopAtLimits()
    {
        float overL = limL - edgeL.Transform.Position.X;
        if (overL >= 0f) x += overL;
        float overR = edgeR.Transform.Position.X - limR;
        if (overR >= 0f) x -= overR;
    }

    /// <summary>A drag to the right turns the pointer clockwise and aims further right; at a limit the pointer stays.</summary>
    private void Aim()
    {
        float d = Input.GetAxis("Mouse X") * AimPerAxis;
        dPointer = d;
        angleLaunch -= d;
        if (angleLaunch <= MinAim) angleLaunch = MinAim;
        if (angleLaunch >= MaxAim) angleLaunch = MaxAim;
        if (angleLaunch > MinAim && angleLaunch < MaxAim) pointer.Transform.Rotate(-d);
    }

    /// <summary>
    /// A touch that begins near the paddle makes it follow the finger exactly; one that begins farther
    /// away starts a glide, during which moves of the finger only change the glide's goal.
    /// </summary>
    private void FollowTouch(Touch touch, bool locked)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            ToField(touch.Position);
            pX = x;
            if (!locked && fingerY < TouchBand) colocando = pX >= fingerX + dis || pX <= fingerX - dis;
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            ToField(touch.Position);
            pX = x;
            if (!locked && fingerY < TouchBand && !colocando) Transform.Position = new Vector2(fingerX, posY);
        }
    }

    /// <summary>Screen pixels (origin at the bottom left) to the field, which spans the whole screen.</summary>
    private void ToField(Vector2 pixels)
    {
        fingerX = (pixels.X - width / 2f) / (width / FieldMapping.Width);
        fingerY = (pixels.Y - height / 2f) / (height / FieldMapping.Height);
    }

    private void Glide()
    {
        if (pX >= fingerX + dis)
        {
            x -= vel;
            pX = x;
            if (x <= fingerX + dis) colocando = false;
        }
        if (pX <= fingerX - dis)
        {
            x += vel;
            pX = x;
            if (x >= fingerX - dis) colocando = false;
        }
    }

    private void grow()
    {
        ScaleX += speedGrow;
        if (ScaleX >= limGrowUp)
        {
            growDOWN = false;
            growingUp = false;
            contRunning = true;
        }
        // A paddle growing against a limit is eased inwards.
        if (edgeL.Transform.Position.X <= limL) x += dPos;
        if (edgeR.Transform.Position.X >= limR) x -= dPos;
    }

    private void Shrink()
    {
        ScaleX -= speedGrow;
        if (ScaleX <= limGrowDown)
        {
            growUP = false;
            growingDown = false;
            contRunning = true;
        }
    }

    /// <summary>Counts seconds of play, so a pause keeps what is left of the size effect.</summary>
    private void CountSizeTime()
    {
        if (SizeCount.Tick(PlayClock.Seconds) < endCont) return;
        if (ScaleX < normalSize)
        {
            growingUp = true;
            limGrowUp = normalSize;
        }
        else
        {
            growingDown = true;
            limGrowDown = normalSize;
        }
        contRunning = false;
        SizeCount.Count = 0;
    }

    private void BackToNormalSize()
    {
        growingUp = growingDown = normalize = growUP = growDOWN = contRunning = false;
        SizeCount.Count = 0;
        ice.SetActive(false);
        limGrowDown = minSize;
        limGrowUp = maxSize;
        ScaleX = normalSize;
    }

    /// <summary>The ice holds for a few seconds of play, then fades out and frees the paddle.</summary>
    private void Melt()
    {
        if (IceCount.Tick(PlayClock.Seconds) < endContIce) return;
        alfa -= deltaColor;
        ice.Sprite.Color = tmpColor.WithAlpha(alfa);
        if (alfa > 0f) return;
        BallController.stopPaddle = false;
        ice.SetActive(false);
        alfa = 1f;
        IceCount.Count = 0;
        inFreeze = false;
        ice.Sprite.Color = tmpColor.WithAlpha(1f);
    }

    /// <summary>The pointer is a child of the paddle but must not stretch with the paddle's size.</summary>
    private void KeepPointerProportions() => pointer.Transform.LocalScale = new Vector2(1f / ScaleX, 1f);
}
