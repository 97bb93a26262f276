#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// One stage of a hard brick: every touch by a ball or a beam replaces it with its next stage in the
/// same cell. It neither scores nor clears the matrix, and lets a beam go on to the next stage.
/// </summary>
public class BrickHardController : OrdinaryBrickBehaviour
{
    public Template next_brick;
    // A stage hands on once, however many balls touch it in its last step: a next stage per touch would
    // make a next stage per ball again, filling the field within a few steps.
    private bool handedOn;

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag != "ball" && other.Tag != "beam") return;
        if (handedOn) return;
        handedOn = true;
        var next = Instantiate(next_brick, Transform.Position);
        var aux = GetComponent<BrickAux>();
        next.GetComponent<BrickAux>().setXY(aux.crdX, aux.crdY);
        Destroy(GameObject, 0.06f);
    }
}
