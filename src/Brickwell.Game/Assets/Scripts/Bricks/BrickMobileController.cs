#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A block that travels: sideways with a wrap-around (40 to 43), sideways turning at the walls and at
/// other bricks (44, 49), or up and down between the wall's top row and a row below its bottom (45, 48).
/// </summary>
public class BrickMobileController : Behaviour
{
    public float speed;
    public int type;
    public float limL = -4.6f;
    public float limR = 4.6f;
    public float limU = FieldLayout.TopRowY;
    public float limD = -0.819f;
    public float horSpeed;
    public float verSpeed;
    public float lastX;
    /// <summary>A miniature in the level preview: it stands still so the preview reads like the wall.</summary>
    public bool mini;

    public void setMini() => mini = true;

    public override void Awake()
    {
        (horSpeed, verSpeed) = type switch
        {
            40 or 42 or 44 => (speed, 0f),
            41 or 43 or 49 => (-speed, 0f),
            45 => (0f, speed),
            48 => (0f, -speed),
            _ => (0f, 0f),
        };
    }

    public override void Update()
    {
        if (mini) return;
        var at = Transform.Position;
        lastX = at.X;
        at.X += horSpeed * Time.DeltaTime;
        at.Y += verSpeed * Time.DeltaTime;
        switch (type)
        {
            case 40 or 42 when at.X > limR: at.X = limL; break;
            case 41 or 43 when at.X < limL: at.X = limR; break;
            // The turning lines of the bouncing travellers are deliberately not symmetric.
            case 44 or 49 when at.X > 3.73f || at.X < -3.739f: horSpeed = -horSpeed; break;
            case 45 or 48 when at.Y > limU || at.Y < limD: verSpeed = -verSpeed; break;
        }
        Transform.Position = at;
    }

    public override void OnTriggerEnter(TriggerArea other)
    {
        GameDirector.countBricks();
        if (other.Tag != "brick") return;
        if (type is 44 or 49) horSpeed = -horSpeed;
        else if (type is 45 or 48) verSpeed = -verSpeed;
    }
}
