using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The controls page: the key of each action (press its button, then the new key; Escape, a pad's back
/// button or a click beside the card cancels; a key that another action has is swapped, so none is
/// lost), the keyboard paddle's speed, the mouse's sensitivity and the reset of them all. Every change
/// is stored at once, so it holds from the next frame.
/// </summary>
[RunsInPause]
public class ControlsPanelControl : Behaviour
{
    public TextLabel[] keyTexts = new TextLabel[KeyBindings.Actions.Length];
    // ControlsScene wires them all as it builds the page, which needs the control first.
    public TextLabel paddleSpeedText = null!, mouseSensitivityText = null!, askText = null!;
    /// <summary>The card that asks for the new key.</summary>
    public GameObject askCover = null!;

    public KeyBindings bindings;
    public int paddleSpeed, mouseSensitivity;
    /// <summary>The action waiting for its new key, if any.</summary>
    public KeyAction? waiting;
    /// <summary>The key or click that asked is not the answer: the first step of the wait is skipped.</summary>
    private bool justAsked;

    public override void Awake()
    {
        bindings = Controls.Bindings(Prefs);
        paddleSpeed = Controls.PaddleSpeedStep(Prefs);
        mouseSensitivity = Controls.MouseSensitivityStep(Prefs);
        askCover.SetActive(false);
        show();
    }

    public override void Update()
    {
        if (waiting is { } action && !justAsked)
        {
            int code = Input.keyCodeDown;
            if (code == KeyCodes.Escape || (code == 0 && Input.GetKeyDown(Key.Escape))) cancelRebind();
            else if (KeyBindings.Bindable(code))
            {
                bindings = bindings.Bind(action, code);
                Controls.Store(Prefs, bindings);
                cancelRebind();
            }
        }
        justAsked = false;
        show();
    }

    /// <summary>Asks for the action's new key.</summary>
    public void rebind(KeyAction action)
    {
        waiting = action;
        justAsked = true;
        askText.text = Controls.ActionNames[(int)action];
        askCover.SetActive(true);
    }

    public void cancelRebind()
    {
        waiting = null;
        askCover.SetActive(false);
    }

    public void setPaddleSpeed()
    {
        paddleSpeed = paddleSpeed % Controls.PaddleSpeeds.Length + 1;
        Prefs.SetInt(Controls.PaddleSpeedKey, paddleSpeed);
    }

    public void setMouseSensitivity()
    {
        mouseSensitivity = mouseSensitivity % Controls.MouseSensitivities.Length + 1;
        Prefs.SetInt(Controls.MouseSensitivityKey, mouseSensitivity);
    }

    public void resetControls()
    {
        bindings = KeyBindings.Defaults;
        paddleSpeed = Controls.DefaultPaddleSpeed;
        mouseSensitivity = Controls.DefaultMouseSensitivity;
        Controls.Store(Prefs, bindings);
        Prefs.SetInt(Controls.PaddleSpeedKey, paddleSpeed);
        Prefs.SetInt(Controls.MouseSensitivityKey, mouseSensitivity);
    }

    public void backToOptions() => Run.LoadScene("MenuOptions");

    private void show()
    {
        foreach (var action in KeyBindings.Actions)
            keyTexts[(int)action].text = bindings.Names(action);
        paddleSpeedText.text = Controls.PaddleSpeeds[paddleSpeed - 1].name;
        mouseSensitivityText.text = Controls.MouseSensitivities[mouseSensitivity - 1].name;
    }
}
