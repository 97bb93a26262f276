using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>One loaded house advertisement: shown once, and only while no other is on screen.</summary>
public sealed class HouseInterstitialAd(HouseAdService service, SiblingGame game, string adUnitId) : IInterstitialAd
{
    private bool shown, destroyed;

    public bool CanShowAd() => !shown && !destroyed && !service.CardOnScreen;

    public void Show()
    {
        if (!CanShowAd()) return;
        shown = true;
        service.PutUp(game);
    }

    public void Destroy() => destroyed = true;

    public string GetResponseInfo() => $"house advertisement \"{game.Title}\" for {adUnitId}";
}
