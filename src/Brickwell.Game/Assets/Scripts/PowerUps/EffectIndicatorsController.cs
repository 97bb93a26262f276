using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The row of small badges along the top edge, over the scoreboard: one for each timed effect that runs,
/// packed from the right in a fixed order, so a player sees at a glance what is on.
/// </summary>
public class EffectIndicatorsController : Behaviour
{
    /// <summary>The badges by capsule number: barrier, fire, laser, magnet, speed, invisibility, gravity.</summary>
    public static readonly int[] Shown = { 3, 5, 6, 7, 9, 10, 11 };

    public GameObject[] Badges = new GameObject[Shown.Length];
    // Seven badges from here reach x 0.9, clear of the field's right edge (3.99).
    public float RightX = 3.6f;
    public float Step = 0.42f;

    public static bool Running(int capsule) => capsule switch
    {
        3 => PowerController.barr,
        5 => PowerController.fire,
        6 => PowerController.shoot,
        7 => PowerController.magnet,
        9 => PowerController.speedUp || PowerController.speedDown,
        10 => PowerController.invisible,
        11 => PowerController.gravityAction,
        _ => false,
    };

    public override void Update()
    {
        int slot = 0;
        for (int i = 0; i < Badges.Length; i++)
        {
            var badge = Badges[i];
            if (badge == null) continue;
            bool on = Running(Shown[i]);
            badge.SetActive(on);
            if (!on) continue;
            badge.Transform.LocalPosition = new Vector2(RightX - Step * slot, 0f);
            slot++;
        }
    }
}
