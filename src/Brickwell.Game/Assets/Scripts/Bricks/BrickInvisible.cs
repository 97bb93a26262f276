#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The picture of a hidden brick: behind the background picture, in front of it only while the invisibility effect runs.</summary>
public class BrickInvisible : Behaviour
{
    public SpriteRenderer sprite;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        SetDrawingOrder();
    }

    public override void Update() => SetDrawingOrder();

    private void SetDrawingOrder() => sprite.SortingOrder = PowerController.invisible ? -1 : -25;
}
