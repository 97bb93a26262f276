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
        if (other.tag == "ball")
        {
            GameDirector.increaseColisions();
            if (!broken) breakByBall();
        }
        else if (other.tag == "beam" && !broken) breakByBeam(other.gameObject);
    }

    public override void OnTriggerExit(TriggerArea other)
    {
        if (other.tag == "ball") GameDirector.decreaseColisions();
    }

    private void breakByBall()
    {
        broken = true;
        scoreAndRelease();
        if (PowerController.fire) explode();
        throwFragments();
        eraseFromMatrix();
        Destroy(gameObject, 0.06f);
    }

    private void breakByBeam(GameObject beam)
    {
        broken = true;
        scoreAndRelease();
        explode();
        throwFragments();
        eraseFromMatrix();
        // The beam goes when the step ends, so a brick it reached in the same step breaks too.
        DestroyAtEndOfStep(beam);
        Destroy(gameObject);
    }

    private void scoreAndRelease()
    {
        GameDirector.increaseScore(bonus);
        var at = transform.position;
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
    private void explode()
    {
        Instantiate(explosion, transform.position);
        BackgroundController.exploWell();
        if (Random.Range(0, 4) == 1) Instantiate(particleExplosion, transform.position);
    }

    private void throwFragments()
    {
        if (!lastHard) return;
        for (int i = 0; i < numFragments; i++) Instantiate(crystalFragment, transform.position);
    }

    private void eraseFromMatrix()
    {
        var aux = GetComponent<BrickAux>();
        GameDirector.eraseBrickFromMatrix(aux.crdX, aux.crdY);
    }
}
