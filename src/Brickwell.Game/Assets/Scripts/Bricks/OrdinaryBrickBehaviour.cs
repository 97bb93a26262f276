using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A brick drawn in the ordinary layer: in front of the background picture, and behind it while the
/// invisibility effect runs. A hidden brick draws through its own picture instead.
/// </summary>
public abstract class OrdinaryBrickBehaviour : Behaviour
{
    /// <summary>None on a hidden brick, which draws through a child picture of its own.</summary>
    public SpriteRenderer? Sprite;

    public override void Awake()
    {
        Sprite = GetComponent<SpriteRenderer>();
        SetDrawingOrder();
    }

    public override void Update() => SetDrawingOrder();

    private void SetDrawingOrder()
    {
        if (Sprite != null) Sprite.SortingOrder = PowerController.invisible ? -20 : 1;
    }
}
