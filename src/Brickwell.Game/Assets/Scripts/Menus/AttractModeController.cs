using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>On the main menu: after 30 s without the player (and no card up), the demo begins.</summary>
[RunsInPause]
public class AttractModeController : Behaviour
{
    public const int IdleSteps = 30 * 60;

    public required MainPanelControl Menu;
    private int idle;
    private readonly PlayerActivity player = new();

    public override void Update()
    {
        if (player.Seen(Input) || CardUp()) idle = 0;
        else if (++idle == IdleSteps) AttractMode.Begin(Run, Menu);
    }

    private bool CardUp()
    {
        foreach (var o in Run.World.Objects)
            if (o.Button is { Modal: true, Enabled: true } && !o.IsDestroyed && o.ActiveInHierarchy) return true;
        return false;
    }
}
