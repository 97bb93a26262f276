#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The paddle's light overlay: drawn in front of the paddle while lit, behind it otherwise.</summary>
public class PaddleLightedController : Behaviour
{
    public static bool lighted = false;

    private SpriteRenderer sprite;

    public static void lightOn() => lighted = true;
    public static void lightOff() => lighted = false;

    public override void Awake() => sprite = GameObject.Sprite;

    public override void Update() => sprite.SortingOrder = lighted ? 6 : 4;
}
