using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The more-games screen: each button opens a sibling game's store page; the game stays on this screen.</summary>
[RunsInPause]
public class MoreGamesDirector : Behaviour
{
    public void goCrashlon1() => Run.Links.Open(StoreLinks.Crashlon1);
    public void goCrashlonVR() => Run.Links.Open(StoreLinks.CrashlonVR);
    public void goTharnels() => Run.Links.Open(StoreLinks.Tharnels);
    public void backToMenu() => Run.LoadScene("MenuOptions");
}
