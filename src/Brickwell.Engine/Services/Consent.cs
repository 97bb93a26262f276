namespace Brickwell.Engine;

/// <summary>Parameters of a consent-information update; the game passes the defaults.</summary>
public sealed record ConsentRequestParameters;

/// <summary>Why a consent step failed; its message goes to the log.</summary>
public sealed record FormError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>
/// A user-consent service, in the terms the game relies on: it keeps the consent state and shows its own
/// forms. Every completion receives an error or none, on the main thread.
/// </summary>
public interface IConsentService
{
    void Update(ConsentRequestParameters parameters, Action<FormError?> onUpdated);
    /// <summary>The service decides whether a form is needed, and shows it if so.</summary>
    void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed);
    /// <summary>The completion may be absent.</summary>
    void ShowPrivacyOptionsForm(Action<FormError?> onDismissed);
}

/// <summary>No consent service (tools, benchmarks): nothing is ever required, and no form can be shown.</summary>
public sealed class NoConsentService(MainThreadQueue mainThread) : IConsentService
{
    public void Update(ConsentRequestParameters parameters, Action<FormError?> onUpdated) => mainThread.Post(() => onUpdated?.Invoke(null));

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) => mainThread.Post(() => onDismissed?.Invoke(null));

    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed) =>
        mainThread.Post(() => onDismissed?.Invoke(new FormError("this run has no consent service")));
}
