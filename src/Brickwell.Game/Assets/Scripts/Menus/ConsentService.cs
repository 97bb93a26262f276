using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The desktop's consent service. The answer is kept in its own preference key; while none is stored a
/// form is required. Its forms are cards over the current screen. Every completion comes on the main
/// thread, a step after the request at the earliest, and carries an error or none.
/// </summary>
public sealed class ConsentService(GameRun run) : IConsentService
{
    public const string Key = "AdConsent";
    public const int Unanswered = 0, Allowed = 1, Refused = 2;

    private bool updated;
    private GameObject? form;

    public int State => run.Prefs.GetInt(Key, Unanswered);
    public bool FormOnScreen => form?.IsInScene == true;

    public void Update(ConsentRequestParameters parameters, Action<FormError?> onUpdated) =>
        run.MainThread.Post(() =>
        {
            updated = true;
            onUpdated?.Invoke(null);
        });

    // Either form comes up with the safe answer selected (the stored one, else DON'T ALLOW), so Enter allows nothing by itself.
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        if (!updated) Answer(onDismissed, "the consent information was not brought up to date before the form was asked for");
        else if (State != Unanswered) Answer(onDismissed, null);
        else if (FormOnScreen) Answer(onDismissed, "a consent form is already on screen");
        else
            form = Notices.Form(run.World, "ConsentForm", "YOUR PRIVACY",
                [
                    "Between levels Brickwell shows adverts",
                    "for the studio's other games.",
                    "May we choose them for you?",
                    "You can change your answer",
                    "later on the help screen.",
                ], false, preferred: 1,
                ("ALLOW", () => Close(Allowed, onDismissed)),
                ("DON'T ALLOW", () => Close(Refused, onDismissed)));
    }

    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed)
    {
        if (FormOnScreen)
        {
            Answer(onDismissed, "a consent form is already on screen");
            return;
        }
        string now = State switch { Allowed => "ALLOWED", Refused => "NOT ALLOWED", _ => "NOT ANSWERED YET" };
        form = Notices.Form(run.World, "PrivacyOptionsForm", "PRIVACY OPTIONS",
            [
                "Adverts chosen for you:",
                now,
                "Your answer stays on this computer.",
            ], true, preferred: State == Allowed ? 0 : 1,
            ("ALLOW", () => Close(Allowed, onDismissed)),
            ("DON'T ALLOW", () => Close(Refused, onDismissed)),
            ("CLOSE", () => Close(State, onDismissed)));
    }

    private void Close(int answer, Action<FormError?> onDismissed)
    {
        if (answer != Unanswered) run.Prefs.SetInt(Key, answer);
        if (form != null) run.World.Destroy(form);
        onDismissed?.Invoke(null);
    }

    private void Answer(Action<FormError?> onDismissed, string? error) =>
        run.MainThread.Post(() => onDismissed?.Invoke(error == null ? null : new FormError(error)));
}
