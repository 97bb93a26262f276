#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Throws a spray of fragments from its object whenever a ball touches it.</summary>
public class FragmentGenerator : Behaviour
{
    public Template fragment;
    public int numFragments = 10;

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag != "ball") return;
        for (int i = 0; i < numFragments; i++) Instantiate(fragment, Transform.Position);
    }
}
