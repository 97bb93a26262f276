using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A brick drawn in the ordinary layer: in front of the background picture, and behind it while the
/// invisibility effect runs. A hidden brick draws through its own picture instead.
/// </summary>
public abstract class OrdinaryBrickBehaviour : Behaviour
{
    /// <summary>None on a hidden brick, which draws through a child picture of its own.</summary>
    public SpriteRenderer? sprite;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        setDrawingOrder();
    }

    public override void Update() => setDrawingOrder();

    private void setDrawingOrder()
    {
        if (sprite != null) sprite.sortingOrder = PowerController.invisible ? -20 : 1;
    }
}
