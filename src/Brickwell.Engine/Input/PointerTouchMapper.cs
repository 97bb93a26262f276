using System.Numerics;

namespace Brickwell.Engine;

/// <summary>What the desktop read of the mouse and the movement keys during one drawn frame.</summary>
public readonly record struct PointerFrame
{
    public bool PointerInWindow { get; init; }
    /// <summary>Window pixels, origin at the top left.</summary>
    public Vector2 Pointer { get; init; }
    public bool LeftPressed { get; init; }
    public bool LeftReleased { get; init; }
    /// <summary>The button went down and up again within the frame (a touchpad tap, a fast click), unseen by the edges above.</summary>
    public bool LeftTapped { get; init; }
    public bool MoveLeft { get; init; }
    public bool MoveRight { get; init; }
    public bool Launch { get; init; }
    /// <summary>The paddle's centre x in world units, where the keys' virtual finger starts from.</summary>
    public float PaddleX { get; init; }
}

/// <summary>The touch, pointer axis and click of one step, and where the mouse is for the buttons' looks.</summary>
public readonly record struct StepInput(Touch? Touch, float Axis, Vector2? Click, Vector2? Pointer = null, bool PointerDown = false)
{
    /// <summary>Nothing that a skipped step would lose.</summary>
    public bool Idle => Touch is null or { Phase: TouchPhase.Stationary } && Axis == 0f && Click is null;
}

/// <summary>
/// Turns the mouse and the keyboard into the one touch the rules know. The mouse over the window is a
/// touch at its x whose y is held in the paddle's control band, so the paddle follows the mouse wherever
/// it is; it begins when the pointer appears or the left button goes down and ends when the button comes
/// up (which launches a waiting ball). Leaving the window drops the touch without ending it, so leaving
/// never launches. Horizontal motion feeds the pointer axis (aiming). Left/right keys drive a virtual
/// finger from the paddle's centre at about the mouse's pace; Space ends a touch. A tap that the window
/// library saw neither edge of is played as a press in this step and a release in the next.
/// </summary>
public sealed class PointerTouchMapper
{
    /// <summary>The touch's height: world y -6.5, well inside the band below -4.5 where touches steer the paddle.</summary>
    public const float ControlBandY = -6.5f;
    /// <summary>Pointer axis per screen pixel of horizontal motion; the rules turn the aim by 7.5 degrees per unit.</summary>
    public const float AxisPerPixel = 0.03f;
    /// <summary>The window system reports junk positions for the first frames; they are ignored.</summary>
    public const int WarmUpFrames = 3;
    public const float KeyStartSpeed = 2f;
    public const float KeyTopSpeed = 9f;
    /// <summary>World units per second per second: top speed in about a seventh of a second.</summary>
    public const float KeyAcceleration = 50f;

    /// <summary>The keys' top speed in world units per second (the player's paddle speed); starting speed and acceleration go with it.</summary>
    public float KeySpeed { get; set; } = KeyTopSpeed;

    /// <summary>
    /// The mouse's sensitivity: the paddle goes this many times as far from the field's middle as the
    /// pointer does (so above 1 a shorter sweep reaches the walls), and the aim turns this much faster.
    /// </summary>
    public float PointerGain { get; set; } = 1f;

    private readonly ScreenInfo screen;
    private readonly float bandY;
    private int frames;
    private bool pointerTouching;
    private Vector2 lastPointer;
    private bool pressOverField;
    private bool buttonDown;
    private bool releaseDue;
    private Vector2? pointerOverField;
    private int keyDirection;
    private float keySpeed;

    public PointerTouchMapper(ScreenInfo screen)
    {
        this.screen = screen;
        bandY = FieldMapping.WorldToScreen(new Vector2(0f, ControlBandY), screen).Y;
    }

    /// <summary>The input of the frame's first step.</summary>
    public StepInput Frame(in PointerFrame given, FieldLetterbox field)
    {
        frames++;
        var frame = given;
        if (releaseDue && !frame.LeftPressed) frame = frame with { LeftReleased = true };
        releaseDue = false;
        if (frame.LeftTapped && !frame.LeftPressed && !frame.LeftReleased)
        {
            frame = frame with { LeftPressed = true };
            releaseDue = true;
        }
        Touch? touch = null;
        float axis = 0f;
        Vector2? click = null;

        if (frame.PointerInWindow && frames > WarmUpFrames)
        {
            Vector2 at = field.ToScreen(frame.Pointer, screen);
            bool overField = at.X >= 0 && at.X <= screen.Width && at.Y >= 0 && at.Y <= screen.Height;
            var position = new Vector2(Steered(at.X), bandY);
            TouchPhase phase;
            if (!pointerTouching || frame.LeftPressed) phase = TouchPhase.Began;
            else if (frame.LeftReleased) phase = TouchPhase.Ended;
            else phase = at.X != lastPointer.X ? TouchPhase.Moved : TouchPhase.Stationary;
            if (pointerTouching) axis = (at.X - lastPointer.X) * AxisPerPixel * PointerGain;

            if (frame.LeftPressed) pressOverField = overField;
            if (frame.LeftReleased)
            {
                if (pressOverField && overField) click = at;
                pressOverField = false;
            }
            pointerTouching = true;
            lastPointer = at;
            pointerOverField = overField ? at : null;
            touch = new Touch(phase, position);
        }
        else
        {
            pointerTouching = false;
            pressOverField = false;
            pointerOverField = null;
            releaseDue = false;
        }
        if (frame.LeftPressed) buttonDown = true;
        if (frame.LeftReleased) buttonDown = false;

        // A press or release of the button outranks the keys; the keys outrank hovering.
        Touch? finger = KeyFinger(frame.MoveLeft, frame.MoveRight, frame.PaddleX);
        if (finger != null && touch is not { Phase: TouchPhase.Began or TouchPhase.Ended }) touch = finger;
        if (frame.Launch)
            touch = new Touch(TouchPhase.Ended, touch?.Position ?? PaddlePoint(frame.PaddleX));
        return new StepInput(touch, axis, click, pointerOverField, buttonDown && pointerOverField != null);
    }

    /// <summary>The input of a further step in the same frame (catching up): the touch stays, the keys go on moving.</summary>
    public StepInput NextStep(float paddleX)
    {
        if (releaseDue)
        {
            // The second half of a tap, when the frame runs more than one step.
            releaseDue = false;
            buttonDown = false;
            var lifted = new Touch(TouchPhase.Ended, new Vector2(Steered(lastPointer.X), bandY));
            Vector2? clickAt = pressOverField && pointerOverField != null ? lastPointer : null;
            pressOverField = false;
            return new StepInput(lifted, 0f, clickAt, pointerOverField, false);
        }
        if (KeyFinger(keyDirection < 0, keyDirection > 0, paddleX) is { } finger) return new StepInput(finger, 0f, null, pointerOverField, buttonDown && pointerOverField != null);
        return new StepInput(pointerTouching ? new Touch(TouchPhase.Stationary, new Vector2(Steered(lastPointer.X), bandY)) : null, 0f, null, pointerOverField, buttonDown && pointerOverField != null);
    }

    private Touch? KeyFinger(bool left, bool right, float paddleX)
    {
        int direction = (right ? 1 : 0) - (left ? 1 : 0);
        if (direction == 0)
        {
            keyDirection = 0;
            return null;
        }
        float scale = KeySpeed / KeyTopSpeed;
        keySpeed = direction == keyDirection ? MathF.Min(KeySpeed, keySpeed + KeyAcceleration * scale * FrameTime.Step) : KeyStartSpeed * scale;
        keyDirection = direction;
        return new Touch(TouchPhase.Moved, PaddlePoint(paddleX + direction * keySpeed * FrameTime.Step));
    }

    /// <summary>Where the paddle's finger goes for a pointer at screen x: scaled about the middle by the sensitivity, kept on the field.</summary>
    private float Steered(float x) => Math.Clamp(screen.Width / 2f + (x - screen.Width / 2f) * PointerGain, 0f, screen.Width);

    private Vector2 PaddlePoint(float worldX) => new(FieldMapping.WorldToScreen(new Vector2(worldX, 0f), screen).X, bandY);
}
