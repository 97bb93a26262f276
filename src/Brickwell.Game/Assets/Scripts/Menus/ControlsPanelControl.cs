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
    public TextLabel[] KeyTexts = new TextLabel[KeyBindings.Actions.Length];
    // ControlsScene wires them all as it builds the page, which needs the control first.
    public TextLabel PaddleSpeedText = null!, MouseSensitivityText = null!, AskText = null!;
    /// <summary>The card that asks for the new key.</summary>
    public GameObject AskCover = null!;

    public KeyBindings Bindings;
    public int PaddleSpeed, MouseSensitivity;
    /// <summary>The action waiting for its new key, if any.</summary>
    public KeyAction? Waiting;
    /// <summary>The key or click that asked is not the answer: the first step of the wait is skipped.</summary>
    private bool justAsked;

    public override void Awake()
    {
        Bindings = Controls.Bindings(Prefs);
        PaddleSpeed = Controls.PaddleSpeedStep(Prefs);
        MouseSensitivity = Controls.MouseSensitivityStep(Prefs);
        AskCover.SetActive(false);
        Show();
    }

    public override void Update()
    {
        if (Waiting is { } action && !justAsked)
        {
            int code = Input.KeyCodeDown;
            if (code == KeyCodes.Escape || (code == 0 && Input.GetKeyDown(Key.Escape))) CancelRebind();
            else if (KeyBindings.Bindable(code))
            {
                Bindings = Bindings.Bind(action, code);
                Controls.Store(Prefs, Bindings);
                CancelRebind();
            }
        }
        justAsked = false;
        Show();
    }

    /// <summary>Asks for the action's new key.</summary>
    public void Rebind(KeyAction action)
    {
        Waiting = action;
        justAsked = true;
        AskText.Text = Controls.ActionNames[(int)action];
        AskCover.SetActive(true);
    }

    public void CancelRebind()
    {
        Waiting = null;
        AskCover.SetActive(false);
    }

    public void SetPaddleSpeed()
    {
        PaddleSpeed = PaddleSpeed % Controls.PaddleSpeeds.Length + 1;
        Prefs.SetInt(Controls.PaddleSpeedKey, PaddleSpeed);
    }

    public void SetMouseSensitivity()
    {
        MouseSensitivity = MouseSensitivity % Controls.MouseSensitivities.Length + 1;
        Prefs.SetInt(Controls.MouseSensitivityKey, MouseSensitivity);
    }

    public void ResetControls()
    {
        Bindings = KeyBindings.Defaults;
        PaddleSpeed = Controls.DefaultPaddleSpeed;
        MouseSensitivity = Controls.DefaultMouseSensitivity;
        Controls.Store(Prefs, Bindings);
        Prefs.SetInt(Controls.PaddleSpeedKey, PaddleSpeed);
        Prefs.SetInt(Controls.MouseSensitivityKey, MouseSensitivity);
    }

    public void BackToOptions() => Run.LoadScene("MenuOptions");

    private void Show()
    {
        foreach (var action in KeyBindings.Actions)
            KeyTexts[(int)action].Text = Bindings.Names(action);
        PaddleSpeedText.Text = Controls.PaddleSpeeds[PaddleSpeed - 1].name;
        MouseSensitivityText.Text = Controls.MouseSensitivities[MouseSensitivity - 1].name;
    }
}
