using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Shows a palette swatch's focus ring while the swatch has the keyboard's (or the pad's) focus.</summary>
[RunsInPause]
public class SwatchFocus : Behaviour
{
    public required ClickArea Area;
    // Awake finds it, before any pass reads it.
    private SpriteRenderer ring = null!;

    public override void Awake() => ring = Require<SpriteRenderer>();

    public override void LateUpdate()
    {
        if (ring != null) ring.Enabled = Area != null && Area.Focused;
    }
}
