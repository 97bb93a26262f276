#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A falling capsule. It falls ever faster; caught by the paddle it starts the effect of its number and
/// goes, and it is lost below the field. While the game is over the paddle catches nothing.
/// </summary>
public class PowerupController : Behaviour
{
    /// <summary>Below this line a capsule has left the screen.</summary>
    private const float LostY = -10.25f;

    public int type;
    public float speed = 0.75f;
    public float dSpeed = 0.001f;
    public int bonus;
    public int cType;
    public AudioClip CatchSound;

    public int getType() => type;

    public override void Update()
    {
        Transform.Position += new Vector2(0f, -speed * Time.DeltaTime);
        speed += dSpeed;
        if (Transform.Position.Y < LostY) Destroy(GameObject);
    }

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag != "paddle" || GameDirector.inGOver) return;
        Act(Transform.Position.X);
        var player = GameObject.Sound;
        if (player != null && CatchSound != null)
        {
            player.Volume = Prefs.GetInt("Sound", 1);
            player.PlayOneShot(CatchSound);
        }
        Destroy(GameObject);
    }

    /// <summary>What the capsule does, with the draws of the kinds that may go either way.</summary>
    private void Act(float x)
    {
        switch (type)
        {
            case 1: PowerController.multiply(); break;
            case 2:
                if (Random.Range(1, 15) > 5) PaddleController.growUp();
                else PaddleController.growDown();
                break;
            case 3: PowerController.barrier(); break;
            case 4: ScoreBonus(x); break;
            case 5: PowerController.fireBall(); break;
            case 6:
                LaserGeneratorController.discharge = true;
                PowerController.laser();
                break;
            case 7: PowerController.magnetize(); break;
            case 8:
                GameDirector.increaseLive();
                PowerController.launchPosterLive(x + 0.9f);
                LeftBallsController.actualize();
                break;
            case 9:
                if (Random.Range(1, 20) > 10) PowerController.increaseBallSpeed();
                else PowerController.reduceBallSpeed();
                break;
            case 10: PowerController.invisibility(); break;
            case 11:
                if (Random.Range(1, 20) > 10) PowerController.positiveGravity();
                else PowerController.negativeGravity();
                break;
            case 12:
                GameDirector.increaseJokers();
                PowerController.launchPosterJokers(x + 0.5f);
                break;
        }
    }

    /// <summary>1000 points 9 times in 24, 2000 10 times, 10000 5 times, each with its poster.</summary>
    private void ScoreBonus(float x)
    {
        int r = Random.Range(1, 25);
        (bonus, cType) = r >= 20 ? (10000, 3) : r >= 10 ? (2000, 2) : (1000, 1);
        GameDirector.increaseScore(bonus);
        PowerController.launchPosterBonus(x + 0.9f, cType);
    }
}
