using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A fast button of the level selector as a held key behaves: pressed, it steps once at once; held past
/// a short delay, it runs on as the options' fast buttons do (a step per completed preview) until it is
/// let go. A click therefore moves one level, never three. Counted in steps, as the menus' motion is.
/// </summary>
[RunsInPause]
public class FastStepControl : Behaviour
{
    /// <summary>0.4 s, about a keyboard's repeat delay.</summary>
    public const int RepeatDelaySteps = 24;

    public required Action Step, RunOn, RunOff;

    private int heldSteps = -1;

    public void Press()
    {
        Step();
        heldSteps = 0;
    }

    public void Release()
    {
        if (heldSteps >= RepeatDelaySteps) RunOff();
        heldSteps = -1;
    }

    public override void Update()
    {
        if (heldSteps < 0 || heldSteps >= RepeatDelaySteps) return;
        if (++heldSteps == RepeatDelaySteps) RunOn();
    }
}
