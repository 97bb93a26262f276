using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A brick drawn in the ordinary layer: in front of the background picture, and behind it while the
/// invisibility effect runs. A hidden brick draws through its own picture instead.
/// </summary>
public abstract class OrdinaryBrickBehaviour : Behaviour
{
    public SpriteRenderer sprite;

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
