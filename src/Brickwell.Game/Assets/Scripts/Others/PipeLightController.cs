using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A pipe's lit look, switched on and off with the barrier.</summary>
public class PipeLightController : Behaviour
{
    public static bool extOn = false;
    public static bool extOff = false;

    public GameObject lightedPipe;
    public bool lightOn;
    public bool lightOff;

    public static void SetLightOn() => extOn = true;
    public static void SetLightOff() => extOff = true;
}
