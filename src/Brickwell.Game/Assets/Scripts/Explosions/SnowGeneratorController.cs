#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A snow bomb's burst: 101 flakes at once and 101 more every frame for 0.2 s of game time, sinking as it goes, within the burst budget.</summary>
public class SnowGeneratorController : Behaviour
{
    public const int PerFrame = 101;

    public Template particle_1;
    public float Sink = 1.5f;

    public override void Start()
    {
        Spawn();
        Destroy(GameObject, 0.2f);
    }

    public override void Update()
    {
        Spawn();
        Transform.Translate(0f, -Sink * Time.DeltaTime);
    }

    private void Spawn()
    {
        var at = Transform.Position;
        int flakes = Math.Min(PerFrame, BurstBudget.Room(Run.World));
        for (int i = 0; i < flakes; i++) Instantiate(particle_1, at);
    }
}
