/*
 * Awake hides the four drawings before Start reveals a random one, and Update re-sorts them each
 * frame because the invisibility effect can begin or end while the crack exists.
 */
#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The crack over a cracked brick: one of four drawings, mirrored at random, so no two look alike.</summary>
public class BrickCrashController : Behaviour
{
    public GameObject crash01;
    public GameObject crash02;
    public GameObject crash03;
    public GameObject crash04;

    private GameObject[] drawings;

    public override void Awake()
    {
        drawings = new[] { crash01, crash02, crash03, crash04 };
        foreach (var drawing in drawings) drawing.SetActive(false);
        SetDrawingOrder();
    }

    public override void Start()
    {
        var shown = drawings[Random.Range(0, 4)];
        shown.SetActive(true);
        var scale = shown.Transform.LocalScale;
        // The two flips are independent, so each drawing has four poses, giving sixteen
        // combinations in all.
        if (Random.Range(0, 2) == 1) scale.X = -scale.X;
        if (Random.Range(0, 2) == 1) scale.Y = -scale.Y;
        shown.Transform.LocalScale = scale;
    }

    public override void Update() => SetDrawingOrder();

    private void SetDrawingOrder()
    {
        // 2 sits just above an ordinary brick's 1; under invisibility both share -20, behind the
        // background.
        int order = PowerController.invisible ? -20 : 2;
        foreach (var drawing in drawings) drawing.Sprite.SortingOrder = order;
    }
}
