#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Keeps one interstitial loaded ahead and shows it when the game director asks. Every failure ends in
/// one log line; the game goes on.
/// </summary>
public class AddDirector : Behaviour
{
    private readonly string _adUnitId = AdSettings.Build.AdUnitId;
    private IInterstitialAd _interstitialAd;

    public override void Awake()
    {
        Run.Ads.Initialize(() => { });
        LoadInterstitialAd();
    }

    /// <summary>Releases any held ad and asks for a new one.</summary>
    public void LoadInterstitialAd()
    {
        if (_interstitialAd != null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        // The completion may come after this screen has closed: it keeps the log it was asked with.
        ILog log = Log;
        log.Info("Loading the interstitial ad.");
        Run.Ads.LoadInterstitial(_adUnitId, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                log.Error("interstitial ad failed to load an ad with error : " + error?.Message);
                return;
            }
            log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            _interstitialAd = ad;
        });
    }

    public void ShowInterstitialAd()
    {
        if (_interstitialAd == null || !_interstitialAd.CanShowAd())
        {
            Log.Error("Interstitial ad is not ready yet.");
            return;
        }
        Log.Info("Showing interstitial ad.");
        _interstitialAd.Show();
    }
}
