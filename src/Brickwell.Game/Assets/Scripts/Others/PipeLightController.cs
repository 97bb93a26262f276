#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A pipe's lit look, switched on and off with the barrier. The last switch stands for every pipe light
/// until the next one, so each light acts on it in its own next pass, however many lights there are.
/// </summary>
public class PipeLightController : Behaviour
{
    public static bool extOn = false;
    public static bool extOff = false;

    public GameObject lightedPipe;
    public bool lightOn;
    public bool lightOff;

    public static void SetLightOn()
    {
        extOn = true;
        extOff = false;
    }

    public static void SetLightOff()
    {
        extOff = true;
        extOn = false;
    }

    public override void Awake()
    {
        lightOn = lightOff = false;
        extOn = extOff = false;
    }

    public override void Update()
    {
        lightOn = extOn;
        lightOff = extOff;
        if (lightOn) lightedPipe.SetActive(true);
        else if (lightOff) lightedPipe.SetActive(false);
    }
}
