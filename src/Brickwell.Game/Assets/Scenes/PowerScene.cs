/*
 * Assembles the power-up side of the game screen by hand, one object at a time, from shared art,
 * sounds and templates. Build is the entry point: it makes the barrier first, because the power
 * controller is handed a reference to it, then hangs the guns on the paddle, adds the row of
 * badges and adds the controller's own object. The capsule generator is attached last, to an
 * object the caller owns. What the pieces do during play lives in their controllers; here they
 * only get their starting state, with the barrier, the gun sprites and the badges hidden.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The power-ups' part of the game screen: the director, the capsule generator, the barrier, the paddle's laser guns and the effect indicators.</summary>
public static class PowerScene
{
    /// <summary>The barrier's line, between the paddle and the bottom edge.</summary>
    public const float BarrierY = -5.6f;
    /// <summary>The guns sit on the paddle this far in from its ends (paddle units).</summary>
    public const float GunInset = 0.28f;

    /// <summary>Builds the power-ups' objects; the generator goes on the game director's object, which the caller adds after.</summary>
    public static void Build(World world, GameObject paddle, GameObject gameDirector)
    {
        // The variable keeps the same barrier that joins the scene, so the controller below can
        // reach it although it starts inactive.
        var barrier = world.Add(Barrier());
        AddGuns(world, paddle);
        world.Add(Indicators());

        var director = new GameObject("PowerController");
        director.Add(new SoundPlayer());
        director.Add(new PowerController
        {
            poster_01 = PowerTemplates.Poster1000,
            poster_02 = PowerTemplates.Poster2000,
            poster_03 = PowerTemplates.Poster10000,
            poster_JOKER = PowerTemplates.PosterJoker,
            poster_BALL = PowerTemplates.PosterBall,
            barrera = barrier,
            Paddle = paddle,
            burnBall = SoundBank.FireBall,
            barrierSound = SoundBank.BarrierLoop,
            endSound = SoundBank.BarrierEnd,
        });
        world.Add(director);

        // Slots are matched by position, so the array needs at least twelve entries in this order;
        // reordering it would swap capsules without a compile error. Slot i belongs to power-up
        // number i + 1: t[2] is the barrier, badge number 3 below.
        var t = PowerTemplates.Capsules;
        gameDirector.Add(new PowerGenerator
        {
            pwUp_Double = t[0], pwUp_Size = t[1], pwUp_Barrier = t[2], pwUp_Bonus = t[3], pwUp_Fire = t[4], pwUp_Laser = t[5],
            pwUp_Magnet = t[6], pwUp_XBall = t[7], pwUp_Speed = t[8], pwUp_Vision = t[9], pwUp_Gravity = t[10], pwUp_Joker = t[11],
        });
    }

    private static GameObject Barrier()
    {
        // WallInnerX is measured from the centre, so doubling it makes the barrier at x = 0 reach
        // from wall to wall.
        float width = 2f * FieldLayout.WallInnerX;
        var barrier = new GameObject("barrier", "barrier");
        barrier.Transform.LocalPosition = new Vector2(0f, BarrierY);
        // The area is as wide as the picture but only 60% of its nominal height.
        barrier.Add(TriggerArea.Box(width, PowerArt.BarrierHeight * 0.6f));
        barrier.Add(new SpriteRenderer(PowerArt.Barrier(width), BarrierController.ShownOrder));
        barrier.Add(new SoundPlayer());
        barrier.Add(new BarrierController { iniSound = SoundBank.BarrierStart });
        barrier.SetActive(false);
        return barrier;
    }

    /// <summary>The guns ride on the paddle, which is in the scene already, so each joins the scene itself.</summary>
    private static void AddGuns(World world, GameObject paddle)
    {
        // Offset from the paddle's centre: a paddle 2 units wide would give 1 - 0.28 = 0.72, with
        // guns at -0.72 and 0.72.
        float x = PlayerArt.PaddleWidth / 2f - GunInset;
        foreach (var (name, at) in new[] { ("gunL", -x), ("gunR", x) })
        {
            var gun = paddle.AddChild(name, new Vector2(at, PlayerArt.PaddleHeight / 2f + 0.06f));
            // Only the sprite is switched off; the gun object stays active, unlike the barrier and
            // the badges, which are inactive as whole objects.
            gun.Add(new SpriteRenderer(PowerArt.Gun, 6) { Enabled = false });
            gun.Add(new SoundPlayer());
            gun.Add(new LaserGeneratorController { beam = PowerTemplates.Beam, laserSound = SoundBank.Laser });
            world.Add(gun);
        }
    }

    private static GameObject Indicators()
    {
        var row = new GameObject("EffectIndicators");
        row.Transform.LocalPosition = new Vector2(0f, FieldLayout.EffectBadgesY);
        var controller = row.Add(new EffectIndicatorsController());
        // The index i ties Badges to Shown, so Badges needs a slot for each entry and both must
        // keep the same order.
        for (int i = 0; i < EffectIndicatorsController.Shown.Length; i++)
        {
            int number = EffectIndicatorsController.Shown[i];
            var badge = row.AddChild($"indicator_{number:00}", Vector2.Zero);
            badge.SetActive(false);
            controller.Badges[i] = badge;
            switch (number)
            {
                case 9:
                    // The dial has no letter; its needle is a separate child with its own
                    // controller, sorted one step above the face.
                    badge.Add(new SpriteRenderer(PowerArt.DialFace, 10));
                    var needle = badge.AddChild("needle", Vector2.Zero);
                    needle.Add(new SpriteRenderer(PowerArt.DialNeedle, 11));
                    needle.Add(new PwspeedDialControler());
                    break;
                case 5:
                    badge.Add(new SpriteRenderer(PowerArt.Badge(number), 10));
                    var flare = badge.AddChild("flare", Vector2.Zero);
                    flare.Add(new SpriteRenderer(PowerArt.Flare, 11));
                    // Below its cap the width pulses between 0.75 and 1.25.
                    flare.Add(new PwupfireFlareControl { sizeplus = 0.75f, limSize = 1.25f, speed = 0.12f });
                    break;
                default:
                    badge.Add(new SpriteRenderer(PowerArt.Badge(number), 10));
                    if (number == 3) badge.Add(new PwbarrierBrightController());
                    var letter = badge.AddChild("letter", Vector2.Zero);
                    // Power-up numbers start at 1 and the array at 0, so number 3 reads
                    // Capsules[2].
                    letter.Add(new TextLabel { Text = PowerArt.Capsules[number - 1].letter, Size = 0.19f, Color = Color.White, SortingOrder = 11 });
                    break;
            }
        }
        return row;
    }
}
