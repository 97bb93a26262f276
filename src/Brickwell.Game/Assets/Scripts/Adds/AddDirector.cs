using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The interstitial advertisement. The desktop build carries no advertising service, so a requested
/// interstitial is only noted in the log.
/// </summary>
public class AddDirector : Behaviour
{
    public void ShowInterstitialAd() => Log.Info("interstitial requested (no advertising on the desktop)");
    public void LoadInterstitialAd() { }
}
