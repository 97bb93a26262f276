#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A snow bomb's burst: 101 flakes at once and 101 more every frame for 0.2 s of game time, sinking as it goes, within the burst budget.</summary>
public class SnowGeneratorController : Behaviour
{
    public const int PerFrame = 101;

    public Template particle_1;
    public float sink = 1.5f;

    public override void Start()
    {
        spawn();
        Destroy(gameObject, 0.2f);
    }

    public override void Update()
    {
        spawn();
        transform.Translate(0f, -sink * Time.deltaTime);
    }

    private void spawn()
    {
        var at = transform.position;
        int flakes = Math.Min(PerFrame, BurstBudget.Room(Run.World));
        for (int i = 0; i < flakes; i++) Instantiate(particle_1, at);
    }
}
