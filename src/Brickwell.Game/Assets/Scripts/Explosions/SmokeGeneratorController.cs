#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A smoke bomb's burst: 11 particles at once and 11 more every frame for a second of game time, within the burst budget.</summary>
public class SmokeGeneratorController : Behaviour
{
    public const int PerFrame = 11;

    public Template smoke1;
    public Template smoke2;
    public Template smoke3;

    public override void Start()
    {
        Spawn();
        Destroy(GameObject, 1f);
    }

    public override void Update() => Spawn();

    private void Spawn()
    {
        var at = Transform.Position;
        int pieces = Math.Min(PerFrame, BurstBudget.Room(Run.World));
        for (int i = 0; i < pieces; i++)
            Instantiate(Random.Range(0, 3) switch { 0 => smoke1, 1 => smoke2, _ => smoke3 }, at);
    }
}
