#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The more-games screen: each button opens a sibling game's store page (or says why it cannot); the game stays on this screen.</summary>
[RunsInPause]
public class MoreGamesDirector : Behaviour
{
    public void goCrashlon1() => Open(StoreLinks.Crashlon1, SiblingGames.Crashlon);
    public void goCrashlonVR() => Open(StoreLinks.CrashlonVR, SiblingGames.CrashlonVR);
    public void goTharnels() => Open(StoreLinks.Tharnels, SiblingGames.Tharnels);
    public void backToMenu() => Run.LoadScene("MenuOptions");

    private void Open(string link, SiblingGame game) => StorePage.Open(Run, link, game.Title, StorePage.NoPageFor(game.Title));
}
