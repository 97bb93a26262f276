namespace Brickwell.Engine;

/// <summary>A request for an advertisement; the game asks for the default one, with no options.</summary>
public sealed record AdRequest;

/// <summary>Why an advertisement could not be had; its text goes to the log.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>A loaded full-screen advertisement.</summary>
public interface IInterstitialAd
{
    bool CanShowAd();
    /// <summary>Puts the advertisement over the game and returns at once.</summary>
    void Show();
    /// <summary>The object is no longer used; an advertisement already on screen stays until it is closed.</summary>
    void Destroy();
    string GetResponseInfo();
}

/// <summary>
/// An interstitial advertising service, in the terms the game relies on. Completions arrive on the main
/// thread, never inside the call that asked for them.
/// </summary>
public interface IAdService
{
    void Initialize(Action onInitialized);
    /// <summary>The completion receives an advertisement or an error; either may be absent.</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);
}

/// <summary>No advertising at all (tools, benchmarks): every load fails.</summary>
public sealed class NoAdService(MainThreadQueue mainThread) : IAdService
{
    public void Initialize(Action onInitialized) => mainThread.Post(() => onInitialized?.Invoke());

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        mainThread.Post(() => onLoaded(null, new AdError("this run has no advertising service")));
}
