#nullable disable
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A guardian's bomb: it falls ever faster and acts on the paddle it meets by its type: 1 smoke, 2 snow
/// (the paddle freezes), 3 explosive (the paddle is blown up and every running effect ends).
/// </summary>
public class BombController : Behaviour
{
    public const float BottomY = -10.25f;
    public const int Blasts = 15;

    public Template Explosion;
    public Template SnowGenerator;
    public Template SmokeGenerator;
    public int type;
    public float speed = 0.95f;
    public float dSpeed = 0.005f;

    public void setType(int tipo) => type = tipo;

    public override void Update()
    {
        Transform.Translate(0f, -speed * Time.DeltaTime);
        speed += dSpeed;
        if (Transform.Position.Y < BottomY) Destroy(GameObject);
    }

    public override void OnTriggerEnter(TriggerArea other)
    {
        if (other.Tag != "paddle") return;
        // Once the game is over the paddle stands idle under the panel; a late bomb must not carry its
        // effect into the next game.
        if (!GameDirector.inGOver) Act();
        Destroy(GameObject);
    }

    private void Act()
    {
        var at = Transform.Position;
        switch (type)
        {
            case 1:
                Instantiate(SmokeGenerator, at);
                break;
            case 2:
                Instantiate(SnowGenerator, at);
                PaddleController.freeze();
                BallController.stopPaddle = true;
                break;
            case 3:
                for (int i = 0; i < Blasts; i++)
                {
                    var blast = Instantiate(Explosion, at + new Vector2(Random.Range(-1.5f, 1.5f), Random.Range(-0.8f, 0.8f)));
                    blast.Transform.LocalScale *= Random.Range(1.5f, 3.5f);
                }
                PowerController.destroyPaddle();
                PowerController.cancelEffects();
                break;
        }
    }
}
