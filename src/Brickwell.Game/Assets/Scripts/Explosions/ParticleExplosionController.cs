#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A burst of coloured particles; the burst object goes once it has thrown them.</summary>
public class ParticleExplosionController : Behaviour
{
    public Template particle_1;
    public Template particle_2;
    public Template particle_3;
    public Template particle_4;
    public Template particle_5;

    public override void Start()
    {
        var at = Transform.Position;
        spawnParticles(at.X, at.Y);
        // Nothing is left for the burst to do; staying would keep it in the scene for the rest of the level.
        Destroy(GameObject);
    }

    /// <summary>21 draws of six outcomes: one of the five particles, or none.</summary>
    public void spawnParticles(float posX, float posY)
    {
        var at = new System.Numerics.Vector2(posX, posY);
        for (int i = 0; i < 21; i++)
        {
            Template particle = Random.Range(0, 6) switch
            {
                0 => particle_1,
                1 => particle_2,
                2 => particle_3,
                3 => particle_4,
                4 => particle_5,
                _ => null,
            };
            if (particle != null) Instantiate(particle, at);
        }
    }

    public void particleExplosion(float posX, float posY) => spawnParticles(posX, posY);
}
