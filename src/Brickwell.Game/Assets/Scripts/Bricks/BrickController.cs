#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A breakable brick. A ball or a laser beam breaks it: it scores, may release a capsule, throws its
/// destruction effects, clears its cell of the occupancy matrix and goes.
/// </summary>
public class BrickController : OrdinaryBrickBehaviour
{
    public Template explosion;
    public Template particleExplosion;
    public Template crystalFragment;
    public int bonus;
    public int type;
    public bool lastHard;
    public int numFragments;

    // A brick broken by a ball stays 0.06 s; a second ball or a beam meeting it then must not break it again.
    private bool broken;

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag == "ball")
        {
            GameDirector.increaseColisions();
            if (!broken) BreakByBall();
        }
        else if (other.Tag == "beam" && !broken) BreakByBeam(other.GameObject);
    }

    public override void OnTriggerExit(TriggerArea other)
    {
        if (other.Tag == "ball") GameDirector.decreaseColisions();
    }

    private void BreakByBall()
    {
        broken = true;
        ScoreAndRelease();
        if (PowerController.fire) Explode();
        ThrowFragments();
        EraseFromMatrix();
        Destroy(GameObject, 0.06f);
    }

    private void BreakByBeam(GameObject beam)
    {
        broken = true;
        ScoreAndRelease();
        Explode();
        ThrowFragments();
        EraseFromMatrix();
        // The beam goes when the step ends, so a brick it reached in the same step breaks too.
        DestroyAtEndOfStep(beam);
        Destroy(GameObject);
    }

    private void ScoreAndRelease()
    {
        GameDirector.increaseScore(bonus);
        var at = Transform.Position;
        if (type >= 50)
        {
            switch (type)
            {
                case 50: PowerGenerator.launchJoker(at.X, at.Y); break;
                case 60: PowerGenerator.launchFire(at.X, at.Y); break;
                case 61: PowerGenerator.launchVision(at.X, at.Y); break;
            }
        }
        else if (Random.Range(0, 11) == 5)
        {
            PowerGenerator.launchPowup(at.X, at.Y);
        }
    }

    /// <summary>The explosion, a flicker of the background wells and, one time in four, a burst of particles.</summary>
    private void Explode()
    {
        Instantiate(explosion, Transform.Position);
        BackgroundController.exploWell();
        if (Random.Range(0, 4) == 1) Instantiate(particleExplosion, Transform.Position);
    }

    private void ThrowFragments()
    {
        if (!lastHard) return;
        for (int i = 0; i < numFragments; i++) Instantiate(crystalFragment, Transform.Position);
    }

    private void EraseFromMatrix()
    {
        var aux = GetComponent<BrickAux>();
        GameDirector.eraseBrickFromMatrix(aux.crdX, aux.crdY);
    }
}
