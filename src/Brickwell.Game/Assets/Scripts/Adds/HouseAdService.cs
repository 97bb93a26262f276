using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The desktop's interstitial service: advertisements for the studio's three other games, carried in the
/// build and drawn by the game over its screen. A load is prepared off the main thread and its completion
/// comes back on it; with the build's setting off the service cannot be reached and every load fails.
/// Never more than one advertisement is on screen.
/// </summary>
public sealed class HouseAdService(GameRun run, AdSettings settings) : IAdService
{
    private int next;
    private GameObject? card;

    public bool CardOnScreen => card?.IsInScene == true;

    public void Initialize(Action onInitialized) => run.MainThread.Post(() => onInitialized?.Invoke());

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        if (!settings.Reachable)
        {
            Fail(onLoaded, "the house advertisements cannot be reached (the build's HouseAdsReachable setting is off)");
            return;
        }
        if (adUnitId != settings.AdUnitId)
        {
            Fail(onLoaded, $"no ad unit \"{adUnitId}\" in this build");
            return;
        }
        // The games take turns. (Not from the run's random source: the game's own draws stay as they were.)
        SiblingGame game = SiblingGames.All[next];
        next = (next + 1) % SiblingGames.All.Length;
        run.RunInBackground(() => NoticeArt.Poster(game), _ => onLoaded(new HouseInterstitialAd(this, game, adUnitId), null));
    }

    internal void PutUp(SiblingGame game) => card = Notices.AdCard(run.World, game);

    private void Fail(Action<IInterstitialAd?, AdError?> onLoaded, string why) =>
        run.RunInBackground(() => new AdError(why), error => onLoaded(null, error));
}
